namespace Zet.Astravel;

public sealed partial class ScreenPlanets : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
