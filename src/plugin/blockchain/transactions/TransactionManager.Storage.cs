namespace Vek.BlockchainPlugin;

// What this build cannot read may still be pending on the chain, so it is kept, and a newer build may read it.
public sealed partial class TransactionManager
{
    // Stored records that give no transaction here, such as those of a chain that is not set up. They are written back.
    static readonly JsonList unreadRecords = [];

    // A stored text that is no list. It gets a preference of its own before anything takes its place.
    static string? unreadableText;

    static void Load()
    {
        transactions.Clear();
        unreadRecords.Clear();
        outgoing = null;
        var text = Preferences.GetString(preferenceKey, "[]");
        var records = Json.Deserialize(text) as JsonList;
        unreadableText = records is null ? text : null;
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

    static JsonList StoredForm(IEnumerable<Transaction> tracked) => [.. tracked.ToObjectList(), .. unreadRecords];

    static bool KeepUnreadableText()
    {
        if (unreadableText is { } text && !Preferences.Set($"{preferenceKey}.unreadable.{Utils.MD5(text)}", text))
            return false;
        unreadableText = null;
        return true;
    }
}
