/*
 * Gives accounts their ships, which live in an array on the account row. A ship's number is its
 * index there, so Find looks it up by position and Add appends; removing or reordering ships would
 * break the numbers kept in histories and permits. Invent pays with knowledge and goes through
 * NextRank and Add, while Upgrade burns energy and replaces a ship in place.
 */
namespace Sandbox;

/// <summary>Inventing spaceships with knowledge, and upgrading them with energy.</summary>
public sealed class Shipyard : GameTopic
{
    static Tuning.Invention rules => tuning.spaceshipInvention;

    /// <summary>
    /// Grows geometrically: a base of 100 and a modifier of 2 would ask 100, 200 and 400 for the
    /// first three ships.
    /// </summary>
    public static long KnowledgeFor(int number) =>
        (long)Math.Round(rules.knowledgeForInventionBase * Math.Pow(rules.knowledgeForInventionModifier, number));

    /// <summary>
    /// A number outside the array, negative ones included, counts as not found.
    /// </summary>
    public ShipDesign Find(string owner, int number) =>
        accounts[owner].ships.ElementAtOrDefault(number) ?? throw Refusal.NotFound("spaceship not found");

    /// <summary>Adds a ship of that rank to an account, whatever its knowledge.</summary>
    public ShipDesign Add(string owner, int rank, long date)
    {
        var dice = world.Dice();
        var ships = accounts[owner].ships;
        var pattern = rules.ranks[rank];
        var resources = new Dictionary<int, long> { [ResourceKinds.people] = Module(pattern.people) };
        // With a base of 10 and a modifier of 2, rank 3 usually needs 80 of each kind; a
        // randomizer of 0.1 spreads that between 72 and 88.
        var usualAmount = rules.resBase * Math.Pow(rules.resModifier, rank);
        foreach (var kind in ResourceKinds.Draw(pattern.resources, dice).Order())
            resources[kind] = (long)(usualAmount * (1 + dice.Between(-1, 1) * rules.resRandomizer));
        var ship = new ShipDesign(ships.Length, date, rank, Module(pattern.radar), Module(pattern.engine), resources);
        accounts.Change(owner, account => account with { ships = [.. ships, ship] });
        history.Record(owner, "SpaceshipInvention", new { spaceshipId = ship.number }, date);
        return ship;

        long Module(int usual) => (long)Math.Round(usual * dice.Pick(rules.modulesRange));
    }

    protected internal override void Setup(Routes routes)
    {
        Post("/ship/invent", Invent);
        Post("/ship/upgrade", Upgrade);
    }

    object Invent(Incoming request)
    {
        // Settled first, so that the test below sees the knowledge gathered up to now.
        var account = accounts.SettleKnowledge(logins.Player(request));
        // The number must be the next free one, which stops a repeated request from inventing a
        // second ship.
        Refusal.Unless(request.body.Int("number") == account.ships.Length, "this spaceship is invented already", 409);
        var expectedKnowledge = KnowledgeFor(account.ships.Length);
        // Too little knowledge is no refusal: the client gets both figures to correct its own
        // count.
        if (account.knowledge < expectedKnowledge)
            return new { date = now, expectedKnowledge, realKnowledge = account.knowledge };

        // All knowledge goes, including what exceeds the price.
        accounts.Change(account.address, inventor => inventor with { knowledge = 0 });
        return new { date = now, spaceship = Add(account.address, NextRank(account.ships), now) };
    }

    // The more ships of the best rank there are, the likelier the next one outranks them.
    int NextRank(ShipDesign[] ships)
    {
        // An account without ships gets best rank 0 and a chance of 0, hence rank 0. With
        // countPerRank at 4, two ships of the best rank give 0.5, unless the maximum is lower. The
        // last rank is never exceeded.
        var best = ships.Select(ship => ship.rank).DefaultIfEmpty().Max();
        var chance = Math.Min(rules.maxChanceToGetNewRank, ships.Count(ship => ship.rank == best) / (double)rules.countPerRank);
        return Math.Min(world.Dice().Chance(chance) ? best + 1 : best, rules.ranks.Length - 1);
    }

    object Upgrade(Incoming request)
    {
        var player = logins.Player(request);
        var ship = Find(player, request.body.Int("number"));
        Refusal.Unless(ship.krl == 0, "the spaceship is upgraded already", 409);
        Refusal.Unless(request.body.Long("krl") == 1, "invalid krl");
        energy.Burn(player, 1);

        // A copy, because the upgraded record would otherwise share its dictionary with the old
        // one. Only the crew is raised; the other materials stay.
        var resources = new Dictionary<int, long>(ship.resources) { [ResourceKinds.people] = Raised(ship.people) };
        // With a modifier of 1.1, an engine of 15 gives 16.5 and so 17. The product is decimal, so
        // a binary rounding error cannot push a whole result up by one.
        var upgraded = ship with { krl = 1, radar = Raised(ship.radar), engine = Raised(ship.engine), resources = resources };
        accounts.Change(player, account =>
            account with { ships = [.. account.ships.Select(each => each == ship ? upgraded : each)] });
        return new { spaceship = upgraded };

        // Rounded up, because the game divides and rounds down to show the value before the upgrade.
        static long Raised(long value) => (long)Math.Ceiling(value * (decimal)tuning.planetDiscovery.shipUpgradeModifier);
    }
}
