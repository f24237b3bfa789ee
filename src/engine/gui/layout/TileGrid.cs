/*
 * Measuring and placing run through the same pass, LayOut, so the height reported by MeasureHeight
 * matches the rows that Arrange fills at the same width. Hidden children take no column.
 */
namespace Engine.Gui;

/// <summary>Equal columns, as many as fit, filled row by row. A row is as tall as its tallest tile.</summary>
public class TileGrid(float minTileWidth, params ReadOnlySpan<Widget> content) : Widget(content)
{
    public float gap { get; set => Change(ref field, value); } = Theme.step * 2;

    public int maxColumns { get; set => Change(ref field, value); } = 12;

    /// <summary>
    /// One gap is added to the width because the last column has none after it. With tiles of 100
    /// and a gap of 10, a width of 320 gives 330 / 110 = 3 columns; the 0.01 keeps rounding from
    /// losing the third.
    /// </summary>
    public int ColumnsAt(float contentWidth) =>
        Math.Clamp((int)((contentWidth + gap + 0.01f) / (minTileWidth + gap)), 1, maxColumns);

    protected override float MeasureWidth() => Math.Max(0, Math.Min(children.Count, maxColumns) * (minTileWidth + gap) - gap);

    protected override float MeasureHeight(float contentWidth) => LayOut(new(0, 0, contentWidth, 0), place: false);

    protected override void Arrange(Rect content) => LayOut(content, place: true);

    float LayOut(Rect content, bool place)
    {
        var columns = ColumnsAt(content.width);
        var tileWidth = (content.width + gap) / columns - gap;
        float top = 0;
        for (int first = 0, end = 0; first < children.Count; first = end)
        {
            var (rowHeight, count) = (0f, 0);
            // The row's height must be known before any tile is placed, hence two loops.
            for (; end < children.Count && count < columns; end++)
            {
                if (ShownChild(end) is { } tile)
                    (rowHeight, count) = (Math.Max(rowHeight, tile.OuterHeight(tileWidth)), count + 1);
            }
            for (int i = first, column = 0; place && i < end; i++)
                ShownChild(i)?.Place(new(content.x + column++ * (tileWidth + gap), content.y + top, tileWidth, rowHeight));
            // A row of hidden children only adds neither height nor gap.
            top += count > 0 ? rowHeight + gap : 0;
        }
        return Math.Max(0, top - gap);
    }
}
