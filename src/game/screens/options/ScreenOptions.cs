namespace Zet.Astravel;

public sealed partial class ScreenOptions : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
