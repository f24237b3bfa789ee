namespace Vek.BlockchainPlugin;

// A player whose stored login the server refused at a start is followed by nobody at that start, yet loses nothing: the
// disk keeps every record of theirs, in-doubt sends too, and they are followed again once that player signs in again.
public sealed partial class TransactionManager
{
    // Newest first, and written back with the list at every write.
    static readonly List<Transaction> setAside = [];

    /// <summary>Stops following every transaction and keeps them all stored. Returns those set aside.</summary>
    public static IReadOnlyList<Transaction> SetAside()
    {
        checking?.job.Stop();
        setAside.InsertRange(0, transactions);
        transactions.Clear();
        onUpdated.Raise();
        return setAside;
    }

    /// <summary>Follows again what was set aside, behind what has come since.</summary>
    public static void TakeBack()
    {
        if (setAside.Count == 0)
            return;
        transactions.AddRange(setAside.Where(tx => !transactions.GetByHash(tx.hash, out _)));
        setAside.Clear();
        Save();
    }
}
