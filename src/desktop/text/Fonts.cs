using System.Text;
using SkiaSharp;

namespace Desktop;

/// <summary>The game's typeface, and the system's fonts for the scripts that it lacks. Needs no window.</summary>
public sealed class Fonts : IFonts
{
    readonly Typeface[] typefaces = [new(FontWeight.Regular), new(FontWeight.Medium), new(FontWeight.Bold)];
    readonly Dictionary<(FontWeight weight, int codePoint), float> advances = [];
    readonly Dictionary<int, SKTypeface?> fallbacks = [];

    Fonts() { }

    public static Fonts shared { get; } = new();

    static SKTypeface[] systemFonts =>
        field ??= [.. SKFontManager.Default.FontFamilies.Order().Select(SKFontManager.Default.MatchFamily).OfType<SKTypeface>()];

    public float Advance(FontWeight weight, int codePoint)
    {
        if (!advances.TryGetValue((weight, codePoint), out var advance))
        {
            advance = typefaces[(int)weight].Advance(codePoint) ?? FallbackAdvance(weight, codePoint);
            advances[(weight, codePoint)] = advance;
        }
        return advance;
    }

    public float Kerning(FontWeight weight, int left, int right) => typefaces[(int)weight].Kerning(left, right);

    /// <summary>A font that can paint the character; where none has it, one that paints an empty box.</summary>
    public SKFont FontFor(FontWeight weight, int codePoint, float size)
    {
        var own = typefaces[(int)weight];
        var outlines = (own.Advance(codePoint) is null ? Fallback(codePoint) : null) ?? own.outlines;
        return new(outlines, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
    }

    /// <summary>The character as a text; half a surrogate pair becomes the replacement character.</summary>
    public static string TextOf(int codePoint) =>
        (Rune.IsValid(codePoint) ? new Rune(codePoint) : Rune.ReplacementChar).ToString();

    float FallbackAdvance(FontWeight weight, int codePoint)
    {
        const float size = 64;
        if (codePoint < ' ')
            return 0;
        using var font = FontFor(weight, codePoint, size);
        return font.MeasureText(TextOf(codePoint)) / size;
    }

    // Without fontconfig the manager matches nothing by character, so the families are tried in turn.
    SKTypeface? Fallback(int codePoint)
    {
        if (!fallbacks.TryGetValue(codePoint, out var found))
        {
            found = fallbacks[codePoint] = SKFontManager.Default.MatchCharacter(codePoint)
                ?? Array.Find(systemFonts, font => font.ContainsGlyph(codePoint));
        }
        return found;
    }
}
