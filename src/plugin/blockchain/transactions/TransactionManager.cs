namespace Vek.BlockchainPlugin;

/// <summary>Keeps every transaction sent from this device, across restarts, and follows it to its final status.</summary>
public sealed partial class TransactionManager : Component
{
    const string preferenceKey = "Vek.BlockchainPlugin.transactions";
    const double secondsBetweenPasses = 5;

    /// <summary>Newest first.</summary>
    public static List<Transaction> transactions { get; } = [];

    /// <summary>Raised after every save.</summary>
    public static event Action? onUpdated;

    // The check on its way. It ends when its transaction leaves the list, since what its reply brings is then nobody's news:
    // a sign-out would otherwise show the next player a toast of the one who left.
    static (Transaction tx, Job job)? checking;

    public void Init()
    {
        Unsubscribe();
        Transaction.onStatusUpdated += OnStatusUpdated;
        Transaction.onProgressUpdated += OnProgressUpdated;
        Transaction.onReplaced += OnReplaced;
        Load();
        StopRoutines();
        Run(StatusLoop());
    }

    /// <summary>False when its hash is stored already.</summary>
    public static bool Add(Transaction transaction)
    {
        if (transactions.GetByHash(transaction.hash, out _))
            return false;
        transactions.Insert(0, transaction);
        Save();
        return true;
    }

    /// <summary>Removes the transaction that was sent under this hash, even if it has been resent since.</summary>
    public static bool Remove(string? hash)
    {
        if ((transactions.GetByHash(hash) ?? transactions.Find(tx => tx.WasSentAs(hash))) is not { } stored)
            return false;
        transactions.Remove(stored);
        if (checking?.tx == stored)
            checking.Value.job.Stop();
        Save();
        return true;
    }

    public static void RemoveAll()
    {
        transactions.Clear();
        setAside.Clear();
        checking?.job.Stop();
        outgoing = null;
        unreadRecords.Clear();
        unreadableText = null;
        // The next player has not heard of a disk that still refuses.
        isRefusalTold = false;
        Preferences.Delete(preferenceKey);
    }

    /// <summary>The newest transaction of these types that still waits.</summary>
    public static Transaction? IsTransactionPending(params IEnumerable<string> types) =>
        transactions.Find(tx => tx.isWating && types.Contains(tx.type));

    internal static void Save()
    {
        Store();
        onUpdated.Raise();
    }

    /// <summary>
    /// Writes the list. A refusal is logged once, until the disk takes the list again, and told once to each player whose
    /// transactions it keeps from the disk.
    /// </summary>
    static void Store()
    {
        if (Write())
            return;
        if (!isRefusalLogged)
            Utils.LogError("TransactionManager - The transactions could not be saved; they are written again on every pass");
        isRefusalLogged = true;
        if (isRefusalTold || transactions.Count == 0)
            return;
        isRefusalTold = true;
        Scene.Find<IWalletWindows>()?.ShowError(Wallet.Errors.TransactionsNotSaved);
    }

    protected override void OnDestroy() => Unsubscribe();

    static void Unsubscribe()
    {
        Transaction.onStatusUpdated -= OnStatusUpdated;
        Transaction.onProgressUpdated -= OnProgressUpdated;
        Transaction.onReplaced -= OnReplaced;
    }

    static void OnStatusUpdated(Transaction tx)
    {
        if (tx.isPending)
        {
            // Trying the same thing again at the same fee gives the very same hash, and the new attempt is the one to follow.
            transactions.RemoveAll(old =>
                old.hash == tx.hash && old is { status: Transaction.Status.TIMEOUT } or { isInDoubt: true });
            Add(tx);
        }
        else if (tx.status is Transaction.Status.TIMEOUT or Transaction.Status.FAIL)
        {
            Save();
        }
    }

    static void OnProgressUpdated(Transaction tx) => Save();

    static void OnReplaced(string oldHash, Transaction tx) => Save();

    Routine StatusLoop()
    {
        while (true)
        {
            yield return Wait.RealSeconds(secondsBetweenPasses);
            if (isBehind)
                Store();
            if (!transactions.Exists(static tx => tx.isWating))
                continue;
            // Each check is a job of its own, so that one that throws does not end the loop.
            foreach (var tx in transactions.ToList().Where(IsDue))
            {
                checking = (tx, Run(Check(tx)));
                yield return checking.Value.job;
            }
            checking = null;
        }
    }

    static bool IsDue(Transaction tx) =>
        tx.isWating && transactions.Contains(tx) && Time.utcNow >= tx.statusLastUpdated + tx.blockchain.network.blockCreationTime;

    static Routine Check(Transaction tx)
    {
        if (tx.isPending)
        {
            yield return Wait.For(tx.blockchain is { wallet: { } wallet, loginedAccount: not null }
                ? wallet.TransactionSetStatus(tx, TimeOutIfUnmined)
                : Configurator.VekServer.TransactionSetStatus(tx, TimeOutIfUnmined));
        }
        else if (tx.isMoneyTransfer)
        {
            Remove(tx.hash);
            tx.SetStatus(Transaction.Status.SUCCESS_SYNCED);
        }
        else
        {
            tx.RequireSync();
        }

        // Age alone proves nothing: the transaction may have been mined while the game was closed or offline.
        void TimeOutIfUnmined(Result answer)
        {
            if (answer.success && tx is { isPending: true, isTimeout: true, blockNumber: null })
                tx.SetStatus(Transaction.Status.TIMEOUT);
        }
    }
}
