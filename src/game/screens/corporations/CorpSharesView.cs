namespace Zet.Astravel;

/// <summary>The panel that lists a corporation's offers and holdings.</summary>
public sealed class CorpSharesView : Widget
{
    readonly GrowingList<Corp.Share> list = new(Column().Gap(6), share => new CorpShareView(share),
        EmptyNote(Icons.ChartPie, Text("corpSharesEmpty")));

    List<Corp.Share> shown = [];

    public CorpSharesView() => Add(Panel(Section("corpShares"), list.Grow()));

    public IEnumerable<CorpShareView> views => list.rows.OfType<CorpShareView>();

    public void Show(List<Corp.Share> shares, bool fromTheTop)
    {
        // One transaction refreshes the screen several times, and a row that is rebuilt under the pointer loses its click.
        if (fromTheTop || !shares.SequenceEqual(shown) || views.Any(row => row.isMine != row.share.isMine))
            list.Show(shown = shares, fromTheTop);
    }
}
