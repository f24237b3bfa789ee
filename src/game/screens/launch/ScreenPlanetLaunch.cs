namespace Zet.Astravel;

public sealed partial class ScreenPlanetLaunch : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
