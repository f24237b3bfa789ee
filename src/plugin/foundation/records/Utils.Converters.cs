using System.Collections;
using System.Globalization;

namespace Vek;

// The To converters log a value that does not convert and give a neutral one. Money that is sent goes through the TryTo forms.
// No text may hold group separators: "0,5" must not be taken for 5.
public static partial class Utils
{
    /// <summary>The plain text of a value, the same in every region; JSON for a list or a dictionary.</summary>
    public static string ToText(object? value) => value switch
    {
        string text => text,
        float number => number.ToString("G7", Helpers.InvariantCulture),
        double number => number.ToString("G15", Helpers.InvariantCulture),
        IList or IDictionary => Json.Serialize(value),
        _ => Convert.ToString(value, Helpers.InvariantCulture) ?? "",
    };

    public static int ToInt(object? value) => ToInteger<int>(value, "int/int32");

    public static long ToLong(object? value) => ToInteger<long>(value, "long/int64");

    public static ulong ToULong(object? value) => ToInteger<ulong>(value, "ulong/uint64");

    public static bool ToBool(object? value) => value switch
    {
        bool flag => flag,
        string text when bool.TryParse(text, out var flag) => flag,
        not string when TryParse(value, out double number) => number != 0,
        _ => Unconverted(value, "bool", false),
    };

    public static float ToFloat(object? value) => TryParse(value, out float number) ? number : Unconverted(value, "float", 0f);

    public static double ToDouble(object? value, double fallback = 0) =>
        TryParse(value, out double number) ? number : Unconverted(value, "double", fallback);

    public static decimal ToDecimal(object? value, decimal fallback = 0) =>
        TryToDecimal(value, out var number) ? number : Unconverted(value, "decimal", fallback);

    public static BigInteger ToBigInteger(object? value) =>
        TryToBigInteger(value, out var number) ? number : Unconverted(value, "BigInteger", BigInteger.Zero);

    /// <summary>Takes any number or number text, with an exponent too; false when it is none or does not fit.</summary>
    public static bool TryToDecimal(object? value, out decimal number) => TryParse(value, out number);

    /// <summary>Takes a whole number of any kind, or a text of digits.</summary>
    public static bool TryToBigInteger(object? value, out BigInteger number)
    {
        var style = value is float or double or decimal ? NumberStyles.Float : NumberStyles.Integer;
        return BigInteger.TryParse(ToText(value), style, Helpers.InvariantCulture, out number);
    }

    public static T ToEnum<T>(int number) where T : struct, Enum => (T)Enum.ToObject(typeof(T), number);

    /// <summary>Takes a member's name in any letter case, or a number; otherwise the zero value.</summary>
    public static T ToEnum<T>(string? text) where T : struct, Enum =>
        IsEnum<T>(text) ? Enum.Parse<T>(text!, ignoreCase: true) : Unconverted(text, typeof(T).Name, default(T));

    // The standard parser would combine "a,b" into a third member.
    public static bool IsEnum<T>(string? text) where T : struct, Enum =>
        text?.Contains(',') == false && Enum.TryParse<T>(text, ignoreCase: true, out _);

    /// <summary>The date of a timestamp in milliseconds; the zero date when no calendar holds it.</summary>
    public static DateTime ToDateTime(long milliseconds) =>
        milliseconds >= ToTimestamp(DateTime.MinValue) && milliseconds <= ToTimestamp(DateTime.MaxValue)
            ? Const.epoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond)
            : Unconverted(milliseconds, "DateTime", default(DateTime));

    public static long ToTimestamp(DateTime date) => (date - Const.epoch).Ticks / TimeSpan.TicksPerMillisecond;

    static T ToInteger<T>(object? value, string typeName) where T : struct, IBinaryInteger<T>
    {
        var whole = value switch
        {
            bool flag => flag ? 1 : 0,
            Enum member => member.ToString("D"),
            float or double or decimal when TryToDecimal(value, out var exact) => Math.Round(exact, MidpointRounding.ToEven),
            _ => value,
        };
        return T.TryParse(ToText(whole), NumberStyles.Integer, Helpers.InvariantCulture, out var number)
            ? number
            : Unconverted(value, typeName, T.Zero);
    }

    static bool TryParse<T>(object? value, out T number) where T : struct, INumberBase<T> =>
        T.TryParse(ToText(value), NumberStyles.Float, Helpers.InvariantCulture, out number) && T.IsFinite(number);

    static T Unconverted<T>(object? value, string typeName, T fallback)
    {
        LogError($"Can't convert '{Redacted.Value(value)}' to {typeName}");
        return fallback;
    }
}
