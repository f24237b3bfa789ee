using HarfBuzzSharp;
using SkiaSharp;

namespace Desktop;

/// <summary>One weight of the packed font, with its measures in units of the font size.</summary>
sealed class Typeface
{
    // A pair must stay two glyphs, or "fi" would be measured as its ligature.
    static readonly Feature[] noLigatures = [Feature.Parse("-liga"), Feature.Parse("-ccmp")];

    readonly Dictionary<(int left, int right), float> kernings = [];
    readonly HarfBuzzSharp.Buffer pair = new();
    readonly SKData file;
    readonly Font shaper;
    readonly float unitsPerEm;

    public Typeface(FontWeight weight)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream($"Roboto-{weight}.ttf");
        file = SKData.Create(stream);
        var face = new HarfBuzzSharp.Face(new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly), 0);
        unitsPerEm = face.UnitsPerEm;
        shaper = new(face);
    }

    public SKTypeface outlines => field ??= SKTypeface.FromData(file);

    /// <summary>Null when the font lacks the character.</summary>
    public float? Advance(int codePoint) =>
        shaper.TryGetNominalGlyph(codePoint, out var glyph) ? shaper.GetHorizontalGlyphAdvance(glyph) / unitsPerEm : null;

    public float Kerning(int left, int right)
    {
        if (!kernings.TryGetValue((left, right), out var kerning))
            kerning = kernings[(left, right)] = Advance(left) is { } plain && Advance(right) > 0 ? Shape(left, right, plain) : 0;
        return kerning;
    }

    /// <summary>The font keeps its kerning in the positioning table, which only a shaper reads.</summary>
    float Shape(int left, int right, float plainAdvance)
    {
        pair.ClearContents();
        pair.AddCodepoints([left, right]);
        pair.GuessSegmentProperties();
        shaper.Shape(pair, noLigatures);
        return pair.Length == 2 ? pair.GetGlyphPositionSpan()[0].XAdvance / unitsPerEm - plainAdvance : 0;
    }
}
