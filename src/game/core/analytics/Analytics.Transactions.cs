/*
 * Reports blockchain transactions to the analytics back ends. OnTxStatusUpdated builds one set of
 * parameters, lets OnTxSuccess extend it and send the discovery and revenue reports, and then
 * sends the transaction event itself. Back ends whose Event call returns false get a shorter event
 * made of plain strings.
 */
using Vek.AnalyticsPlugin;
using static Vek.BlockchainPlugin.Transaction;

namespace Zet.Astravel;

public sealed partial class Analytics
{
    const string failure = "Fail";

    public static void OnTxStatusUpdated(Tx tx)
    {
        if (tx.status is not (Status.PENDING or Status.TIMEOUT or Status.FAIL or Status.SUCCESS))
            return;
        // A discovery can succeed as a transaction and still find no planet, which shows as a
        // negative planetId. It is reported as a failure, yet OnTxSuccess below still runs because
        // it goes by the transaction's own status.
        var isFruitless = tx is { status: Status.SUCCESS, type: Tx.Type.PlanetDiscovery, planetId: < 0 };
        var status = isFruitless ? failure : tx.status.ToString();
        JsonDict parameters = new() { ["status"] = status };
        if (user is not null)
            parameters["wallet"] = user.address;
        if (tx.planetId >= 0)
            parameters["planetId"] = tx.planetId;
        if (tx.shipId >= 0)
            parameters["spaceshipId"] = tx.shipId;
        // Must come before the event is sent, as it adds rarity and rank to the same dictionary.
        if (tx.status == Status.SUCCESS)
            OnTxSuccess(tx, parameters);
        AnalyticsManager.ForEach(backEnd =>
        {
            if (!backEnd.Event("Tx" + tx.type, parameters))
                backEnd.Event("Tx", tx.type, status);
        });
    }

    static void OnTxSuccess(Tx tx, JsonDict parameters)
    {
        var rarity = tx.planetId >= 0 ? user?.GetPlanet(tx.galaxyId, tx.planetId)?.rarity.ToString() : null;
        if (rarity is not null)
            parameters["planetRarity"] = rarity;
        // A ship's id is its index in the list; a negative or too large one yields null and skips
        // the ship's part.
        if (user?.spaceships.ElementAtOrDefault(tx.shipId) is { } ship)
        {
            int rank = ship.rank.number;
            parameters["spaceshipRank"] = rank;
            if (tx.type == Tx.Type.PlanetDiscovery)
                OnDiscovery(rank, isFound: tx.planetId >= 0, rarity);
        }
        if (tx.money > 0 && Tx.typeToShare.TryGetValue(tx.type, out var share))
            OnRevenue(tx, (decimal)share);
    }

    static void OnDiscovery(int rank, bool isFound, string? rarity) => AnalyticsManager.ForEach(backEnd =>
    {
        // A planet that was found but whose rarity can't be looked up counts as "Unknown", not as
        // a failure.
        if (backEnd.Event("Discovery", new JsonDict { ["rank"] = rank, ["planet"] = isFound ? rarity ?? "Unknown" : failure }))
            return;
        var rankText = $"Rank{rank:00}";
        backEnd.Event("SpaceshipsStats", rankText, isFound ? "Success" : failure);
        if (rarity is not null)
            backEnd.Event("PlanetDiscoveryStats", rankText, rarity);
    });

    /// <summary>
    /// With a share of 0.05, an income of 10 gives a revenue of 0.5 in the "FEE" category; a share
    /// of 1 makes it a "SALE".
    /// </summary>
    static void OnRevenue(Tx tx, decimal share) => AnalyticsManager.Revenue(new()
    {
        id = tx.hash,
        buyer = tx.from,
        beneficiary = tx.to,
        referrer = user?.referrer,
        currency = tx.blockchain.currency,
        date = Time.utcNow,
        income = tx.money,
        revenue = tx.money * share,
        item = new() { name = tx.type, category = share < 1 ? "FEE" : "SALE" },
    });
}
