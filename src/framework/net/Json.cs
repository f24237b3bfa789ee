/*
 * Passes both directions through one shared codec, which takes everything but the number rules
 * from the plugin's.
 */
using System.Globalization;

namespace Zet;

/// <summary>The plugin's JSON with other number rules: fractions are doubles, and doubles are written without quotes.</summary>
public static class Json
{
    static readonly Codec codec = new();

    public static object? Deserialize(string? text) => codec.Deserialize(text);

    public static string Serialize(object? value) => codec.Serialize(value);

    sealed class Codec : Vek.JsonCodec
    {
        protected override object? ReadNumber(string word)
        {
            // So 1.5 and 2E-3 become doubles and 12 a long; a whole number beyond the range of
            // long gives null.
            if (word.Contains('.') || word.Contains("E-"))
                return Zet.Deserialize.TryParse(word, out double fraction) ? fraction : null;
            return long.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        }

        /// <summary>
        /// JSON has no form for NaN and the infinities, so these go to the base codec.
        /// </summary>
        protected override string? WriteNumber(object value) =>
            value is double number && double.IsFinite(number) ? Utils.ToInvariant(number) : base.WriteNumber(value);
    }
}
