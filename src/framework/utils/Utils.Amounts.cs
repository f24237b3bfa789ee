using System.Globalization;

namespace Zet;

// Corrections of typed amounts. A slip of the finger is no error of the program, so nothing here logs.
public static partial class Utils
{
    /// <summary>Clamps and rounds an amount. What is no number becomes the minimum; an empty text stays.</summary>
    public static string DoubleFix(string text, double min, double max, int decimals)
    {
        if (text.IsEmpty())
            return text;
        var isUsable = Deserialize.TryParse(text, out double value) && value >= min;
        return WithDecimals(isUsable ? Math.Min(value, max) : min, decimals);
    }

    /// <summary>Rounds an amount. What is no number stays as it is.</summary>
    public static string CropDecimals(string text, int decimals) =>
        Deserialize.TryParse(text, out double value) ? WithDecimals(value, decimals) : text;

    /// <summary>Replaces an amount outside the range by the nearer bound, and what is no number by the minimum.</summary>
    public static string Clamp<T>(string text, T min, T max) where T : struct, INumber<T>
    {
        if (text.IsEmpty())
            return text;
        if (!Deserialize.TryParse(text, out T value) || value < min)
            return ToInvariant(min);
        return value > max ? ToInvariant(max) : text;
    }

    static string WithDecimals(double value, int decimals) =>
        value.ToString(Vek.Utils.GetStringFormater(Math.Max(decimals, 0)), CultureInfo.InvariantCulture);
}
