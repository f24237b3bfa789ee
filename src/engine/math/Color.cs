using System.Globalization;

namespace Engine;

/// <summary>Something with a colour that can be tweened.</summary>
public interface IColored
{
    Color color { get; set; }
}

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1)
{
    public static Color white => new(1, 1, 1);

    public static Color black => new(0, 0, 0);

    public static Color clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        var isValid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
            && text.Length is 6 or 8;
        color = !isValid ? default : text.Length == 6 ? Hex(bits) : Hex(bits >> 8, (bits & 255) / 255f);
        return isValid;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.r, to.r, t), float.Lerp(from.g, to.g, t), float.Lerp(from.b, to.b, t), float.Lerp(from.a, to.a, t));

    /// <summary>Hue, saturation and value all run from 0 to 1; the hue wraps.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        return new(Channel(5), Channel(3), Channel(1), alpha);

        float Channel(int offset)
        {
            var k = Mathf.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Mathf.Clamp01(Math.Min(k, 4 - k)));
        }
    }

    public (float hue, float saturation, float value) ToHsv()
    {
        var max = Math.Max(r, Math.Max(g, b));
        var range = max - Math.Min(r, Math.Min(g, b));
        if (range <= 0)
            return (0, 0, max);
        var sixths = max == r ? (g - b) / range : max == g ? 2 + (b - r) / range : 4 + (r - g) / range;
        return (Mathf.Repeat(sixths / 6, 1), range / max, max);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public Color Faded(float factor) => this with { a = a * factor };

    /// <summary>RRGGBB, as rich text takes it after a #.</summary>
    public string ToHex() => $"{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}";

    public static byte ToByte(float channel) => (byte)(Mathf.Clamp01(channel) * 255 + 0.5f);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Brightens or darkens; the alpha stays.</summary>
    public static Color operator *(Color x, float factor) => new(x.r * factor, x.g * factor, x.b * factor, x.a);
}
