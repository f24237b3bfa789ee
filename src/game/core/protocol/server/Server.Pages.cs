using Vek;

namespace Zet.Astravel;

// The lists that are too long for one reply.
public sealed partial class Server
{
    public enum CorpShareSale { Shareholders, Sale }

    readonly JsonDict rentPriceSort = SortBy("rentPrice", "asc");

    readonly Dictionary<AuctionSort, JsonDict> sortAuctionDict = new()
    {
        [AuctionSort.NewestFirst] = SortBy("number", "desc"),
        [AuctionSort.OldestFirst] = SortBy("number", "asc"),
        [AuctionSort.CheapestFirst] = SortBy("price", "asc"),
        [AuctionSort.MostExpensiveFirst] = SortBy("price", "desc"),
        [AuctionSort.LeastPopulatedFirst] = SortBy("people", "asc"),
        [AuctionSort.MostPopulatedFirst] = SortBy("people", "desc"),
        [AuctionSort.MoreEnergyFirst] = SortBy("krlLeft", "desc"),
    };

    /// <summary>
    /// One page of planets and the length of the whole list; null and 0 for a failed or an empty page. A record that cannot be
    /// read is null in its place, so that the page's length still gives the next position.
    /// </summary>
    /// <param name="onFailure">Comes before the callback, for a caller that must tell a failure from an empty page.</param>
    public Routine PlanetsGet(PlanetQuery query, AuctionSort auctionSort, int position, int pageSize,
        Action<List<Planet?>?, int> callback, Action? onFailure = null) =>
        OnePage(PlanetsPage(query, auctionSort, position, pageSize), "planets", data => data.ToClass<Planet>(),
            callback, onFailure);

    /// <summary>One page of shares, largest first, answered like <see cref="PlanetsGet"/>.</summary>
    public Routine CorpSharesGet(int corpId, CorpShareSale auctionStatus, string? search, int position, int pageSize,
        Action<List<Corp.Share?>?, int> callback) =>
        OnePage(CorpSharesPage(corpId, auctionStatus, search, position, pageSize), "items", Corp.Share.Read, callback);

    internal Download PlanetsPage(PlanetQuery query, AuctionSort sort, int position, int size) => Post("/marketplace/all", new()
    {
        ["status"] = query.sale == SaleStatus.All ? null : (int)query.sale,
        ["rentStatus"] = query.rent == RentStatus.All ? null : (int)query.rent,
        ["resources"] = query.resources?.Select(kind => (int)kind.id).ToList(),
        ["rarity"] = (int?)query.rarity,
        ["people"] = query.people,
        ["galaxyId"] = query.galaxy?.id,
        ["x"] = query.x,
        ["y"] = query.y,
        ["sort"] = query.rent == RentStatus.Available ? rentPriceSort : sortAuctionDict[sort],
        ["word"] = query.search,
        ["factory"] = query.building == BuildingStatus.any ? null : (int)query.building - 1,
        ["pageSize"] = size,
        ["position"] = position,
    }).SetToken().SetRequestHeader("language", language).Expecting(request => IsPage(request, "planets"));

    internal Download CorpSharesPage(int corpId, CorpShareSale auctionStatus, string? search, int position, int pageSize) =>
        Post("/corporation/marketplace", new()
        {
            ["corporationNumber"] = corpId,
            ["auctionStatus"] = (int)auctionStatus,
            ["sort"] = SortBy("shareAmount", "desc"),
            ["word"] = search.IsEmpty() ? null : search,
            ["pageSize"] = pageSize,
            ["position"] = position,
        }).Expecting(request => IsPage(request, "items"));

    static bool IsPage(Download request, string key) =>
        request.responseDict.TryGetList(key, out _) && request.responseDict.TryGetInt("totalCount", out _);

    static Routine OnePage<T>(Download download, string key, Func<JsonDict, T?> read, Action<List<T?>?, int> callback,
        Action? onFailure = null) where T : class
    {
        yield return download;
        var page = Page<T>.Read(download, key, read);
        if (page is null)
            onFailure?.Invoke();
        if (page is { items.Count: > 0 })
            callback(page.items, page.totalCount);
        else
            callback(null, 0);
    }

    static JsonDict SortBy(string field, string direction) => new() { [field] = direction };
}
