/*
 * Box lays a fill and then a border over the same snapped rectangle, while Shadow lays a fading
 * band around one. Each is cut into straight strips and four corners, and the corners read one
 * cached tile in four mirrorings. Within a fill, a border or a shadow the pieces never overlap,
 * because a translucent colour would blend twice there.
 */
namespace Desktop;

/// <summary>
/// Draws rounded boxes and shadows on whole pixels, as corners from the atlas and plain quads between them. A software
/// renderer pays for every pixel, so none is shaded that stays clear, and large areas read no texture.
/// </summary>
sealed class BoxPainter(QuadBatch batch, Atlas atlas)
{
    // From about this many pixels, a draw call of its own costs less than reading the atlas.
    const float largeArea = 6000;

    /// <summary>
    /// Stamps are keyed by radius, depth and fading but not by colour: they are painted white and
    /// tinted by the quad, so boxes of one shape share a tile.
    /// </summary>
    readonly Tiles<CornerStamp> corners = new(atlas);

    public void Box(in DrawCommand box, Rect clip)
    {
        var rect = Pixels.Snap(box.rect);
        if (rect.isEmpty)
            return;
        var radius = Fit(box.radius, rect);
        if (box.color.a > 0)
            Fill(rect, radius, box.color, clip);
        if (box.size > 0 && box.borderColor.a > 0)
            Border(rect, radius, Fit(Math.Max(box.size, 1), rect), box.borderColor, clip);
    }

    public void Shadow(in DrawCommand shadow, Rect clip)
    {
        var inner = Pixels.Snap(shadow.rect);
        var depth = (int)Math.Clamp(MathF.Round(shadow.size), 1, Atlas.largestStamp / 4);
        // The band's outer radius is the box's own plus the depth, which leaves the strips as long
        // as the box's straight sides. A box 100 wide with radius 8 and depth 12 gets radius 20, a
        // grown width of 124 and strips of 124 - 40 = 84.
        var radius = Fit(shadow.radius, inner) + depth;
        var rect = inner.Grown(depth);
        var uv = corners[new(radius, depth, fades: true)].uv;
        Corners(rect, radius, uv, shadow.color, clip);

        // Half a texel past the radius is the middle of the tile's extra row or column. A strip
        // reads it with a zero extent along its length, which stretches that one line of texels,
        // and a negative extent turns the fade round for the bottom and right.
        var (straight, fade) = ((radius + 0.5f) * Atlas.texel, depth * Atlas.texel);
        var (width, height) = (rect.width - 2 * radius, rect.height - 2 * radius);
        var color = shadow.color;
        Edge(new(rect.x + radius, rect.y, width, depth), new(straight, 0, 0, fade));
        Edge(new(rect.x + radius, inner.bottom, width, depth), new(straight, fade, 0, -fade));
        Edge(new(rect.x, rect.y + radius, depth, height), new(0, straight, fade, 0));
        Edge(new(inner.right, rect.y + radius, depth, height), new(fade, straight, -fade, 0));

        void Edge(Rect edge, Rect inTile) => batch.Add(edge, inTile.Moved(uv.position), color, clip, atlas.brush);
    }

    /// <summary>
    /// Half the shorter side is the limit, so opposite corners cannot overlap. The cast rounds
    /// down: a side of 5 allows 2.
    /// </summary>
    static int Fit(float radius, Rect rect) =>
        (int)Math.Clamp(Math.Min(MathF.Round(radius), Math.Min(rect.width, rect.height) / 2), 0, Atlas.largestStamp);

    void Fill(Rect rect, int radius, Color color, Rect clip)
    {
        // The middle column takes the full height, so with radius 0 it is the whole box. At 100 by
        // 40 with radius 8 it is 84 by 40, and the side strips are 8 by 24.
        Plain(new(rect.x + radius, rect.y, rect.width - 2 * radius, rect.height), color, clip);
        if (radius == 0)
            return;
        Plain(new(rect.x, rect.y + radius, radius, rect.height - 2 * radius), color, clip);
        Plain(new(rect.right - radius, rect.y + radius, radius, rect.height - 2 * radius), color, clip);
        Corners(rect, radius, corners[new(radius, radius, fades: false)].uv, color, clip);
    }

    void Border(Rect rect, int radius, int depth, Color color, Rect clip)
    {
        // Square borders run top and bottom over the full width and fit the sides between them.
        // Rounded ones need a corner tile at least as wide as the band, so both insets become the
        // larger value.
        var (top, side) = (radius, Math.Max(radius, depth));
        if (radius > 0)
        {
            top = side;
            Corners(rect, side, corners[new(side, depth, fades: false)].uv, color, clip);
        }
        Plain(new(rect.x + top, rect.y, rect.width - 2 * top, depth), color, clip);
        Plain(new(rect.x + top, rect.bottom - depth, rect.width - 2 * top, depth), color, clip);
        Plain(new(rect.x, rect.y + side, depth, rect.height - 2 * side), color, clip);
        Plain(new(rect.right - depth, rect.y + side, depth, rect.height - 2 * side), color, clip);
    }

    void Corners(Rect rect, int radius, Rect tile, Color color, Rect clip)
    {
        var size = new Vector2(radius);
        for (var corner = 0; corner < 4; corner++)
        {
            var mirror = new Vector2(corner % 2, corner / 2);
            // A mirrored axis starts at the far edge of the corner and reads backwards: with
            // radius 8, corner 3 starts 8 texels in and runs -8 both ways. The tile's extra row
            // and column stay unread.
            var uv = new Rect(tile.position + mirror * size * Atlas.texel, (Vector2.One - 2 * mirror) * size * Atlas.texel);
            batch.Add(new(rect.position + mirror * (rect.size - size), size), uv, color, clip, atlas.brush);
        }
    }

    /// <summary>
    /// Small quads read the atlas's white spot, so they stay in the same run as the corners. A quad
    /// of 100 by 60 reaches the limit and gets a brush without texture, which also skips blending
    /// if the colour is opaque.
    /// </summary>
    void Plain(Rect rect, Color color, Rect clip) =>
        batch.Add(rect, Atlas.white, color, clip, rect.width * rect.height < largeArea ? atlas.brush : new(0, color.a >= 1));
}
