namespace Engine;

/// <summary>
/// A line of text centred on a point of the scene. It keeps its size on screen at any distance, times its own scale.
/// </summary>
public class WorldText(string text = "") : Node, IColored
{
    public string text { get; set; } = text;

    public float fontSize { get; set; } = 22;

    public FontWeight weight { get; set; } = FontWeight.Medium;

    public Color color { get; set; } = Color.white;

    /// <summary>From the point to the middle of the baseline, in interface units.</summary>
    public Vector2 offset { get; set; }

    internal void Draw(DrawList list, Vector2 point)
    {
        var outer = list.state;
        var origin = outer.offset + (point + offset) * outer.scale;
        list.state = outer with { offset = origin, scale = outer.scale * scale.X, zoom = outer.zoom * scale.X };
        var pen = Vector2.Zero;
        foreach (var rune in text.EnumerateRunes())
            pen.X -= App.host.fonts.Advance(weight, rune.Value) * fontSize / 2;
        foreach (var rune in text.EnumerateRunes())
        {
            list.Glyph(rune.Value, pen, fontSize, weight, color);
            pen.X += App.host.fonts.Advance(weight, rune.Value) * fontSize;
        }
        list.state = outer;
    }
}
