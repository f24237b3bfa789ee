using Vek;

namespace Zet.Astravel;

// The state of the world that all players share.
public sealed partial class Server
{
    Download? galaxyDownload;
    Download? planetRentDownload;

    /// <summary>Loads the overview. Answers false when that fails, yields no galaxy, or is under way already.</summary>
    public Routine GalaxyUpdate(Action<bool>? callback = null) => LoadOverview(callback, isQuiet: false);

    /// <summary>Loads how many launch pads each sector has for rent, and answers whether it did.</summary>
    public Routine PlanetRentHeatmapUpdate(Galaxy galaxy, Action<bool> callback)
    {
        if (planetRentDownload is { completed: false })
        {
            callback(false);
            yield break;
        }
        var download = planetRentDownload = Get($"/rentheatmap/{galaxy.id}").Expecting(request =>
            request.responseList?.TrueForAll(sector => sector is JsonList and [not string, ..]) == true);
        yield return download;
        var counts = download.success ? download.responseList : null;
        galaxy.UpdateRent(counts);
        callback(counts is not null);
    }

    Routine LoadOverview(Action<bool>? callback, bool isQuiet)
    {
        if (galaxyDownload is { completed: false })
        {
            callback?.Invoke(false);
            yield break;
        }
        var download = galaxyDownload = Get("/heatmap").SetRequestHeaderVersionCode();
        yield return download.QuietIf(isQuiet);
        var isApplied = false;
        // The start waits for the answer, so not even a reply that makes a reader throw may withhold it.
        if (download.Reply() is { } overview)
            Handlers.Guard(overview, reply => isApplied = ApplyOverview(reply, isQuiet));
        callback?.Invoke(isApplied);
    }

    static bool ApplyOverview(JsonDict overview, bool isQuiet)
    {
        var energy = Astravel.Core.balance.energy;
        Config.Set(overview.GetValueOrDefault("config") as JsonDict);
        overview.SyncClock();
        if (overview.TryGetList("galaxies", out var galaxies))
            Galaxy.Update(galaxies);
        if (overview.TryGetLong("energyMarketPrice", out var price))
            energy.marketplace.SetRecomendedPrice(Currency.FromMicro(price));
        if (overview.TryGetLong("energyShopAmount", out var amount))
            energy.shop.SetAmountLeft(amount);
        if (overview.TryGetList("corporations", out var corporations))
            Corp.Setup(corporations, isQuiet);
        if (overview.TryGetList("lotteries", out var contests))
            Contest.Setup(contests);
        return Galaxy.all.Count > 0;
    }
}
