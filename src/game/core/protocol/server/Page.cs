using Vek;

namespace Zet.Astravel;

/// <summary>A part of a long list, with null for each record that could not be read.</summary>
sealed record Page<T>(List<T?> items, int totalCount) where T : class
{
    /// <summary>Null when the request failed or was not answered with a page.</summary>
    public static Page<T>? Read(Download download, string key, Func<JsonDict, T?> read) =>
        download.Reply() is { } reply && reply.TryGetList(key, out var records)
            ? new(records.ConvertAll(record => record is JsonDict data ? read(data) : null), reply.GetInt("totalCount"))
            : null;
}
