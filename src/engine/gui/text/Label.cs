namespace Engine.Gui;

/// <summary>Rich text. A line that is too long ends in an ellipsis, unless the label wraps.</summary>
public class Label(string? key = null) : Widget, IColored
{
    readonly TextLayout layout = new();
    string? translationKey = key;
    string? shownText;
    ReadOnlyMemory<char> lent;
    float naturalWidth;
    float readScale = float.NaN;
    float setWidth = float.NaN;

    /// <summary>Shows the text of a string key, in whatever language is chosen.</summary>
    public string? key
    {
        get => translationKey;
        set
        {
            if (value is null || value == translationKey)
                return;
            translationKey = value;
            OnTextsChanged();
        }
    }

    /// <summary>
    /// Setting it ends the link to a <see cref="key"/>. Escape what comes from outside: <see cref="RichText.Escape"/>.
    /// </summary>
    public string text
    {
        get => shownText ??= translationKey is null ? lent.ToString() : Texts.Get(translationKey);
        set
        {
            translationKey = null;
            Restyle(ref shownText, value);
        }
    }

    public string plainText => isRich ? RichText.Strip(text) : text;

    public Color color { get; set; } = Theme.text;

    public float size { get; set => Restyle(ref field, value); } = Theme.textSize;

    public FontWeight weight { get; set => Restyle(ref field, value); }

    public Align textAlign { get; set => Restyle(ref field, value); } = Align.Start;

    public float letterSpacing { get; set => Restyle(ref field, value); }

    /// <summary>For texts without tags.</summary>
    public bool isUppercase { get; set => Restyle(ref field, value); }

    public bool isRich { get; set => Restyle(ref field, value); } = true;

    public bool wraps { get; set => Restyle(ref field, value); }

    public int maxLines { get; set => Restyle(ref field, value); } = int.MaxValue;

    /// <summary>The share of its size down to which a single line shrinks before it is cut.</summary>
    public float minScale { get; set => Restyle(ref field, value); } = 1;

    public bool isTruncated => LayoutAt(frame.width - padding.horizontal).isTruncated;

    /// <summary>Shows characters that stay the caller's, so that a text that ticks makes no garbage.</summary>
    public void Show(ReadOnlyMemory<char> characters)
    {
        (lent, translationKey, shownText, readScale) = (characters, null, null, float.NaN);
        Invalidate();
    }

    protected override float MeasureWidth()
    {
        if (float.IsNaN(readScale))
        {
            Read(1);
            layout.Set(float.PositiveInfinity, wraps: false);
            naturalWidth = MathF.Ceiling(layout.size.X);
        }
        return naturalWidth;
    }

    protected override float MeasureHeight(float contentWidth) => MathF.Ceiling(LayoutAt(contentWidth).size.Y);

    protected override void Draw(DrawList list)
    {
        var room = padding.Shrink(bounds);
        var set = LayoutAt(room.width);
        set.Draw(list, room.position + new Vector2(0, wraps ? 0 : (room.height - set.size.Y) / 2), color);
    }

    protected internal override void OnTextsChanged()
    {
        if (translationKey is null)
            return;
        (shownText, readScale) = (null, float.NaN);
        Invalidate();
    }

    TextLayout LayoutAt(float room)
    {
        var natural = MeasureWidth();
        if (room == setWidth)
            return layout;
        // Shrinking goes in steps, so that only a few font sizes are ever rasterised.
        var fit = wraps || natural <= room + 1 ? 1 : Math.Max(minScale, MathF.Floor(room / natural * size) / size);
        if (fit != readScale)
            Read(fit);
        setWidth = room;
        layout.Set(natural <= room + 1 ? Math.Max(room, natural) : room, wraps, maxLines);
        return layout;
    }

    void Read(float fit)
    {
        (readScale, setWidth) = (fit, float.NaN);
        var style = new TextStyle(size * fit, weight, textAlign) { letterSpacing = letterSpacing };
        var isLent = shownText is null && translationKey is null;
        layout.Read(isUppercase ? text.ToUpperInvariant() : isLent ? lent.Span : text, style, isRich);
    }

    void Restyle<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            readScale = float.NaN;
        Change(ref field, value);
    }
}
