namespace Zet.Astravel;

/// <summary>Colours that go together on one world, from the depths to the peaks. The last two seed its palettes.</summary>
/// <param name="deep">The deepest sea, lava or canyon floor.</param>
/// <param name="shallow">The same near its edge.</param>
/// <param name="shore">Where the land begins.</param>
/// <param name="low">Plains.</param>
/// <param name="high">Uplands.</param>
/// <param name="peak">Summits.</param>
/// <param name="air">The halo.</param>
/// <param name="trim">Rings, moons and stonework.</param>
/// <param name="accent">Leaves, crystals and lights.</param>
public sealed record Scheme(Color deep, Color shallow, Color shore, Color low, Color high, Color peak, Color air, Color trim,
    Color accent)
{
    /// <summary>From nine 0xRRGGBB values. The hues of the land, and of all else, are turned by a share of the wheel.</summary>
    public static Scheme From(uint[] colors, float landTurn, float turn)
    {
        return new(At(0), At(1), Land(2), Land(3), Land(4), Land(5), At(6), At(7), At(8));

        Color At(int i) => Turned(Color.Hex(colors[i]), turn);

        Color Land(int i) => Turned(Color.Hex(colors[i]), landTurn);
    }

    /// <summary>A preset of the hues next to a colour's own, a little more vivid since a palette only ever dulls them.</summary>
    public static PaletteObject Around(Color color)
    {
        var (hue, saturation, value) = color.ToHsv();
        (saturation, value) = (Math.Min(saturation + 0.14f, 1), Math.Min(value * 1.15f, 1));
        var vivid = Color.FromHsv(hue, saturation, value);
        return new() { gradient = new((0, Turned(vivid, -0.03f)), (1, Turned(vivid, 0.03f))) };
    }

    static Color Turned(Color color, float turn)
    {
        var (hue, saturation, value) = color.ToHsv();
        return Color.FromHsv(hue + turn, saturation, value);
    }
}
