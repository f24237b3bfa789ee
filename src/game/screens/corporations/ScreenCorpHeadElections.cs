namespace Zet.Astravel;

public sealed partial class ScreenCorpHeadElections : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
