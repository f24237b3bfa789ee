namespace Zet.Astravel;

public sealed partial class ScreenPlanetLaunchChoose : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
