namespace Zet.Astravel;

public sealed partial class ScreenCorp : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
