namespace Zet.Astravel;

public sealed partial class ScreenTransactions : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
