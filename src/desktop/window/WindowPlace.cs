namespace Desktop;

/// <summary>Where the first window opens: at the size the game is laid out for where that fits, else as large as fits.</summary>
static class WindowPlace
{
    public static readonly Vector2 preferred = new(1280, 720), least = new(960, 600);

    /// <summary>The window's own area, in screen coordinates, centred in the free part of the screen.</summary>
    /// <param name="free">The screen less its panels.</param>
    /// <param name="titleBar">The height that the window system adds above the window's own area.</param>
    public static Rect Fit(Rect free, float titleBar = 0)
    {
        var room = new Vector2(free.width, free.height - titleBar);
        var size = room.X >= preferred.X && room.Y >= preferred.Y
            ? preferred
            : Floor(preferred * MathF.Min(room.X / preferred.X, room.Y / preferred.Y));
        var corner = free.position + new Vector2(0, titleBar) + Floor((room - size) / 2);
        return new(corner, Vector2.Max(size, Vector2.One));
    }

    /// <summary>The least size that the player may shrink a window to, which is never more than it opened at.</summary>
    public static Vector2 LeastFor(Vector2 first) => Vector2.Max(Vector2.Min(least, first), Vector2.One);

    static Vector2 Floor(Vector2 value) => new(MathF.Floor(value.X), MathF.Floor(value.Y));
}
