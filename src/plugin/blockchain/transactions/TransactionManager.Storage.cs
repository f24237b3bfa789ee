namespace Vek.BlockchainPlugin;

// What this build cannot read may still be pending on the chain, so it is kept, and a newer build may read it.
public sealed partial class TransactionManager
{
    // Stored records that give no transaction here, such as those of a chain that is not set up. They are written back.
    static readonly JsonList unreadRecords = [];

    // A stored text that is no list, until the next write sets it aside.
    static string? unreadableText;

    // The disk refused the last write, so what it holds may be older than the list.
    static bool isBehind;

    // The player, and the log, have heard of the refusal since the disk last took the list.
    static bool isRefusalTold, isRefusalLogged;

    static void Load()
    {
        transactions.Clear();
        setAside.Clear();
        unreadRecords.Clear();
        outgoing = null;
        var records = StoredList.Read(preferenceKey, out unreadableText);
        foreach (var record in records ?? [])
        {
            if (record.ToClass<Transaction>() is { } tx)
                transactions.Add(tx);
            else
                unreadRecords.Add(record);
        }
        if (records is null)
            Utils.LogError("TransactionManager - The stored transactions cannot be read; they are kept as they are");
        else if (unreadRecords.Count > 0)
            Utils.LogWarning($"TransactionManager - {unreadRecords.Count} stored transactions cannot be read; they are kept");
        Utils.LogDebug($"TransactionManager - Load: {transactions.Count} transactions");
    }

    static JsonList StoredForm(IEnumerable<Transaction> tracked) =>
        [.. tracked.ToObjectList(), .. setAside.ToObjectList(), .. unreadRecords];
}
