using System.Collections;
using System.Globalization;

namespace Zet;

/// <summary>
/// Turns loosely typed values, from JSON or from an input field, into typed ones. Null reads as zero. A number that
/// cannot be read is logged and becomes the lowest value of its type, so that one bad field does not lose a whole reply.
/// </summary>
public static class Deserialize
{
    public static byte ToByte(object? value) => ToNumber<byte>(value, "byte");

    public static int ToInt(object? value) => ToNumber<int>(value, "int32");

    public static long ToLong(object? value) => ToNumber<long>(value, "int64");

    public static ulong ToULong(object? value) => ToNumber<ulong>(value, "uint64");

    public static float ToFloat(object? value) => ToNumber<float>(value, "float");

    public static double ToDouble(object? value) => ToNumber<double>(value, "double");

    public static decimal ToDecimal(object? value) => ToNumber<decimal>(value, "decimal");

    public static bool ToBool(object? value) => TryConvert(value ?? false, out bool flag) ? flag : Report(value, "bool", false);

    /// <exception cref="FormatException">The value is no whole number.</exception>
    public static BigInteger ToBigInteger(object? value) =>
        BigInteger.Parse(Utils.ToInvariant(value), CultureInfo.InvariantCulture);

    /// <summary>Reads like <see cref="Vek.Amount"/>, but takes a sign, and an exponent for floating types.</summary>
    public static bool TryParse<T>(string? text, out T number) where T : struct, INumber<T>
    {
        var style = default(T) switch
        {
            float or double => NumberStyles.Float,
            decimal => NumberStyles.Integer | NumberStyles.AllowDecimalPoint,
            _ => NumberStyles.Integer,
        };
        return Vek.Amount.TryParse(text, style, out number);
    }

    public static string ToStringRGB(Color color) => color.ToHex();

    /// <summary>Milliseconds since the epoch as a UTC date. One beyond the calendar is logged and reads as the epoch.</summary>
    public static DateTime ToDateTime(long ms) => ms >= ToTimestamp(DateTime.MinValue) && ms <= ToTimestamp(DateTime.MaxValue)
        ? Const.epoch.AddTicks(ms * TimeSpan.TicksPerMillisecond)
        : Report(ms, "date", Const.epoch);

    public static long ToTimestamp(DateTime date) => Vek.Utils.ToTimestamp(date);

    /// <summary>Whether or not the enumeration has a member of that number.</summary>
    public static T ToEnum<T>(int number) where T : struct, Enum => (T)Enum.ToObject(typeof(T), number);

    /// <exception cref="ArgumentException">The name is no member; <see cref="IsEnum"/> tells beforehand.</exception>
    public static T ToEnum<T>(string name) where T : struct, Enum => IsEnum<T>(name)
        ? Enum.Parse<T>(name, ignoreCase: true)
        : throw new ArgumentException($"'{name}' is no member of {typeof(T).Name}.", nameof(name));

    /// <summary>A member's name in any letter case, or a number. Unlike the standard parser, "Low,Normal" is no third member.</summary>
    public static bool IsEnum<T>(string? name) where T : struct, Enum => Vek.Utils.IsEnum<T>(name);

    public static List<T> ToEnumList<T>(object value) where T : struct, Enum =>
        [.. ((IList)value).Cast<string>().Select(ToEnum<T>)];

    /// <summary>The first component with that name.</summary>
    public static T? FindIn<T>(object? value, IEnumerable<T> all) where T : Component
    {
        var name = (string?)value;
        if (name.IsEmpty())
            return null;
        var found = all.FirstOrDefault(item => item.name == name);
        if (found is null)
            Core.LogError("Cant find object with name: {0}", name);
        return found;
    }

    public static List<T?> FindListIn<T>(object value, IReadOnlyCollection<T> all) where T : Component =>
        [.. ((IList)value).Cast<object?>().Select(name => FindIn(name, all))];

    static T ToNumber<T>(object? value, string typeWord) where T : struct, INumber<T>, IMinMaxValue<T>
    {
        var isRead = value is string text ? TryParse(text, out T number) : TryConvert(value ?? 0, out number);
        return isRead && T.IsFinite(number) ? number : Report(value, typeWord, T.MinValue);
    }

    static bool TryConvert<T>(object value, out T result) where T : struct
    {
        try
        {
            result = (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            result = default;
            return false;
        }
    }

    static T Report<T>(object? value, string typeWord, T fallback)
    {
        Logger.Error($"FormatException! Cant convert '{Utils.ToInvariant(value)}' to {typeWord}");
        return fallback;
    }
}
