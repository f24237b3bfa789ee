/*
 * Typed readers over a JsonDict, each starting from At, which yields null for a null dictionary,
 * an absent key or a stored null alike. The Get methods pass a found value to a converter and
 * otherwise return the fallback. Most TryGet methods first test the runtime kind of the value;
 * those for value types then finish in Accept, which converts and reports success. No reader
 * changes the dictionary.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vek;

// The Get readers convert what they find and use the default only for an absent key. The TryGet readers take exact kinds only.
public static partial class Utils
{
    /// <summary>True when the key is there and does not hold null.</summary>
    public static bool IsValue([NotNullWhen(true)] this JsonDict? data, string key) => data.At(key) is not null;

    /// <summary>
    /// A fallback that is not null promises the compiler a result that is not null, so callers need
    /// no check.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(this JsonDict? data, string key, string? fallback = null) =>
        data.At(key) is { } value ? ToText(value) : fallback;

    public static bool GetBool(this JsonDict? data, string key, bool fallback = false) =>
        data.At(key) is { } value ? ToBool(value) : fallback;

    public static float GetFloat(this JsonDict? data, string key, float fallback = 0) =>
        data.At(key) is { } value ? ToFloat(value) : fallback;

    public static double GetDouble(this JsonDict? data, string key, double fallback = 0) =>
        data.At(key) is { } value ? ToDouble(value) : fallback;

    public static decimal GetDecimal(this JsonDict? data, string key, decimal fallback = 0) =>
        data.At(key) is { } value ? ToDecimal(value) : fallback;

    /// <summary>
    /// A stored 0 and an absent key look the same under the default fallback; use TryGetInt or
    /// IsValue where the difference matters.
    /// </summary>
    public static int GetInt(this JsonDict? data, string key, int fallback = 0) =>
        data.At(key) is { } value ? ToInt(value) : fallback;

    public static long GetLong(this JsonDict? data, string key, long fallback = 0) =>
        data.At(key) is { } value ? ToLong(value) : fallback;

    /// <summary>
    /// A found value takes two steps, to text and then to ulong.
    /// </summary>
    public static ulong GetULong(this JsonDict? data, string key, ulong fallback = 0) => data.GetULongNullable(key) ?? fallback;

    public static ulong? GetULongNullable(this JsonDict? data, string key) =>
        data.GetString(key) is { } text ? ToULong(text) : null;

    /// <summary>Reads milliseconds since the epoch; the zero date when absent.</summary>
    public static DateTime GetDateTime(this JsonDict? data, string key) =>
        data.At(key) is { } value ? ToDateTime(ToLong(value)) : default;

    /// <summary>
    /// Text is matched by name and whole numbers by value; a boxed member passes through. Anything
    /// else, a decimal or an absent key included, gives the zero value of T, even if T names no
    /// such member.
    /// </summary>
    public static T GetEnum<T>(this JsonDict? data, string key) where T : struct, Enum => data.At(key) switch
    {
        string name => ToEnum<T>(name),
        (int or long) and var number => ToEnum<T>(ToInt(number)),
        T member => member,
        _ => default,
    };

    public static T? GetClass<T>(this JsonDict? data, string key) where T : class, IDictionarizable<T> =>
        data.At(key)?.ToClass<T>();

    /// <summary>
    /// Unlike in GetClass, ToClassList is called even when nothing was found, and receives null.
    /// </summary>
    public static List<T>? GetClassList<T>(this JsonDict? data, string key) where T : class, IDictionarizable<T> =>
        data.At(key).ToClassList<T>();

    /// <summary>
    /// A number is refused here, while GetString would turn it into text.
    /// </summary>
    public static bool TryGetString(this JsonDict? data, string key, [NotNullWhen(true)] out string? value) =>
        (value = data.At(key) as string) is not null;

    public static bool TryGetDict(this JsonDict? data, string key, [NotNullWhen(true)] out JsonDict? value) =>
        (value = data.At(key) as JsonDict) is not null;

    public static bool TryGetList(this JsonDict? data, string key, [NotNullWhen(true)] out JsonList? value) =>
        (value = data.At(key) as JsonList) is not null;

    public static bool TryGetBool(this JsonDict? data, string key, out bool value) =>
        Accept(data.At(key) as bool?, ToBool, out value);

    /// <summary>
    /// Accepts a boxed int or long. The text "5" gives false and 0, though GetInt would hand it to
    /// ToInt.
    /// </summary>
    public static bool TryGetInt(this JsonDict? data, string key, out int value) =>
        Accept(data.At(key) is (int or long) and var found ? found : null, ToInt, out value);

    public static bool TryGetLong(this JsonDict? data, string key, out long value) =>
        Accept(data.At(key) is (int or long) and var found ? found : null, ToLong, out value);

    /// <summary>Never true for parsed JSON, whose fractions are decimals.</summary>
    public static bool TryGetDouble(this JsonDict? data, string key, out double value) =>
        Accept(data.At(key) is (float or double) and var found ? found : null, number => ToDouble(number), out value);

    /// <summary>False for a JSON integer: 5.0 is taken, 5 is not.</summary>
    public static bool TryGetDecimal(this JsonDict? data, string key, out decimal value) =>
        Accept(data.At(key) is (float or double or decimal) and var found ? found : null, number => ToDecimal(number), out value);

    /// <summary>
    /// No test of kind here: whatever is not null goes to ToBigInteger, so true means only that a
    /// value was present.
    /// </summary>
    public static bool TryGetBigInteger(this JsonDict? data, string key, out BigInteger value) =>
        Accept(data.At(key), ToBigInteger, out value);

    static object? At(this JsonDict? data, string key) => data?.GetValueOrDefault(key);

    /// <summary>
    /// Convert never sees null. The result tells whether a value was found, not how the conversion
    /// went; on false the out value is the default of T.
    /// </summary>
    static bool Accept<T>(object? found, Func<object, T> convert, out T value) where T : struct
    {
        value = found is null ? default : convert(found);
        return found is not null;
    }
}
