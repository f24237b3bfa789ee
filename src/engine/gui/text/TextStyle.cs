namespace Engine.Gui;

/// <summary>How a run of text looks and is set. Tags change it as the text goes.</summary>
public readonly record struct TextStyle(float size, FontWeight weight = FontWeight.Regular, Align align = Align.Start)
{
    /// <summary>Null follows the label's colour.</summary>
    public Color? color { get; init; }

    /// <summary>How far the baseline is lifted.</summary>
    public float rise { get; init; }

    public float letterSpacing { get; init; }

    /// <summary>One advance for every character; 0 for the typeface's own.</summary>
    public float monospace { get; init; }

    /// <summary>Times the usual distance between lines.</summary>
    public float lineHeight { get; init; } = 1;

    /// <summary>Where the text starts at the earliest, in units plus a share of the width.</summary>
    public (float units, float share) indent { get; init; }
}

/// <summary>A character or an inline sprite. Layout fills in its place: the pen on the baseline.</summary>
public record struct TextItem(int codePoint, Sprite? sprite, TextStyle style)
{
    public Vector2 pen;
    public float advance;
}
