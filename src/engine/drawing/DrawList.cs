/*
 * Collects a frame's draw commands and converts them from widget units to pixels. App.Draw calls
 * Reset and then lets the canvases add shapes, which pass through Add. Each command takes the
 * state as it is at that moment, so a later change of state affects only what is added afterwards.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Where a widget's units land on the display, and how faded and cut it is there.</summary>
public readonly record struct DrawState(Vector2 offset, float scale, float zoom, float alpha, Rect clip)
{
    /// <summary>
    /// With offset (10, 20) and scale 2, a rectangle at (5, 5) of size (30, 10) lands at (20, 30)
    /// with size (60, 20).
    /// </summary>
    public Rect ToPixels(Rect rect) => new(offset + rect.position * scale, rect.size * scale);
}

/// <summary>A frame as plain data, back to front. Widgets add to it in their own units; the renderer reads pixels.</summary>
public sealed class DrawList
{
    readonly List<DrawCommand> list = [];

    public DrawState state;

    /// <summary>
    /// A view of the list's own storage: read it once adding is done, since growth may move the
    /// items elsewhere.
    /// </summary>
    public ReadOnlySpan<DrawCommand> commands => CollectionsMarshal.AsSpan(list);

    public void Reset(Vector2 displaySize)
    {
        list.Clear();
        state = new(Vector2.Zero, 1, 1, 1, new(Vector2.Zero, displaySize));
    }

    public void Box(Rect rect, Color fill, float radius = 0, float border = 0, Color borderColor = default)
    {
        // A box with a clear fill still counts if its border shows.
        if (fill.a > 0 || (border > 0 && borderColor.a > 0))
        {
            var box = new DrawCommand { kind = DrawKind.Box, rect = rect, color = fill, radius = radius };
            Add(box with { size = border, borderColor = borderColor });
        }
    }

    public void Shadow(Rect rect, Color color, float radius, float softness) =>
        Add(new() { kind = DrawKind.Shadow, rect = rect, color = color, radius = radius, size = softness });

    public void Sprite(Sprite sprite, Rect rect, Color tint, float angle = 0) =>
        Add(new() { kind = DrawKind.Sprite, rect = rect, color = tint, sprite = sprite, angle = angle });

    public void Glyph(int codePoint, Vector2 pen, float size, FontWeight weight, Color color) => Add(new()
    {
        kind = DrawKind.Glyph,
        rect = new(pen, default),
        color = color,
        size = size,
        codePoint = codePoint,
        weight = weight,
    });

    public void View(Camera camera, Rect rect, Color tint) =>
        Add(new() { kind = DrawKind.View, rect = rect, color = tint, camera = camera });

    public void Blur(Rect rect, float radius, Color tint, bool isStill) =>
        Add(new() { kind = DrawKind.Blur, rect = rect, size = radius, color = tint, isStill = isStill });

    void Add(DrawCommand command)
    {
        command.rect = state.ToPixels(command.rect);
        command.radius *= state.scale;
        command.size *= state.scale;
        // The margin keeps what reaches past the rectangle, such as a shadow's fade or a glyph,
        // whose rectangle has no size. It needs the scaled size: 20 at scale 2 grows the rectangle
        // by 80.
        if (!command.rect.Grown(command.size * 2).Overlaps(state.clip))
            return;
        // The clip is in pixels already, so it is not scaled.
        command.clip = state.clip;
        command.zoom = state.zoom;
        command.color = command.color.Faded(state.alpha);
        command.borderColor = command.borderColor.Faded(state.alpha);
        list.Add(command);
    }
}
