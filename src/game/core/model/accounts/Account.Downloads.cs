using Vek.BlockchainPlugin;

namespace Zet.Astravel;

public partial class Account
{
    const int planetsPerPage = 250;

    bool planetsUpdate;
    bool transactionsUpdate;

    /// <summary>Reloads the history. A tracked transaction that turns up in it is thereby synchronised.</summary>
    public Routine TransactionsUpdate(Action<Account>? callback = null)
    {
        if (transactionsUpdate)
            Core.LogWarning("{0} - TransactionsUpdate: Already running!", this);
        else
            yield return Wait.For(DownloadTransactions());
        callback?.Invoke(this);
    }

    /// <summary>Reloads the planets page by page. The old list stays until the new one is whole.</summary>
    public Routine PlanetsUpdate(Action<Account>? callback = null)
    {
        if (planetsUpdate)
            Core.LogWarning("{0} - PlanetsUpdate: Already running!", this);
        else
            yield return Wait.For(DownloadPlanets());
        callback?.Invoke(this);
    }

    /// <summary>Ends once the planets are there: at once, with the download that is under way, or with one of its own.</summary>
    public Routine PlanetsRequire()
    {
        // A download that was joined is not repeated when it fails: each of those who waited would report the failure anew.
        var joins = planetsUpdate;
        yield return Wait.Until(() => !planetsUpdate);
        if (galaxiesPlanets is null || !joins && !arePlanetsComplete)
            yield return Wait.For(DownloadPlanets());
    }

    // A download that is under way may have missed the change that this set-up is about, so it is waited out, not joined.
    Routine Download(bool withPlanets, Action? callback, bool isQuiet)
    {
        try
        {
            yield return Wait.Until(() => !transactionsUpdate);
            var oldHistory = transactions;
            yield return Wait.For(DownloadTransactions(isQuiet));
            if (withPlanets)
            {
                yield return Wait.Until(() => !planetsUpdate);
                yield return Wait.For(DownloadPlanets(isQuiet));
            }
            else
            {
                (galaxiesPlanets, arePlanetsComplete) = (null, false);
            }
            if (transactions == oldHistory || (withPlanets && !arePlanetsComplete))
                Core.server.ReloadLater(this);
            onUpdated.Raise(this);
        }
        finally
        {
            // Callers hold a loader up until they hear back, so an exception must not keep the answer from them.
            if (Core.server.isLive)
                callback.Raise();
        }
    }

    Routine DownloadTransactions(bool isQuiet = false)
    {
        var download = Core.server.UserTransactionsGet(address);
        transactionsUpdate = true;
        try
        {
            yield return download.QuietIf(isQuiet);
        }
        finally
        {
            transactionsUpdate = false;
        }
        if (download.Reply().GetHistory() is not { } history)
            yield break;
        transactions = history;
        foreach (var transaction in history)
        {
            if (TransactionManager.Remove(transaction.hash))
                transaction.SetStatus(Transaction.Status.SUCCESS_SYNCED, forceEvent: true);
        }
    }

    Routine DownloadPlanets(bool isQuiet = false)
    {
        Core.LogDebug("{0} - PlanetsUpdate: Started", this);
        var pages = new PagedList<Planet>("planets", record => new Planet().FromDictionary(record), $"{this} - PlanetsUpdate");
        var began = Planet.reads;
        planetsUpdate = true;
        try
        {
            yield return Wait.For(pages.Load(position =>
                Core.server.PlanetsPage(new() { search = address }, AuctionSort.NewestFirst, position, planetsPerPage)
                    .QuietIf(isQuiet)));
        }
        finally
        {
            planetsUpdate = false;
        }
        arePlanetsComplete = pages.isComplete;
        if (pages.isComplete || galaxiesPlanets is null)
            SetPlanets(pages.items, began);
    }
}
