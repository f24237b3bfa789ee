namespace Zet.Astravel;

public sealed partial class ScreenSpaceships : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
