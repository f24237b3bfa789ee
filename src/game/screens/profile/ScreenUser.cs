namespace Zet.Astravel;

public sealed partial class ScreenUser : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
