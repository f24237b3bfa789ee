namespace Engine.Gui;

// Widths are settled first, from the top down; heights follow from them, so that text can wrap.
public partial class Widget
{
    float cachedWidth = float.NaN;
    (float width, float height) cachedHeight = (float.NaN, 0);
    bool needsArranging = true;

    /// <summary>A fixed width; without one the content or the parent decides.</summary>
    public float? width { get; set => Change(ref field, value); }

    public float? height { get; set => Change(ref field, value); }

    public float minWidth { get; set => Change(ref field, value); }

    public float minHeight { get; set => Change(ref field, value); }

    public float maxWidth { get; set => Change(ref field, value); } = float.MaxValue;

    public float maxHeight { get; set => Change(ref field, value); } = float.MaxValue;

    /// <summary>The widget's share of the room that is left in its row or column.</summary>
    public float grow { get; set => Change(ref field, value); }

    public Align alignX { get; set => Change(ref field, value); }

    public Align alignY { get; set => Change(ref field, value); }

    public Edges margin { get; set => Change(ref field, value); }

    public Edges padding { get; set => Change(ref field, value); }

    /// <summary>The place that layout gave the widget in its parent.</summary>
    public Rect frame { get; private set; }

    /// <summary>
    /// Whether a column that is too low may take height from this widget; true where a list can scroll instead.
    /// </summary>
    protected internal virtual bool yieldsHeight
    {
        get
        {
            for (var i = 0; i < children.Count && height is null; i++)
            {
                if (ShownChild(i)?.yieldsHeight == true)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The width that the widget would like, with its margin.</summary>
    public float OuterWidth()
    {
        if (float.IsNaN(cachedWidth))
            cachedWidth = width ?? Limit(MeasureWidth() + padding.horizontal, minWidth, maxWidth);
        return cachedWidth + margin.horizontal;
    }

    /// <summary>The height that the widget needs in a slot of some width, with its margin.</summary>
    public float OuterHeight(float slotWidth)
    {
        var own = WidthIn(slotWidth);
        if (cachedHeight.width != own)
            cachedHeight =
                (own, height ?? Limit(MeasureHeight(own - padding.horizontal) + padding.vertical, minHeight, maxHeight));
        return cachedHeight.height + margin.vertical;
    }

    /// <summary>Puts the widget into a slot of its parent, by its margin and alignment, and lays out what is inside.</summary>
    public void Place(Rect slot, Align autoY = Align.Stretch)
    {
        var room = margin.Shrink(slot);
        var vertical = alignY == Align.Auto ? autoY : alignY;
        var wanted = vertical == Align.Stretch ? Math.Min(room.height, maxHeight) : OuterHeight(slot.width) - margin.vertical;
        var size = new Vector2(WidthIn(slot.width), height ?? Math.Min(wanted, room.height));
        var resized = size != frame.size;
        frame = new(room.position + (room.size - size) * new Vector2(Share(alignX), Share(vertical)), size);
        if (!resized && !needsArranging)
            return;
        needsArranging = false;
        Arrange(padding.Shrink(bounds));
    }

    /// <summary>Has the widget and those around it measured again before the next picture.</summary>
    public void Invalidate()
    {
        for (var widget = this; widget is not null; widget = widget.parent as Widget)
            (widget.cachedWidth, widget.cachedHeight.width, widget.needsArranging) = (float.NaN, float.NaN, true);
    }

    /// <summary>The content's width when nothing limits it.</summary>
    protected virtual float MeasureWidth()
    {
        float widest = 0;
        for (var i = 0; i < children.Count; i++)
            widest = Math.Max(widest, ShownChild(i)?.OuterWidth() ?? 0);
        return widest;
    }

    protected virtual float MeasureHeight(float contentWidth)
    {
        float tallest = 0;
        for (var i = 0; i < children.Count; i++)
            tallest = Math.Max(tallest, ShownChild(i)?.OuterHeight(contentWidth) ?? 0);
        return tallest;
    }

    protected virtual void Arrange(Rect content)
    {
        for (var i = 0; i < children.Count; i++)
            ShownChild(i)?.Place(content);
    }

    protected override void OnChildrenChanged() => Invalidate();

    /// <summary>Sets a value that layout depends on.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }

    static float Limit(float value, float min, float max) => Math.Max(min, Math.Min(value, max));

    static float Share(Align align) => align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };

    float WidthIn(float slotWidth)
    {
        var room = Math.Max(0, slotWidth - margin.horizontal);
        return Math.Min(room, width ?? (alignX is Align.Auto or Align.Stretch ? maxWidth : OuterWidth() - margin.horizontal));
    }
}
