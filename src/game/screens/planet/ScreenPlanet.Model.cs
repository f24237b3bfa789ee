namespace Zet.Astravel;

// The planet's model in the scene behind the screen.
public sealed partial class ScreenPlanet
{
    void InitModel() { }

    void ResetModel() { }
}
