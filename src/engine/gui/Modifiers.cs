/*
 * Sets properties on a widget and hands the same instance back, so calls can be chained inside a
 * view declaration. Everything goes through With, whose type parameter keeps the concrete type, so
 * a Label is still a Label after Width. Calls apply at once and in order: a later one overwrites
 * what an earlier one set.
 */
namespace Engine.Gui;

/// <summary>Adjust a widget in the middle of a declaration; each returns the widget.</summary>
public static class Modifiers
{
    public static T With<T>(this T widget, Action<T> adjust) where T : Widget
    {
        adjust(widget);
        return widget;
    }

    public static T Width<T>(this T widget, float width) where T : Widget => widget.With(w => w.width = width);

    /// <summary>
    /// A fixed height skips the minimum and maximum and, unlike a width, is not cut down to the
    /// slot's room.
    /// </summary>
    public static T Height<T>(this T widget, float height) where T : Widget => widget.With(w => w.height = height);

    public static T MinWidth<T>(this T widget, float width) where T : Widget => widget.With(w => w.minWidth = width);

    /// <summary>
    /// With no alignX or fixed width the widget fills its slot up to this limit: 380 in a slot of
    /// 1000 gives 380, at the left.
    /// </summary>
    public static T MaxWidth<T>(this T widget, float width) where T : Widget => widget.With(w => w.maxWidth = width);

    public static T MaxHeight<T>(this T widget, float height) where T : Widget => widget.With(w => w.maxHeight = height);

    public static T Grow<T>(this T widget, float share = 1) where T : Widget => widget.With(w => w.grow = share);

    /// <summary>Anchors the widget in its slot.</summary>
    public static T At<T>(this T widget, Align x, Align y = Align.Auto) where T : Widget =>
        widget.With(w => (w.alignX, w.alignY) = (x, y));

    /// <summary>
    /// Centring also stops the widget from filling the slot's width; it takes its own width
    /// instead, so 440 in a slot of 1000 starts at 280.
    /// </summary>
    public static T Centered<T>(this T widget) where T : Widget => widget.At(Align.Center, Align.Center);

    /// <summary>As tall as its row.</summary>
    public static T Tall<T>(this T widget) where T : Widget => widget.With(w => w.alignY = Align.Stretch);

    public static T Pad<T>(this T widget, Edges padding) where T : Widget => widget.With(w => w.padding = padding);

    public static T Margin<T>(this T widget, Edges margin) where T : Widget => widget.With(w => w.margin = margin);

    public static T Hidden<T>(this T widget) where T : Widget => widget.With(w => w.active = false);

    /// <summary>Gives the widget a hover tip, by string key.</summary>
    public static T Hint<T>(this T widget, string key) where T : Widget => widget.With(w => w.tipKey = key);

    public static T Tinted<T>(this T widget, Color color) where T : Widget, IColored => widget.With(w => w.color = color);

    public static T Gap<T>(this T flow, float gap) where T : Flow => flow.With(f => f.gap = gap);

    public static T Packed<T>(this T flow, Align where) where T : Flow => flow.With(f => f.pack = where);

    public static T Sized<T>(this T label, float size) where T : Label => label.With(l => l.size = size);

    public static T Medium<T>(this T label) where T : Label => label.With(l => l.weight = FontWeight.Medium);

    public static T Wrapped<T>(this T label, int maxLines = int.MaxValue) where T : Label =>
        label.With(l => (l.wraps, l.maxLines) = (true, maxLines));

    public static T CenterText<T>(this T label) where T : Label => label.With(l => l.textAlign = Align.Center);

    public static T RightText<T>(this T label) where T : Label => label.With(l => l.textAlign = Align.End);

    /// <summary>A lower button, for rows and cards.</summary>
    public static T Compact<T>(this T button) where T : Button => button.With(b =>
    {
        (b.height, b.radius, b.buttonText.size) = (Theme.compactHeight, 8, Theme.textSize - 1);
        // A button without a fixed width keeps fitting its content; any fixed width, such as the
        // one IconOnly sets, becomes 34 to match the new height.
        b.width = b.width is null ? null : Theme.compactHeight;
    });

    /// <summary>A square button that shows only its icon; its caption becomes the hover tip.</summary>
    public static T IconOnly<T>(this T button) where T : Button => button.With(b =>
    {
        (b.tipKey, b.buttonText.active, b.width, b.padding) = (b.key, false, b.height, 0);
        // The width above was copied from the height at that moment, so a later Height call would
        // leave the button no longer square.
        b.iconImage.width = b.iconImage.height = Theme.iconSize;
    });
}
