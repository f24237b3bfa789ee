namespace Zet.Astravel;

public sealed partial class ScreenPlanet : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
