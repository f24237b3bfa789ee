/*
 * Equips the Veteran's account with planets, ships, history, knowledge and coins. SettleVeteran
 * runs after the landmarks, so the planets that it reads back with planets.Of include the black
 * holes Abyss and Threshold, and each gets a discovery in the history. A planet given to the
 * Veteran later in the seed would have no such entry. PlaceDepots also serves the first
 * corporation.
 */
using static Sandbox.PlanetRarity;

namespace Sandbox;

// The account from which every screen can be reached at once.
public sealed partial class WorldSeed
{
    void SettleVeteran()
    {
        var haven = planets.Put(Crowded(Old(veteran, Common, home, "Haven")));
        planets.Put(Old(veteran, Rare, home, "Quarry"));
        planets.Put(WithFactory(Old(veteran, Epic, home, "Forge"), level: 0));
        planets.Put(WithFactory(Old(veteran, Rare, home, "Foundry"), level: 1));
        planets.Put(ForRent(Old(veteran, Common, home, "Harbor")));
        planets.Put(OnAuction(Old(veteran, Common, home, "Surplus")));
        planets.Put(Crowded(Old(veteran, Rare, GalaxyMap.edge, "Outpost")));
        planets.Put(Old(veteran, Common, GalaxyMap.plasma, "Far_Light"));
        PlaceDepots(veteran, "Depot");

        var ranks = tuning.spaceshipInvention.ranks.Length;
        // The ship of rank 0 dates from 401 days ago, a day before the earliest discovery that Old
        // can give, and each higher rank comes 20 days later.
        var ships = Enumerable.Range(0, ranks)
            .Select(rank => world.Get<Shipyard>().Add(veteran, rank, DaysAgo(worldAgeInDays + 1 - 20 * rank))).ToList();
        foreach (var planet in planets.Of(veteran).ToList())
        {
            var content = new { galaxyId = planet.galaxy, planetId = planet.number, spaceshipId = 0 };
            history.Record(veteran, "PlanetDiscovery", content, planet.discoveredDate);
        }
        // The loss is told of the rank 0 ship near Haven, which is why both were kept above.
        history.Record(veteran, "PlanetDiscovery",
            Discoveries.Loss(ships[0], home.id, (haven.x, haven.y), shipWrecks: 12), DaysAgo(2));

        accounts.Change(veteran, account => account with
        {
            email = "veteran@example.com",
            emailChecked = true,
            knowledge = Shipyard.KnowledgeFor(ranks),
            wrecks = 7,
        });
        energy.Issue(veteran, 1500, tokenized: false);
        energy.Issue(veteran, 300, tokenized: true);
        foreach (var chain in world.chains)
            chain.Grant(veteran, 9 * chain.kind.startingCoins);
    }

    // Between them they hold every kind of resource, and enough of it for any building.
    void PlaceDepots(string owner, string name)
    {
        const int depots = 10, velocity = 600;
        // Deals the kinds out in turn: indexes 0 and 10 go to the first depot, an index of 13 to
        // the fourth. Each kind gets a stock of 600 * 180 = 108,000, next to the planet's own
        // first deposit.
        foreach (var depot in ResourceKinds.all.Index().GroupBy(kind => kind.Index % depots, kind => kind.Item))
        {
            var planet = Old(owner, Epic, home, $"{name}_{depot.Key + 1}");
            planets.Put(planet with
            {
                deposits = [planet.deposits[0], .. depot.Select(kind => new Deposit(kind, velocity, velocity * 180))],
            });
        }
    }
}
