namespace Zet.Astravel;

public sealed partial class ScreenPlanetDestroyResult : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
