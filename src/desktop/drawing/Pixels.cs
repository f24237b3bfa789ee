namespace Desktop;

/// <summary>The pixel grid, on which edges stay sharp.</summary>
static class Pixels
{
    public static Vector2 Snap(Vector2 point) => new(MathF.Floor(point.X + 0.5f), MathF.Floor(point.Y + 0.5f));

    /// <summary>Neighbours still touch afterwards, and a hairline keeps one pixel.</summary>
    public static Rect Snap(Rect rect)
    {
        var corner = Snap(rect.position);
        return new(corner, rect.isEmpty ? Vector2.Zero : Vector2.Max(Snap(rect.position + rect.size) - corner, Vector2.One));
    }
}
