namespace Zet.Astravel;

/// <summary>
/// Cells of one size at the top of a scroll view. A frame's work depends on the cells in sight, not on their number: only
/// those hold a card, and the cards come from a pool.
/// </summary>
public sealed class PlanetGrid(PoolManager pool) : Widget
{
    const float gap = Theme.step * 2;
    const float leastCellWidth = 270;

    readonly List<ViewKeeper> keepers = [];
    readonly List<ViewKeeper> holders = [];
    ScrollView? scroll;
    bool isLight;

    public IReadOnlyList<ViewKeeper> views => keepers;

    /// <summary>How many cells have come at least half into sight, counting from the first.</summary>
    public int seenCount => CellsAbove(sightBottom - cellHeight / 2 + pitch);

    float cellHeight => PlanetView.HeightOf(isLight);

    float pitch => cellHeight + gap;

    float sightTop => (scroll ??= FindAbove<ScrollView>()!).offset;

    float sightBottom => sightTop + scroll!.frame.height;

    int columns => ColumnsAt(frame.width);

    /// <summary>Empties the grid and changes the kind of its cards.</summary>
    public void SetLook(bool light)
    {
        Clear();
        isLight = light;
        pool.Reset(() => new PlanetView(light));
    }

    public void Append(IEnumerable<Planet> planets)
    {
        foreach (var planet in planets)
            keepers.Add(new(planet, keepers.Count));
        Invalidate();
    }

    public void Clear()
    {
        ReleaseOutside(0, 0);
        keepers.Clear();
        Invalidate();
    }

    /// <summary>Shows a newer record of a cell's planet.</summary>
    public void Replace(int index, Planet planet)
    {
        if (keepers.ElementAtOrDefault(index) is not { } keeper || keeper.planet == planet)
            return;
        keeper.planet = planet;
        Show(keeper);
    }

    protected override void OnUpdate()
    {
        var (first, end) = (CellsAbove(sightTop - pitch / 2), CellsAbove(sightBottom + pitch * 1.5f));
        ReleaseOutside(first, end);
        // Setting up a card and dressing its model are the dear part of a frame, so a line of them is spread over as many
        // frames. The model itself is built off the frame.
        for (var taken = 0; taken < (isLight ? columns : 1); taken++)
        {
            if ((FirstBare(CellsAbove(sightTop), end) ?? FirstBare(first, end)) is { } keeper)
                TakeCard(keeper);
        }
    }

    protected override float MeasureWidth() => leastCellWidth;

    protected override float MeasureHeight(float contentWidth) =>
        Math.Max(0, MathF.Ceiling((float)keepers.Count / ColumnsAt(contentWidth)) * pitch - gap);

    protected override void Arrange(Rect content)
    {
        foreach (var keeper in holders)
            keeper.planetView!.Place(CellOf(keeper.index));
    }

    protected override void Draw(DrawList list)
    {
        for (int i = CellsAbove(sightTop), end = CellsAbove(sightBottom + pitch); i < end; i++)
        {
            if (keepers[i].planetView is null)
                list.Box(CellOf(i), Theme.panel, Theme.panelRadius, 1, Theme.border);
        }
    }

    static int ColumnsAt(float room) => Math.Max(1, (int)((room + gap) / (leastCellWidth + gap)));

    static void Show(ViewKeeper keeper) =>
        keeper.planetView?.Setup(keeper.planet, keeper.planet.auction?.price ?? 0, nameIcons: true, null);

    /// <summary>The number of cells in the lines that lie wholly above a height.</summary>
    int CellsAbove(float y) => Math.Clamp((int)(y / pitch) * columns, 0, keepers.Count);

    Rect CellOf(int index)
    {
        var stride = (frame.width + gap) / columns;
        return new(index % columns * stride, index / columns * pitch, stride - gap, cellHeight);
    }

    ViewKeeper? FirstBare(int first, int end)
    {
        for (var i = first; i < end; i++)
        {
            if (keepers[i].planetView is null)
                return keepers[i];
        }
        return null;
    }

    void TakeCard(ViewKeeper keeper)
    {
        // The children stay in the list's order, which is the order that Tab follows.
        var place = holders.Count(holder => holder.index < keeper.index);
        holders.Insert(place, keeper);
        keeper.planetView = pool.PoolTake<PlanetView>();
        keeper.planetView.SetParent(this);
        keeper.planetView.siblingIndex = place;
        Show(keeper);
    }

    void ReleaseOutside(int first, int end)
    {
        for (var i = holders.Count - 1; i >= 0; i--)
        {
            if (holders[i] is not { planetView: { } card } keeper || keeper.index >= first && keeper.index < end)
                continue;
            card.ModelRemove();
            pool.PoolPut(card);
            keeper.planetView = null;
            holders.RemoveAt(i);
        }
    }
}
