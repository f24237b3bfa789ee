/*
 * Decides by dice how a launched ship ends and stores the planet if it finds one. Fly picks a
 * sector around the pad, lets RollOutcome choose between discovery and loss, and on success has
 * Discover make the planet, which it then settles with the surviving crew. Launches calls Fly
 * after the crew and materials are paid, and notes the returned content in the history.
 */
namespace Sandbox;

public enum FlightOutcome { Discovery, Loss, Wrecks }

/// <summary>What becomes of a launched ship.</summary>
public sealed class Discoveries : GameTopic
{
    /// <summary>While set, every flight ends this way.</summary>
    public FlightOutcome? fixedOutcome { get; set; }

    static Tuning.Discovery rules => tuning.planetDiscovery;

    /// <summary>Flies the ship, and returns the content of its line in the history.</summary>
    internal object Fly(string player, ShipDesign ship, PlanetRow pad)
    {
        var dice = world.Dice();
        var reach = 1 + ship.engine * rules.engineModifier;
        var (x, y) = GalaxyMap.Sector(pad.x + dice.Bell() * reach, pad.y + dice.Bell() * reach);
        var outcome = RollOutcome(player, ship, reach, dice);
        if (outcome != FlightOutcome.Discovery)
            return Loss(ship, pad.galaxy, (x, y), outcome == FlightOutcome.Wrecks ? (int)(dice.Between(2, 3) * ship.radar) : 0);

        var planet = Discover(player, ship, pad, (x, y), dice);
        // With a loss of 0.2, a crew of 100 leaves 80 settlers. They overwrite the amount of the
        // first deposit, so that one has to be the people.
        var settlers = (long)(ship.people * (1 - dice.Between(rules.peopleLoss[0], rules.peopleLoss[1])));
        planets.Put(planet with { deposits = [planet.deposits[0] with { amount = settlers }, .. planet.deposits[1..]] });
        return new { galaxyId = planet.galaxy, planetId = planet.number, spaceshipId = ship.number };
    }

    /// <summary>
    /// Salvage reads these names back from the history, and refuses when shipWrecks is 0.
    /// </summary>
    internal static object Loss(ShipDesign ship, int galaxyId, (int x, int y) sector, int shipWrecks) =>
        new { galaxyId, spaceshipId = ship.number, shipWrecks, sector = new[] { galaxyId, sector.x, sector.y } };

    /// <summary>
    /// The flight is counted even under a fixed outcome. A longer reach lowers the risk: at reach 4
    /// it is half the modifier. A failed ship of rank 0 leaves wrecks in 10% of cases, one of rank
    /// 4 in 50%.
    /// </summary>
    FlightOutcome RollOutcome(string player, ShipDesign ship, double reach, Random dice)
    {
        // A player's maiden flight never fails: it is the end of the tutorial.
        var isMaidenFlight = world.Next($"flights of {player}") == 0;
        if (fixedOutcome is { } outcome)
            return outcome;
        if (isMaidenFlight || !dice.Chance(rules.engineFixModifier / Math.Sqrt(reach)))
            return FlightOutcome.Discovery;
        return dice.Chance((ship.rank + 1) * 0.1) ? FlightOutcome.Wrecks : FlightOutcome.Loss;
    }

    PlanetRow Discover(string player, ShipDesign ship, PlanetRow pad, (int x, int y) sector, Random dice)
    {
        var galaxy = GalaxyMap.all[pad.galaxy];
        var radar = Math.Min(1, ship.radar / (double)tuning.spaceshipInvention.ranks[^1].radar);
        var rarity = PlanetGeology.RollRarity(dice, radar);
        // A legendary roll takes the galaxy's first undiscovered legend; any other roll gets one
        // only if it lies in the pad's own sector. With no legend left, a legendary roll drops to
        // Epic.
        var legend = world.Get<Terminals>().undiscovered
            .Where(legend => legend.galaxy == galaxy)
            .FirstOrDefault(legend => rarity == PlanetRarity.Legendary || legend.sector == (pad.x, pad.y));
        return legend != null
            ? planets.Make(player, PlanetRarity.Legendary, galaxy, legend.sector, dice, days: 0) with { name = legend.name }
            : planets.Make(player, rarity == PlanetRarity.Legendary ? PlanetRarity.Epic : rarity, galaxy, sector, dice, days: 0);
    }
}
