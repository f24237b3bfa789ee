namespace Zet.Astravel;

public sealed partial class ScreenPlanetLaunchGate : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
