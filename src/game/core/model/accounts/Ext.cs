using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>Readers of the values that several of the server's records have in common.</summary>
public static class Ext
{
    /// <summary>An account named inside another record: an address and a name.</summary>
    public static Account? GetAccount(this JsonDict? data, string key) => data?.GetValueOrDefault(key) is { } value
        ? new() { address = (value as JsonDict).GetString("wallet", ""), name = (value as JsonDict).GetString("name") }
        : null;

    /// <summary>The record's "transactions". Whatever the server lists, it has synchronised.</summary>
    internal static List<Transaction>? GetHistory(this JsonDict? data)
    {
        if (!data.TryGetList("transactions", out var records))
            return null;
        foreach (var record in records.OfType<JsonDict>())
            record["status"] = (long)Transaction.Status.SUCCESS_SYNCED;
        return records.ToClassList<Transaction>();
    }
}
