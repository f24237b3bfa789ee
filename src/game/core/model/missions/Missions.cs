/*
 * Init fills two arrays with mission objects, and until it runs both are empty. Each nested class
 * hands its base an icon and a rule over the user; Mission runs that rule against Core.user
 * whenever isDone is read, so nothing here stores that a goal was reached. A lambda that returns a
 * bool picks the plain constructor, and one that returns an int picks the counted one.
 */
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The check-list of the missions screen: the first steps, then the longer goals.</summary>
public static class Missions
{
    public static Mission[] first { get; private set; } = [];

    public static Mission[] second { get; private set; } = [];

    public static void Init()
    {
        first = [new SignUp(), new PlanetBuy(), new SpaceshipInvent(), new PlanetDiscover()];
        // The numbers are the targets that the texts show; SpaceshipRank(2) looks for ships of
        // rank 1 in the balance's table.
        second =
        [
            new PlanetSell(),
            new SpaceshipRank(2), new SpaceshipRank(3), new SpaceshipRank(4),
            new PlanetCount(10), new PlanetCount(100), new PlanetCount(250),
            new PlanetRarityRare(), new PlanetRarityEpic(), new PlanetRarityLegendary(), new PlanetHidden(),
            new CorpShareholder(), new CorpHead(),
        ];
    }

    /// <summary>
    /// The rule accepts any user, so it is done as soon as Core.user is not null.
    /// </summary>
    public sealed class SignUp() : Mission(Sprites.human, _ => true);

    public sealed class PlanetBuy() : Mission(Sprites.auction, user => user.planetCount > 0);

    public sealed class SpaceshipInvent() : Mission(Sprites.spaceship, user => user.spaceships.Count > 0);

    /// <summary>
    /// Asks the transactions, not the planets owned, so a planet got in another way does not count.
    /// </summary>
    public sealed class PlanetDiscover()
        : Mission(Sprites.planet, user => user.transactions.GetByType(Tx.Type.PlanetDiscovery) is not null);

    public sealed class PlanetSell()
        : Mission(Sprites.planet, user => user.transactions.GetByType(Tx.Type.PlanetAuctionSell) is not null);

    /// <summary>Players count ranks from one.</summary>
    public sealed class SpaceshipRank(byte rank) : Mission(Sprites.spaceship, user => user.CountSpaceships(rank - 1) > 0, rank);

    /// <summary>
    /// With 7 planets and a count of 10, current gives 7 and isDone is false.
    /// </summary>
    public sealed class PlanetCount(int count) : Mission(Sprites.planet, user => user.planetCount, count);

    public sealed class PlanetRarityRare() : Mission(Sprites.planet, user => user.IsPlanet(Planet.Rarity.Rare));

    public sealed class PlanetRarityEpic() : Mission(Sprites.planet, user => user.IsPlanet(Planet.Rarity.Epic));

    public sealed class PlanetRarityLegendary() : Mission(Sprites.planet, user => user.IsPlanet(Planet.Rarity.Legendary));

    public sealed class PlanetHidden() : Mission(Sprites.planet, user => user.GetPlanet("the_hidden_planet") is not null);

    public sealed class CorpShareholder() : Mission(Sprites.corp, user => user.corpsShares.Count > 0);

    public sealed class CorpHead() : Mission(Sprites.corp, user => user.corpsHeaded.Count > 0);
}
