using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Zet;

/// <summary>The small operations that the model, the scene and the screens share.</summary>
public static partial class Utils
{
    static readonly JsonSerializerOptions withFields = new() { IncludeFields = true };

    public static bool IsEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    /// <summary>True when the key is there and its value is not null.</summary>
    public static bool IsValue([NotNullWhen(true)] IReadOnlyDictionary<string, object?>? dict, string key) =>
        TryGetValue(dict, key) is not null;

    public static object? TryGetValue(IReadOnlyDictionary<string, object?>? dict, string key) => dict?.GetValueOrDefault(key);

    /// <summary>Reads the parameter of a screen that was opened with only one.</summary>
    public static T? GetFirstValue<T>(this IReadOnlyDictionary<string, object?> dict) =>
        dict.Values.First() is { } value ? (T)value : default;

    /// <summary>For logs.</summary>
    public static string ToText(IReadOnlyDictionary<string, object?> dict) =>
        string.Concat(dict.Select(entry => $"{entry.Key}={ToInvariant(entry.Value)}, "));

    public static bool Contains<T>(T[] array, T item) => IndexOf(array, item) != -1;

    public static int IndexOf<T>(T[] array, T item) => Array.IndexOf(array, item);

    public static string Serialize(IEnumerable array) => string.Concat(array.Cast<object?>().Select(ToInvariant));

    public static byte[] ToByteArray<T>(T obj) => JsonSerializer.SerializeToUtf8Bytes(obj, withFields);

    /// <summary>The caller names the type, so that the bytes cannot choose what is built from them.</summary>
    public static T? ToObject<T>(byte[] arrBytes) => JsonSerializer.Deserialize<T>(arrBytes, withFields);

    public static float RandomValue() => Core.randomValue;

    public static bool RandomChance(float chance) => Core.RandomChance(chance);

    public static int RandomRange(int min, int max) => Core.RandomRange(min, max);

    public static float RandomRange(double min, double max) => Core.RandomRange(min, max);

    public static T GetRandom<T>(this IReadOnlyList<T> list) => Rng.shared.Pick(list);

    /// <summary>Shuffles in place.</summary>
    public static List<T> Shuffle<T>(List<T> list) => Vek.Utils.Shuffle(list);

    /// <summary>Not for secrets.</summary>
    public static string RandomString(int length, string chars) => Vek.Utils.RandomString(length, chars);
}
