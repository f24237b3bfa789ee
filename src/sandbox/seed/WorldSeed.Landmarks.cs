/*
 * Places Earth, the legendary planets, the black holes and Nova's showcase planets. Each method
 * builds a row with Old, dresses it with helpers such as OnAuction, ForRent, Crowded or Link, and
 * stores it with planets.Put; the dressing helpers return changed copies, so a row that is not put
 * is lost. The methods draw from the shared dice, so moving a line changes the owners and sectors
 * that are drawn after it.
 */
using static Sandbox.PlanetRarity;

namespace Sandbox;

// The planets that every world has, whatever its size.
public sealed partial class WorldSeed
{
    void PlaceEarth()
    {
        var earth = tuning.earth.planet;
        // The three arrays run in parallel: entry i of each belongs to the same resource, so the
        // other two must be at least as long as resourcesIds.
        var deposits = earth.resourcesIds.Select((kind, i) => new Deposit(kind, earth.resources[i], earth.resourcesUpdated[i]));
        var planet = Old(Residents.earth, Rare, home, "Earth", GalaxyMap.Sector(earth.sector[0], earth.sector[1]));
        planets.Put(ForRent(planet with { deposits = [.. deposits] }));
    }

    void PlaceLegends()
    {
        foreach (var legend in Legend.all)
        {
            if (legend.isHidden)
            {
                // A pad from which to follow the terminals' hint.
                planets.Put(ForRent(Old(dice.Pick(residents), Common, legend.galaxy, sector: legend.sector)));
                continue;
            }

            var owner = legend.name == "khorat" ? veteran : dice.Pick(residents);
            var planet = Old(owner, Legendary, legend.galaxy, legend.name, legend.sector);
            planets.Put(legend.name is "bhali" or "homer" ? OnAuction(planet) : planet);
        }
    }

    // The game flies through the newest black hole that leads the right way. So the bare ones get the lower numbers,
    // and a gate that a player is still building never hides an open one.
    void PlaceBlackHoles()
    {
        planets.Put(Old(veteran, BlackHole, home, "Abyss"));
        planets.Put(Old(Corporations.AddressOf(0), BlackHole, home, "Company_Well"));
        foreach (var galaxy in GalaxyMap.all)
            planets.Put(OnAuction(Old(dice.Pick(residents), BlackHole, galaxy)));

        Link(Old(veteran, BlackHole, home, "Threshold"), Hole(GalaxyMap.plasma), level: 0);
        Link(Old(dice.Pick(residents), BlackHole, home, "Causeway"), Hole(GalaxyMap.edge), level: 1);
        Link(Hole(GalaxyMap.edge), Hole(GalaxyMap.plasma), level: 1);

        PlanetRow Hole(GalaxyMap galaxy) => Old(dice.Pick(residents), BlackHole, galaxy);
    }

    void Link(PlanetRow one, PlanetRow other, int level)
    {
        // Each hole's gate holds the other's number, so both must be numbered before either is
        // stored. Threshold and its partner in the plasma galaxy become two rows, each with a rent
        // based on its own galaxy.
        foreach (var (hole, farEnd) in new[] { (one, other), (other, one) })
        {
            var gated = Construction.WithGate(hole, new GateState(level, DaysAgo(90), farEnd.number));
            planets.Put(gated with { updatedDate = DaysAgo(90), rent = 5 * GalaxyMap.all[hole.galaxy].usualRent });
        }
    }

    void PlaceShowcases()
    {
        var nova = Residents.AddressOf("Nova");
        planets.Put(OnAuction(Old(nova, Common, home, "Bargain")));
        planets.Put(OnAuction(Old(nova, Rare, home, "Azure")));
        planets.Put(OnAuction(Old(nova, Epic, home, "Crown")));
        planets.Put(OnAuction(Old(nova, Common, GalaxyMap.edge, "Frontier")));
        planets.Put(OnAuction(Old(nova, Rare, GalaxyMap.plasma, "Ember")));
        planets.Put(ForRent(Crowded(Old(nova, Rare, home, "Waystation"))));
        var relic = OnAuction(Old(nova, Common, home, "Relic"));
        // OnAuction has just set the auction, so it is not null here; only its contract is
        // exchanged.
        planets.Put(relic with { auction = relic.auction! with { contract = Auctions.oldContract } });
    }

    // People enough for a few launches of the largest ship.
    static PlanetRow Crowded(PlanetRow planet)
    {
        // If the largest crew were 1000, this would ask for 8000 people: 8000 / 150 gives a
        // velocity of 53, and the stock becomes 53 * 150 = 7950. A planet whose own velocity is
        // higher keeps it. The first deposit is replaced by the people, so the planet needs at
        // least one.
        var people = 8L * tuning.spaceshipInvention.ranks.Max(rank => rank.people);
        var velocity = Math.Max(planet.deposits[0].velocity, people / 150);
        return planet with { deposits = [new Deposit(ResourceKinds.people, velocity, velocity * 150), .. planet.deposits[1..]] };
    }
}
