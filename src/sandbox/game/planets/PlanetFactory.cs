/*
 * Sells or gives away fixed bundles of planets through one contract, whose treasurer can also set
 * the prices and withdraw the balance; both ways of getting a bundle go through Deliver, which
 * creates and notes the planets.
 */
using static Sandbox.PlanetRarity;

namespace Sandbox;

/// <summary>The contract that sells bundles of new planets for coins.</summary>
public sealed class PlanetFactory : GameTopic
{
    internal static readonly PlanetRarity[][] bundles = [[Common], [Common, Common, Rare], [Common, Common, Rare, Rare, Epic]];

    /// <summary>
    /// Uses the stored prices once setPrices has run, and until then the sum of the usual prices of
    /// a bundle's planets. The order must match that of the bundles, as both are read by the same
    /// index.
    /// </summary>
    decimal[] prices => Table<BundlePricesRow>().Find("prices")?.prices
        ?? [.. bundles.Select(bundle => bundle.Sum(GalaxyMap.home.UsualPrice))];

    protected internal override void Setup(Routes routes) => world.ethereum.Contract("planetFactory")
        .On("buyPlanetBundle(uint256 bundle) payable", call =>
        {
            // Deliver comes first because it refuses an unknown bundle number, which would
            // otherwise run past the end of the prices.
            Deliver(call, call.sender, "PlanetGetBundle");
            call.Pay(call.to, prices[call.Int("bundle")]);
        })
        .On("giftPlanetBundle(address wallet, uint256 bundle)", call =>
        {
            RequireTreasurer(call);
            Deliver(call, call.Address("wallet"), "PlanetGiftBundle");
        })
        .On("setPrices(uint256 small, uint256 medium, uint256 large)", call =>
        {
            RequireTreasurer(call);
            Table<BundlePricesRow>().Put(new("prices", [call.Price("small"), call.Price("medium"), call.Price("large")]));
            call.Note(call.sender, "PlanetBundlePriceSet", new { });
        })
        .On("withdrawFactoryBalance()", call => Withdraw(call, "PlanetBundleWithdraw"));

    void Deliver(Call call, string receiver, string type)
    {
        var bundle = call.Int("bundle");
        Refusal.Unless(bundle < bundles.Length, "no such bundle");
        call.Note(call.sender, type, new { bundle });
        foreach (var planet in planets.Create(receiver, bundles[bundle]))
            call.Note(receiver, "PlanetGetPromo", new { galaxyId = planet.galaxy, planetId = planet.number });
    }

    sealed record BundlePricesRow(string key, decimal[] prices) : IRow;
}
