using System.Globalization;

namespace Vek;

/// <summary>The JSON reader and writer together with their number rules, which a subclass may replace.</summary>
public partial class JsonCodec
{
    const NumberStyles fraction = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    static readonly NumberFormatInfo numberFormat = NumberFormatInfo.InvariantInfo;

    /// <summary>The first value of the text; null when it cannot be read.</summary>
    public object? Deserialize(string? text)
    {
        if (text is null)
            return null;
        try
        {
            return new Parser(text, ReadNumber).ReadValue();
        }
        catch (FormatException failure)
        {
            // The text itself stays out of the log: it may be the key store.
            Utils.LogError($"Json - Deserialize fail: {failure.Message}");
            return null;
        }
    }

    public string Serialize(object? value) => new Serializer(WriteNumber).Write(value).ToString();

    /// <summary>The value of a word that begins like a number; null fails the whole text.</summary>
    protected virtual object? ReadNumber(string word)
    {
        var hasExponent = word.Contains("E-");
        if (hasExponent || word.Contains('.'))
        {
            var style = hasExponent ? fraction | NumberStyles.AllowExponent : fraction;
            return decimal.TryParse(word, style, numberFormat, out var number) ? number : null;
        }
        if (long.TryParse(word, NumberStyles.AllowLeadingSign, numberFormat, out var signed))
            return signed;
        return ulong.TryParse(word, NumberStyles.None, numberFormat, out var unsigned) ? unsigned : null;
    }

    /// <summary>The bare text of a number; null for a value that travels in quotes, as doubles and big integers do.</summary>
    protected virtual string? WriteNumber(object value) => value switch
    {
        float number when !float.IsFinite(number) => null,
        float or decimal or sbyte or byte or short or ushort or int or uint or long or ulong => Utils.ToText(value),
        _ => null,
    };
}
