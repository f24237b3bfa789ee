namespace Engine.Gui;

/// <summary>
/// A row or a column. Children with <see cref="Widget.grow"/> share the room that the others leave. When there is too
/// little, the longest give way first, so that a long name is cut and its short caption is not.
/// </summary>
public class Flow(bool isRow, params ReadOnlySpan<Widget> content) : Widget(content)
{
    float[] lengths = [];

    public float gap { get; set => Change(ref field, value); } = Theme.step;

    /// <summary>Where the children gather when none of them grows.</summary>
    public Align pack { get; set => Change(ref field, value); }

    protected override float MeasureWidth()
    {
        if (!isRow)
            return base.MeasureWidth();
        float fixedWidth = 0, widestShare = 0, shares = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (ShownChild(i) is not { } child)
                continue;
            fixedWidth += gap + (child.grow > 0 ? 0 : child.OuterWidth());
            widestShare = Math.Max(widestShare, child.grow > 0 ? child.OuterWidth() / child.grow : 0);
            shares += child.grow;
        }
        return Math.Max(0, fixedWidth - gap + widestShare * shares);
    }

    protected override float MeasureHeight(float contentWidth)
    {
        if (isRow)
            Distribute(contentWidth, contentWidth);
        var total = isRow ? 0 : -gap;
        for (var i = 0; i < children.Count; i++)
        {
            if (ShownChild(i) is { } child)
                total = isRow ? Math.Max(total, child.OuterHeight(lengths[i])) : total + gap + child.OuterHeight(contentWidth);
        }
        return Math.Max(0, total);
    }

    protected override void Arrange(Rect content)
    {
        var spare = Distribute(isRow ? content.width : content.height, content.width);
        var pen = pack switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };
        for (var i = 0; i < children.Count; i++)
        {
            if (ShownChild(i) is not { } child)
                continue;
            if (isRow)
                child.Place(content with { x = content.x + pen, width = lengths[i] }, Align.Center);
            else
                child.Place(content with { y = content.y + pen, height = lengths[i] });
            pen += lengths[i] + gap;
        }
    }

    /// <summary>Gives each child its length along the flow, and returns what is left over.</summary>
    float Distribute(float room, float contentWidth)
    {
        if (lengths.Length < children.Count)
            lengths = new float[children.Count * 2];
        float spare = room + gap, shares = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (ShownChild(i) is not { } child)
                continue;
            lengths[i] = child.grow > 0 ? Least(child) : isRow ? child.OuterWidth() : child.OuterHeight(contentWidth);
            spare -= lengths[i] + gap;
            shares += child.grow;
        }
        if (spare < 0)
            Shorten(-spare);
        for (var i = 0; i < children.Count && spare > 0 && shares > 0; i++)
            lengths[i] += spare * (ShownChild(i)?.grow ?? 0) / shares;
        return shares > 0 ? 0 : Math.Max(0, spare);
    }

    /// <summary>Finds, by halving, the length to cut the longest children to so that the excess is gone.</summary>
    void Shorten(float excess)
    {
        float tooShort = 0, cap = 1 << 20;
        for (var round = 0; round < 28; round++)
        {
            float middle = (tooShort + cap) / 2, saved = 0;
            for (var i = 0; i < children.Count; i++)
                saved += lengths[i] - Capped(i, middle);
            (tooShort, cap) = saved >= excess ? (middle, cap) : (tooShort, middle);
        }
        for (var i = 0; i < children.Count; i++)
            lengths[i] = Capped(i, cap);
    }

    float Capped(int index, float cap) => ShownChild(index) is { } child && (isRow ? child.width is null : child.yieldsHeight)
        ? Math.Min(lengths[index], Math.Max(cap, Least(child)))
        : lengths[index];

    float Least(Widget child) => isRow ? child.minWidth + child.margin.horizontal : child.minHeight + child.margin.vertical;
}
