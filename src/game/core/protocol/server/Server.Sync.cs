using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

// Bringing an account up to date, after an action on the server or a transaction on a chain.
public sealed partial class Server
{
    const double secondsBeforeRetry = 5;

    // By hash, the transactions for which a reload is running now.
    readonly HashSet<string?> reloading = [];
    readonly HashSet<Account> outdated = [];
    Job? overviewRetry;

    /// <summary>
    /// By hash, the transactions that the server has taken over and that the tracker still follows: a reload after one
    /// that is already here is a retry, which must not hold the player up.
    /// </summary>
    internal HashSet<string?> takenOver { get; } = [];

    /// <summary>Reloads the player or a corporation, with history and planets. Calls back, failed or not.</summary>
    public void AccountUpdate(Account account, Action? callback = null) => Run(Refresh(account, callback, isQuiet: false));

    /// <summary>The overview is asked for without a token, so it cannot bring the elections with the player's own vote.</summary>
    public Routine ElectionsUpdate(Corp corp, bool isQuiet = true)
    {
        var download = CorpUpdate(corp);
        yield return isQuiet ? download.InBackground() : download.SetLoadingName("Corp's data sync");
        if (download.Reply().TryGetList("currentElections", out var elections))
            corp.SetHeadElections(elections);
    }

    /// <summary>For an account whose state here may be behind the server's: reloads it unnoticed until that succeeds.</summary>
    internal void ReloadLater(Account? account)
    {
        if (account is not null && outdated.Add(account))
            Run(Retry());

        Routine Retry()
        {
            yield return Wait.RealSeconds(secondsBeforeRetry);
            outdated.Remove(account);
            if (account is Corp || account == Astravel.Core.user)
                yield return Wait.For(Refresh(account, null, isQuiet: true, showsLoader: false));
        }
    }

    void OnSyncRequired(Transaction transaction) => Run(Pull(new Tx(transaction)));

    // A delivery that was mined between two polls of its order never passes through the transaction tracker.
    void OnOrderDelivered(Order order)
    {
        if (Astravel.Core.user is { } user && user.address.IsEqualIgnoreCase(order.payer?.account))
            Run(Refresh(user, null, isQuiet: true));
    }

    // Asks the server to take a mined transaction over. The tracker asks again every few seconds until the history has it,
    // so a failure needs neither a retry nor a word to the player.
    Routine Pull(Tx tx)
    {
        if (Astravel.Core.user is not { } user)
            yield break;
        if (!tx.isCorp && user.transactions.GetByHash(tx.hash, out var listed))
        {
            // The history was first: a hosted wallet may name the hash long after the send.
            if (TransactionManager.Remove(listed.hash))
                listed.SetStatus(Transaction.Status.SUCCESS_SYNCED, forceEvent: true);
            yield break;
        }
        var pull = Post("/transaction/pull", new() { ["hash"] = tx.hash, ["user"] = tx.isCorp ? tx.to : user.address });
        yield return pull.InBackground();
        if (!pull.Reply().IsValue("transaction") || Astravel.Core.user != user || !reloading.Add(tx.hash))
            yield break;
        try
        {
            yield return Wait.For(ReloadAfter(tx, user));
        }
        finally
        {
            reloading.Remove(tx.hash);
        }
    }

    Routine ReloadAfter(Tx tx, User user)
    {
        if ((Corp.Find(tx.to) ?? Corp.Get(tx.corpId)) is { currentHeadElections: not null } corp)
            yield return Wait.For(ElectionsUpdate(corp));
        // Only the first attempt holds the player up; a server that stalls would otherwise keep the loader for good.
        // The tracker pulls nothing that it has let go, so those entries can go; but for this pull's own, as it may be a late
        // one for a transaction let go already.
        takenOver.RemoveWhere(hash => hash != tx.hash && TransactionManager.transactions.GetByHash(hash) is null);
        var refresh = Run(Refresh(user, null, isQuiet: true, showsLoader: takenOver.Add(tx.hash)));
        yield return Wait.For(ReloadOverview());
        yield return refresh;
    }

    Routine ReloadOverview(double delay = 0)
    {
        if (delay > 0)
            yield return Wait.RealSeconds(delay);
        // An overview that is under way may be older than the transaction.
        yield return Wait.Until(() => galaxyDownload is null or { completed: true });
        var isLoaded = false;
        yield return Wait.For(LoadOverview(outcome => isLoaded = outcome, isQuiet: true));
        if (!isLoaded && (delay > 0 || overviewRetry is null or { isDone: true }))
            overviewRetry = Run(ReloadOverview(secondsBeforeRetry));
    }

    Routine Refresh(Account account, Action? callback, bool isQuiet, bool showsLoader = true)
    {
        var download = account is Corp corp ? CorpUpdate(corp) : UserUpdate(account.address, User.Sign);
        if (!showsLoader)
            download.SetLoadingName(null);
        // Anything but this account's record would blank its name, its e-mail address or its head.
        yield return download.QuietIf(isQuiet)
            .Expecting(request => account.address.IsEqualIgnoreCase(request.responseDict.GetString("wallet")));
        if (download.Reply() is { } reply)
            yield return Wait.For(Take(account, reply, isQuiet, showsLoader ? Astravel.Core.ui : null));
        else if (download.isInDoubt)
            ReloadLater(account);
        callback?.Invoke();
    }

    static Routine Take(Account account, JsonDict record, bool isQuiet, UI? busy)
    {
        var isDone = false;
        busy?.SetBusy(true);
        try
        {
            account.Setup(record, planetsDownload: true, () => isDone = true, isQuiet);
            yield return Wait.Until(() => isDone);
        }
        finally
        {
            busy?.SetBusy(false);
        }
    }
}
