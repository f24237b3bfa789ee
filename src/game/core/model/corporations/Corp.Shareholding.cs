using static Zet.Astravel.Server;

namespace Zet.Astravel;

public sealed partial class Corp
{
    const int sharesPerPage = 500;

    bool sharesUpdate;

    /// <summary>False when the last download failed: the shares are old or only a part. Dividends need them all.</summary>
    public bool areSharesComplete { get; private set; }

    public Share? GetShare(string? account) => shares?.Find(share => share.IsOwner(account));

    public Share? GetShareSale(string? account) => sharesSale?.Find(offer => offer.IsOwner(account));

    public double GetShareAmount(string? account) => GetShare(account)?.amount ?? 0;

    public double GetShareSaleAmount(string? account) => GetShareSale(account)?.amount ?? 0;

    public List<string> GetShareholderAccounts() => [.. (shares ?? []).Select(share => share.owner?.address).OfType<string>()];

    /// <summary>Downloads one of the two lists. Answers null when it could not be had whole, or another download runs.</summary>
    public Routine SharesUpdate(CorpShareSale sale, Action<List<Share>?> callback, bool isQuiet = false)
    {
        if (sharesUpdate)
        {
            Core.LogWarning("{0} - SharesUpdate: Already running!", this);
            callback(null);
            yield break;
        }
        Core.LogDebug("{0} - SharesUpdate {1}: Started", this, sale);
        var pages = new PagedList<Share>("items", Share.Read, $"{this} - SharesUpdate {sale}");
        sharesUpdate = true;
        try
        {
            yield return Wait.For(pages.Load(position =>
                Core.server.CorpSharesPage(id, sale, null, position, sharesPerPage).QuietIf(isQuiet)));
        }
        finally
        {
            sharesUpdate = false;
        }
        callback(pages.isComplete ? [.. pages.items.Where(share => share.owner is not null).DistinctBy(OwnerOf)] : null);
    }

    /// <summary>Downloads both lists. They change in one step, so that nobody sees new offers beside old holdings.</summary>
    public Routine SharesReload(Action? then = null, bool isQuiet = false)
    {
        List<Share>? holdings = null, offers = null;
        yield return Wait.Until(() => !sharesUpdate);
        yield return Wait.For(SharesUpdate(CorpShareSale.Shareholders, list => holdings = list, isQuiet));
        yield return Wait.For(SharesUpdate(CorpShareSale.Sale, list => offers = list, isQuiet));
        areSharesComplete = holdings is not null && offers is not null;
        if (!areSharesComplete)
            Core.server.ReloadLater(this);
        shares = holdings ?? shares ?? [];
        var held = shares.ToDictionary(OwnerOf, share => share.amount);
        sharesSale = (offers ?? sharesSale ?? [])
            .FindAll(offer => held.TryGetValue(OwnerOf(offer), out var own) && own >= offer.amount);
        Core.user?.OnCorpsUpdated();
        then?.Invoke();
    }

    static string OwnerOf(Share share) => share.owner!.address;
}
