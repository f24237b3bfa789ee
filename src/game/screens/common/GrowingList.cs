namespace Zet.Astravel;

/// <summary>A scrolling list that builds its rows a step at a time, as it is pulled past its end or Tab reaches it.</summary>
public sealed class GrowingList<T> : Widget
{
    readonly Func<T, Widget> buildRow;
    readonly Widget emptyNote;
    readonly int step;
    IReadOnlyList<T> items = [];
    bool isPastEnd;

    /// <param name="rows">An empty column or grid.</param>
    public GrowingList(Widget rows, Func<T, Widget> buildRow, Widget emptyNote, int step = 24)
    {
        (this.buildRow, this.emptyNote, this.step) = (buildRow, emptyNote, step);
        scroll = Add(Scroll(rows));
        scroll.onScroll += OnScroll;
        Add(emptyNote.Hidden());
    }

    public ScrollView scroll { get; }

    public IReadOnlyList<Node> rows => scroll.content.children;

    /// <summary>A refresh keeps as many rows as there were, and the place that the player has scrolled to.</summary>
    public void Show(IReadOnlyList<T> newItems, bool fromTheTop)
    {
        var count = fromTheTop ? step : Math.Max(step, rows.Count);
        items = newItems;
        scroll.content.Fill(items.Take(count).Select(buildRow));
        emptyNote.active = items.Count == 0;
        if (fromTheTop)
            scroll.JumpTo(0);
    }

    public void Clear() => scroll.content.DestroyChildren();

    protected override void OnUpdate()
    {
        if (rows.Count < items.Count && rows is [.., var last] && Focus.current?.IsWithin(last) == true)
            AddRows();
    }

    void OnScroll(float position)
    {
        // The new rows are only measured at the end of the frame, and one pull must add one step.
        if (position < 0 && !isPastEnd)
            AddRows();
        isPastEnd = position < 0;
    }

    void AddRows()
    {
        foreach (var item in items.Skip(rows.Count).Take(step).ToList())
            scroll.content.Add(buildRow(item));
    }
}
