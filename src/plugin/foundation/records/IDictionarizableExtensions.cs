/*
 * Single values and lists share one path: ToClass creates an empty record and lets it fill itself
 * from the dictionary, and the list forms apply that to each element. Values of the wrong kind are
 * logged and give null instead of an exception.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vek;

/// <summary>Converts between JSON values and records, singly or by the list.</summary>
public static class IDictionarizableExtensions
{
    public static T? ToClass<T>(this object? value) where T : class, IDictionarizable<T>
    {
        // The constructor may be private. The record can still answer null when it rejects the
        // data.
        if (value is JsonDict data)
            return ((T)Activator.CreateInstance(typeof(T), nonPublic: true)!).FromDictionary(data);
        Utils.LogError($"IDictionarizable.ToClass - object is {(value is null ? "null" : "not Dictionary<string, object>")}");
        return null;
    }

    /// <summary>Leaves out the elements that give no record; null when the value is no list.</summary>
    public static List<T>? ToClassList<T>(this object? value) where T : class, IDictionarizable<T>
    {
        // Nulls are filtered out, so of three elements with one unusable, two records remain and
        // later positions shift.
        if (value is IList items)
            return [.. items.Cast<object?>().Select(ToClass<T>).OfType<T>()];
        // A null value is taken as an absent list and not logged, unlike in ToClass.
        if (value is not null)
            Utils.LogError("IDictionarizable.ToClassList - object is not List<object>");
        return null;
    }

    public static T[]? ToClassArray<T>(this object? value) where T : class, IDictionarizable<T> =>
        value.ToClassList<T>()?.ToArray();

    /// <summary>
    /// Null stays null, and the attribute lets callers with a non-null sequence skip the null
    /// check.
    /// </summary>
    [return: NotNullIfNotNull(nameof(records))]
    public static JsonList? ToObjectList<T>(this IEnumerable<T>? records) where T : IDictionarizable<T> =>
        records is null ? null : [.. records.Select(record => record.ToDictionary())];
}
