namespace Engine.Gui;

/// <summary>
/// Scrolls one child up and down, by wheel, drag, its bar and the page keys. It can be pulled past either end, however
/// short the child is, and springs back: lists load more rows that way.
/// </summary>
public class ScrollView : Widget
{
    const float mostOverscroll = 56;
    const float barWidth = 5;
    const float barLane = 12;

    // Room inside the cut for the focus rings and hover growth of the content.
    const float bleed = 4;

    static readonly List<ScrollView> shown = [];

    float target;
    (float pointY, float offset, bool onBar)? drag;

    public ScrollView(Widget content) : base(content)
    {
        this.content = content;
        clips = blocksPointer = true;
        margin = new Edges(-bleed, -bleed, -barLane, -bleed);
        padding = new Edges(bleed, bleed, barLane, bleed);
    }

    /// <summary>Raised with <see cref="normalizedPosition"/> whenever the content moves.</summary>
    public event Action<float>? onScroll;

    public Widget content { get; }

    /// <summary>Units that one notch of the wheel scrolls.</summary>
    public float wheelStep { get; set; } = 96;

    /// <summary>How far the content is scrolled, in canvas units.</summary>
    public float offset => -content.position.Y;

    /// <summary>1 at the top, 0 at the bottom, below 0 while pulled past the end.</summary>
    public float normalizedPosition => range > 0 ? 1 - offset / range : offset > 0 ? -offset / mostOverscroll : 1;

    public float range => Math.Max(0, content.frame.height - viewHeight);

    protected internal override bool yieldsHeight => true;

    float viewHeight => frame.height - padding.vertical;

    Rect bar
    {
        get
        {
            var length = Math.Max(32, viewHeight * viewHeight / (viewHeight + range));
            return new(frame.width - barWidth - 2,
                padding.top + (viewHeight - length) * Mathf.Clamp01(offset / range), barWidth, length);
        }
    }

    public void JumpTo(float newOffset) => SetOffset(target = Math.Clamp(newOffset, 0, range));

    /// <summary>Scrolls just enough to bring a widget of the content into sight.</summary>
    public void Reveal(Widget widget)
    {
        var top = content.FromPixels(widget.pixelRect.position).Y;
        JumpTo(Math.Min(top, Math.Max(offset, top + widget.frame.height - viewHeight)));
    }

    /// <summary>Turns a page in the list that Tab has led into, or that under the pointer, or else the one shown last.</summary>
    internal static void TurnPage(int direction)
    {
        var list = (Focus.isLedByKeys ? Focus.keyed : Pointer.over)?.FindAbove<ScrollView>() ?? shown.FindLast(Focus.Reaches);
        list?.ScrollBy(direction * list.viewHeight * 0.9f);
    }

    protected override void Arrange(Rect room) =>
        content.Place(room with { height = Math.Max(room.height, content.OuterHeight(room.width)) });

    protected override void DrawOver(DrawList list)
    {
        if (range > 0.5f)
            list.Box(bar, Theme.secondary.WithAlpha(drag?.onBar == true ? 0.8f : 0.4f), barWidth / 2);
    }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);

    protected internal override void OnUpdate()
    {
        if (drag is not null)
            return;
        var rest = Math.Clamp(target, 0, range);
        target = Approach(target, rest, 9);
        SetOffset(Approach(offset, target, 18));
        KeepFocusInSight();
    }

    protected internal override bool OnWheel(float notches)
    {
        ScrollBy(-notches * wheelStep);
        return true;
    }

    protected internal override bool OnDragStart(Vector2 pressPoint)
    {
        drag = (pressPoint.Y, offset, range > 0 && pressPoint.X >= frame.width - barLane);
        return true;
    }

    protected internal override void OnDrag(Vector2 point)
    {
        if (drag is not { } start)
            return;
        var moved = point.Y - start.pointY;
        var wanted = start.offset + (start.onBar ? moved * range / Math.Max(1, viewHeight - bar.height) : -moved);
        var inside = Math.Clamp(wanted, 0, range);
        SetOffset(target = inside + Math.Clamp((wanted - inside) / 3, -mostOverscroll, mostOverscroll));
    }

    protected internal override void OnDragEnd() => drag = null;

    static float Approach(float value, float goal, float speed) =>
        Math.Abs(goal - value) < 0.5f ? goal : float.Lerp(value, goal, Mathf.Glide(speed, Time.realDelta));

    /// <summary>The focus goes along with a turned page, so that Enter never presses what cannot be seen.</summary>
    void KeepFocusInSight()
    {
        if (Focus.keyed is not { isFocusedByClick: false } keyed || !keyed.IsWithin(this) || !keyed.visiblePixelRect.isEmpty)
            return;
        var inSight = FindAll<Control>().FindAll(control => control is { takesTab: true, visiblePixelRect.isEmpty: false });
        inSight.MinBy(control => Math.Abs(control.pixelRect.y - keyed.pixelRect.y))?.Select();
    }

    void ScrollBy(float distance) => target = Math.Clamp(target + distance, -mostOverscroll / 2, range + mostOverscroll);

    void SetOffset(float value)
    {
        if (value == offset)
            return;
        content.position.Y = -value;
        onScroll.Raise(normalizedPosition);
    }
}
