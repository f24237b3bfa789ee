using System.Globalization;

namespace Vek;

/// <summary>Amounts as a player types them.</summary>
public static class Amount
{
    /// <summary>
    /// Takes digits with at most one decimal mark, "." or ",", in every region. Groups, signs and exponents are refused:
    /// guessing at them could send a thousand times the money that was meant.
    /// </summary>
    public static bool TryParse(string? text, out decimal amount) => TryParse(text, NumberStyles.AllowDecimalPoint, out amount);

    /// <summary>A finite number in a style of the caller's choice, with either decimal mark.</summary>
    public static bool TryParse<T>(string? text, NumberStyles style, out T number) where T : struct, INumber<T> =>
        T.TryParse(text?.Trim().Replace(',', '.'), style, Helpers.InvariantCulture, out number) && T.IsFinite(number);

    /// <summary>Null for an empty or unreadable text.</summary>
    public static decimal? Parse(string? text) => TryParse(text, out var amount) ? amount : null;
}
