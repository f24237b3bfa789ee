/*
 * Builds the reply that describes the game as a whole, along with a smaller one that counts
 * rentable planets by sector. Setup registers both routes; the main one calls Describe(), which
 * gathers figures from the energy market, corporations and contests and runs Describe(GalaxyMap)
 * for the galaxies. The figures are computed from the current tables on request, with nothing
 * cached here. The settable properties are the switches: three go out in the config block, while
 * requiredVersionCode is read by GameTopic when it answers a route.
 */
namespace Sandbox;

/// <summary>The one reply that holds the whole shared state of the game, and the switches that a server sets in it.</summary>
public sealed class Overview : GameTopic
{
    /// <summary>
    /// Three parts of the assembly version, such as 1.2.3. It serves as a key in the config block,
    /// so the visibility switches are filed under this version.
    /// </summary>
    static readonly string gameVersion = typeof(Overview).Assembly.GetName().Version!.ToString(3);

    public bool auctionVisible { get; set; } = true;
    public bool planetBundlesVisible { get; set; } = true;
    public string[] debugAccounts { get; set; } = [];

    /// <summary>A game with a lower version code is told to update.</summary>
    public int requiredVersionCode { get; set; }

    protected internal override void Setup(Routes routes)
    {
        Get("/heatmap", _ => Describe());
        // Sectors without a matching planet are absent here, whereas the main reply lists them
        // with 0. Two rentable planets in sector (3, 7) give [3, 7, 2].
        Get("/rentheatmap/{galaxy}", request => planets.In(GalaxyMap.Find(request.Number("galaxy")))
            .Where(planet => planet.isForRent && planet.rarity != PlanetRarity.BlackHole)
            .CountBy(planet => (planet.x, planet.y))
            .Select(sector => new[] { sector.Key.x, sector.Key.y, sector.Value }));
    }

    object Describe()
    {
        var market = world.Get<EnergyMarket>();
        return new
        {
            config = new Dictionary<string, object>
            {
                ["marketplaceOpenDate"] = market.openDate,
                ["dAccounts"] = debugAccounts,
                [gameVersion] = new { auctionVisible, planetBundlesVisible },
            },
            date = now,
            galaxies = GalaxyMap.all.Select(Describe),
            energyMarketPrice = Coins.ToMicro(market.recommendedPrice),
            energyShopAmount = market.shopStock,
            corporations = corporations.all.Select(corporations.Describe),
            lotteries = world.Get<Contests>().DescribeRecent(),
        };
    }

    object Describe(GalaxyMap galaxy)
    {
        var here = planets.In(galaxy).ToList();
        var counts = here.CountBy(planet => (planet.x, planet.y)).ToDictionary();
        // The cast to int? matters: Min over a group without a legendary planet then gives null,
        // where plain ints would throw.
        var legends = here.Where(planet => planet.rarity == PlanetRarity.Legendary)
            .ToLookup(planet => GalaxyMap.GroupOf(planet.x, planet.y), planet => (int?)planet.number);
        return new
        {
            galaxy.id,
            bcId = galaxy.chain.name.ToUpperInvariant(),
            size = new[] { GalaxyMap.rings, GalaxyMap.spokes, GalaxyMap.capacity },
            rentPrice = Coins.ToMilli(galaxy.usualRent),
            prices = Enum.GetValues<PlanetRarity>()
                .ToDictionary(rarity => (int)rarity, rarity => Coins.ToMilli(galaxy.UsualPrice(rarity))),
            groups = GalaxyMap.groups.Select(group => new
            {
                planet = legends[group.Key].Min(),
                sectors = group.Select(sector => new[] { sector.x, sector.y, counts.GetValueOrDefault(sector) }),
            }),
            gates = here.Where(planet => planet.gate != null).ToDictionary(
                planet => planet.number,
                planet => new[] { planets[planet.gate!.leadsTo].galaxy, planet.gate.leadsTo }),
        };
    }
}
