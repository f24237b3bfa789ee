namespace Engine.Gui;

/// <summary>
/// A rectangle of the interface, in canvas units with Y growing downwards. By itself it draws nothing and lays its
/// children over each other. <see cref="Node.position"/> and the X of <see cref="Node.scale"/> shift and scale it after
/// layout, which is what animations use.
/// </summary>
public partial class Widget : Node
{
    // Shadows and focus rings reach a little beyond a widget, so it is skipped only when well out of sight.
    const float cullMargin = 48;

    public Widget(params ReadOnlySpan<Widget> content)
    {
        foreach (var child in content)
            Add(child);
    }

    /// <summary>Opacity of the widget and all below it.</summary>
    public float alpha { get; set; } = 1;

    /// <summary>Cuts the children off at the widget's edge.</summary>
    public bool clips { get; set; }

    /// <summary>Whether the pointer stops here, instead of reaching what lies behind.</summary>
    public bool blocksPointer { get; set; }

    /// <summary>Lets the pointer through the widget and all below it.</summary>
    public bool ignoresPointer { get; set; }

    /// <summary>String key of the hint shown while the pointer rests here.</summary>
    public string? tipKey { get; set; }

    /// <summary>A hint that is not from the string table; it wins over <see cref="tipKey"/>.</summary>
    public string? tipText { get; set; }

    public string? tip => tipText ?? (tipKey is null ? null : Texts.Get(tipKey));

    /// <summary>The widget's own area, from (0, 0).</summary>
    public Rect bounds => new(Vector2.Zero, frame.size);

    /// <summary>Where the widget is on the display, in pixels.</summary>
    public Rect pixelRect => drawState.ToPixels(bounds);

    /// <summary>The part of <see cref="pixelRect"/> that is not cut off.</summary>
    public Rect visiblePixelRect => pixelRect.Intersect(drawState.clip);

    public DrawState drawState => Enter(parent is Widget outer ? outer.Inside(outer.drawState) : Canvas.rootState);

    public Tween FadeTo(float target, float duration) => new(this, duration, () =>
    {
        var from = alpha;
        return t => alpha = float.Lerp(from, target, t);
    });

    /// <summary>Replaces the children. Those that are not among the new ones are destroyed.</summary>
    public void Fill(params IEnumerable<Widget> content)
    {
        List<Widget> wanted = [.. content];
        foreach (var child in children.Except(wanted).ToArray())
            child.Destroy();
        foreach (var child in wanted)
            Add(child);
    }

    /// <summary>A point of the display in this widget's units.</summary>
    public Vector2 FromPixels(Vector2 point)
    {
        var state = drawState;
        return (point - state.offset) / state.scale;
    }

    /// <summary>Draws the widget behind its children, within <see cref="bounds"/>.</summary>
    protected virtual void Draw(DrawList list) { }

    protected virtual void DrawOver(DrawList list) { }

    /// <summary>The pointer, pressed here or below, began to move. True takes the drag.</summary>
    protected internal virtual bool OnDragStart(Vector2 pressPoint) => false;

    /// <summary>Points are in this widget's units.</summary>
    protected internal virtual void OnDrag(Vector2 point) { }

    protected internal virtual void OnDragEnd() { }

    /// <summary>True takes the turn; otherwise the parent is asked.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>The language changed.</summary>
    protected internal virtual void OnTextsChanged() { }

    /// <summary>The child at a place, when it is a widget that is switched on.</summary>
    protected Widget? ShownChild(int index) => children[index] is Widget { active: true } child ? child : null;

    internal void DrawTree(DrawList list)
    {
        var outer = list.state;
        var own = list.state = Enter(outer);
        if (own.alpha > 0 && own.ToPixels(bounds.Grown(cullMargin)).Overlaps(own.clip))
        {
            Draw(list);
            list.state = Inside(own);
            for (var i = 0; i < children.Count; i++)
                ShownChild(i)?.DrawTree(list);
            list.state = own;
            DrawOver(list);
        }
        list.state = outer;
    }

    internal Widget? HitTest(Vector2 point, DrawState outer)
    {
        var own = Enter(outer);
        // What lies out of sight, like most cards of a long list, is not drawn and cannot be pointed at either.
        if (ignoresPointer || !own.clip.Contains(point) || !own.ToPixels(bounds.Grown(cullMargin)).Overlaps(own.clip))
            return null;
        var inside = Inside(own);
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (ShownChild(i)?.HitTest(point, inside) is { } hit)
                return hit;
        }
        return (blocksPointer || tipKey is not null || tipText is not null) && own.ToPixels(bounds).Contains(point) ? this : null;
    }

    DrawState Enter(DrawState outer)
    {
        var corner = frame.position + new Vector2(position.X, position.Y) + frame.size * ((1 - scale.X) / 2);
        return new(outer.offset + corner * outer.scale, outer.scale * scale.X, outer.zoom * scale.X,
            outer.alpha * alpha, outer.clip);
    }

    DrawState Inside(DrawState own) => clips ? own with { clip = own.clip.Intersect(own.ToPixels(bounds)) } : own;
}
