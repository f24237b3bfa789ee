namespace Vek.BlockchainPlugin;

// The game may be killed while a broadcast is on its way. So the disk holds the list as it will be if that broadcast
// arrives, and the next start finds out from the node whether it did.
public sealed partial class TransactionManager
{
    // There is at most one, since the wallet submits one transaction at a time.
    static (Transaction sent, string? replacedHash)? outgoing;

    /// <summary>Stores a signed transaction before it leaves. False when the disk refused: it must then not leave.</summary>
    /// <param name="sent">The record as it will be once sent.</param>
    /// <param name="replacedHash">The hash of the tracked transaction that it speeds up, if any.</param>
    internal static bool WriteAhead(Transaction sent, string? replacedHash)
    {
        var wasBehind = isBehind;
        outgoing = (sent, replacedHash);
        if (Write())
            return true;
        // The disk still holds what it held before, and the wallet tells the player that nothing was sent.
        Withdraw();
        isBehind &= wasBehind;
        return false;
    }

    /// <summary>Takes back what was written ahead, because it surely did not go out.</summary>
    internal static void Withdraw()
    {
        outgoing = null;
        Write();
    }

    static bool Write()
    {
        if (outgoing is { sent.hash: { } hash } && transactions.Exists(tx => tx.isWating && tx.WasSentAs(hash)))
            outgoing = null;
        var isWritten = StoredList.Write(preferenceKey, StoredForm(WithOutgoing()), ref unreadableText);
        if (isWritten && isBehind)
            Utils.Log("TransactionManager - The transactions are saved again");
        isBehind = !isWritten;
        (isRefusalTold, isRefusalLogged) = (isRefusalTold && isBehind, isRefusalLogged && isBehind);
        return isWritten;
    }

    static IEnumerable<Transaction> WithOutgoing()
    {
        if (outgoing is not ({ hash: { } hash } sent, var replacedHash))
            return transactions;
        return replacedHash is null
            ? [sent, .. transactions.Where(tx => tx.hash != hash)]
            : transactions.Select(tx => tx.WasSentAs(replacedHash) ? tx.WithRival(hash) : tx);
    }
}
