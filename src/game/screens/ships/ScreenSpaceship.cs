namespace Zet.Astravel;

public sealed partial class ScreenSpaceship : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
