/*
 * Builds a palette by placing a few hues on a colour wheel and spreading each into five shades.
 * GeneratePalette draws the numbers, Generate turns them into wheel positions and colours, and
 * ShufflePredictable mixes the result on request. Draws come from a copy of the shared generator,
 * so the same state, gradients and arguments give the same palette.
 */
namespace Zet.Astravel;

/// <summary>
/// Makes palettes of a few harmonious hues, five shades each, from the scene's random generator as the caller seeded it.
/// </summary>
public sealed class PaletteGenerator : Component
{
    /// <summary>
    /// The numbering starts at 1 because DebugGenerate casts its count to this type: 3 is TRIAD,
    /// which has three hues.
    /// </summary>
    public enum PaletteType { MONO = 1, CONTRAST, TRIAD, TETRAD, TETRAD_ACCENT }

    const int shades = 5;
    const float degree = 0.0027777778f;

    /// <summary>The scene's one generator, made when it is first needed.</summary>
    public static PaletteGenerator instance => field ??= Scene.Create(new PaletteGenerator());

    /// <summary>A colour wheel without the harshest greens and magentas.</summary>
    public Gradient palette_gradient { get; set; } = Gradient.Even(
        0xFF6B5E, 0xFF9A4D, 0xFFD05C, 0xB9E36B, 0x5FE0A0, 0x4FDCE0, 0x55AEFF, 0x7F8CFF, 0xB884FF, 0xFF82C4, 0xFF6B5E);

    /// <summary>The last palette that was made with a debug copy.</summary>
    public Color[] debugColors { get; private set; } = [];

    /// <summary>
    /// Leaves the random generator as it found it. Presets, when given, are two: the main hue's and the others'.
    /// </summary>
    public Color[] GeneratePalette(PaletteType type, Vector2 colorRange, Vector2 angles, Vector2 saturation, Vector2 lightness,
        IReadOnlyList<PaletteObject>? paletteData = null, bool shuffle = false, bool debugOutput = false)
    {
        var rng = new Rng(Rng.shared.state);
        // The tuple draws from left to right: hue position, lightness, then saturation. Another
        // order would change the palette that a given state leads to.
        var (main, light, vividness) = (Draw(colorRange, 1), Draw(lightness, 2), Draw(saturation, 2));
        var angle = Math.Clamp(rng.Range((int)angles.X, (int)angles.Y), 5, 90);
        var palette = Generate(type, main, angle, vividness, light, paletteData);
        // The shuffle seed is drawn last, so shuffling changes the order of the colours but not
        // the colours themselves.
        if (shuffle)
            ShufflePredictable(palette, rng.Range(0, 100000));
        if (debugOutput)
            debugColors = palette;
        return palette;

        float Draw(Vector2 range, int decimals) => (float)Math.Round((double)rng.Range(range.X, range.Y), decimals);
    }

    public Color[] DebugGenerate(int count) =>
        GeneratePalette((PaletteType)count, new(0, 1), new(5, 35), new(0.7f, 1), new(0.7f, 1), null, true, true);

    /// <summary>
    /// An incomplete last row is dropped: 12 colours give two rows. A row holds one hue's shades
    /// only in an unshuffled palette.
    /// </summary>
    public static List<Color[]> GetDominantRows(Color[] colors) => [.. colors.Chunk(shades).Where(row => row.Length == shades)];

    public static float Map(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static Color applySV(Color color, float s, float v)
    {
        var (hue, saturation, value) = color.ToHsv();
        return Color.FromHsv(hue, saturation * s, value * v);
    }

    public static float getAngle(float main, float angle) => (angle / 360 + main) % 1;

    public static float getOpposite(float main) => (main + 0.5f) % 1;

    /// <summary>
    /// The number of shades must match the constant that GetDominantRows cuts by. The last two lift
    /// the value halfway to 1, so 0.8 becomes 0.9.
    /// </summary>
    public static Color[] getChromatic(Color color)
    {
        var (h, s, v) = color.ToHsv();
        return
        [
            Color.FromHsv(h, s, v),
            Color.FromHsv(h, 0.75f * s, 0.75f * v),
            Color.FromHsv(h, 0.5f * s + 0.5f, 0.65f * v),
            Color.FromHsv(h, 0.75f * s, 0.5f * v + 0.5f),
            Color.FromHsv(h, 0.55f * s, 0.5f * v + 0.5f),
        ];
    }

    public static void ShufflePredictable<T>(IList<T> list, int seed)
    {
        var random = new Random2(seed);
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    Color[] Generate(PaletteType type, float main, int angle, float saturation, float lightness,
        IReadOnlyList<PaletteObject>? presets)
    {
        // Where the other hues lie, in turns. With main 0.1 and angle 30, TRIAD gives 0.683 and
        // 0.517, on either side of the opposite at 0.6. An undefined type ends in an empty
        // palette.
        float[]? positions = type switch
        {
            PaletteType.MONO => [],
            PaletteType.CONTRAST => [main + 0.5f],
            PaletteType.TRIAD => [(angle + 180) * degree + main, (180 - angle) * degree + main],
            PaletteType.TETRAD => [angle * degree + main, (angle + 180) * degree + main, main + 0.5f],
            PaletteType.TETRAD_ACCENT => [angle * degree + main, main - angle * degree, main + 0.5f],
            _ => null,
        };
        if (positions is null)
            return [];
        // The main hue goes first, so its shades lead the palette. The remainder wraps positions
        // past the end: 0.7 + 0.5 lands on 0.2.
        var hues = positions.Select(position => Source(1).Evaluate(position % 1)).Prepend(Source(0).Evaluate(main));
        return [.. hues.SelectMany(hue => getChromatic(applySV(hue, saturation, lightness)))];

        Gradient Source(int preset) => presets?.ElementAtOrDefault(preset)?.gradient ?? palette_gradient;
    }
}
