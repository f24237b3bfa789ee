/*
 * Handles the four routes that build or upgrade a factory or a gate. They share Build, which
 * checks the planet, burns the energy offered and then calls Factory or Gate to charge the
 * resources and work out the planet's new state; Build stores that state and describes it in the
 * reply. WithFactory and WithGate only return changed copies, so their callers must store them.
 */
namespace Sandbox;

/// <summary>Building and upgrading factories and gates. The more energy goes in, the sooner the work ends.</summary>
public sealed class Construction : GameTopic
{
    /// <summary>
    /// Consumption is rolled for the first factory and kept through upgrades, while the cost of the
    /// next upgrade is rolled anew and is null at the last level.
    /// </summary>
    public static PlanetRow WithFactory(PlanetRow planet, int level, long date, Random dice) => planet with
    {
        factory = new FactoryState(level, date,
            planet.factory?.consumes ?? BuildingCosts.FactoryConsumption(dice), BuildingCosts.FactoryUpgrade(level, dice)),
    };

    /// <summary>A gate also brings people to its black hole.</summary>
    public static PlanetRow WithGate(PlanetRow hole, GateState gate) => hole with
    {
        gate = gate,
        deposits = [hole.deposits[0] with { velocity = tuning.buildings.gate.peopleVelocityByLevel[gate.level] }],
    };

    protected internal override void Setup(Routes routes)
    {
        Post("/factory/create", request => Build(request, isUpgrade: false, Factory));
        Post("/factory/upgrade", request => Build(request, isUpgrade: true, Factory));
        Post("/gate/create", request => Build(request, isUpgrade: false, Gate));
        Post("/gate/upgrade", request => Build(request, isUpgrade: true, Gate));
    }

    object Build(Incoming request, bool isUpgrade, Func<PlanetRow, long, PlanetRow> raise)
    {
        var planet = planets.Managed(logins.Wallet(request), request.body.Int("galaxyId"), request.body.Int("planetNumber"));
        // Null means that nothing is built. The comparison with now below is then false, so its
        // negation lets an empty planet through.
        var readyDate = planet.factory?.date ?? planet.gate?.date;
        Refusal.Unless(isUpgrade == (readyDate != null), isUpgrade ? "nothing is built here" : "it is built already", 409);
        Refusal.Unless(!(readyDate > now), "the building is not finished", 409);
        var spent = request.body.Long("krl");
        Refusal.Unless(spent > 0, "invalid krl");
        energy.Burn(planet.owner, spent);
        return world.Get<PlanetSearch>().Describe(planets.Put(raise(planet, spent)), request.Header("Language"));
    }

    PlanetRow Factory(PlanetRow planet, long spent)
    {
        Refusal.Unless(planet.energyMax > 0, "a factory cannot be built here");
        // Null plus one stays null, so a new factory gets level 0 and an upgrade the next level.
        // Pay must come before buildTime is read: at the last level its refusal prevents an index
        // past the end.
        var level = planet.factory?.level + 1 ?? 0;
        var paid = Pay(planet, planet.factory == null ? BuildingCosts.NewFactory(planet) : planet.factory.upgradeCost);
        return WithFactory(paid, level, ReadyDate(tuning.buildings.factory.buildTime[level], spent), world.Dice());
    }

    PlanetRow Gate(PlanetRow hole, long spent)
    {
        Refusal.Unless(hole.rarity == PlanetRarity.BlackHole, "a gate cannot be built here");
        var level = hole.gate?.level + 1 ?? 0;
        var paid = Pay(hole, BuildingCosts.Gate(hole.number, level));
        // An upgrade keeps its destination. A new gate leads to the lowest-numbered gate of the
        // next galaxy, wrapping round: of three galaxies, 2 leads to 0. That takes galaxy ids
        // equal to their positions in the array, and a gate already there, since Min throws on an
        // empty sequence.
        var leadsTo = hole.gate?.leadsTo ?? planets.In(GalaxyMap.all[(hole.galaxy + 1) % GalaxyMap.all.Length])
            .Where(other => other.gate != null).Min(other => other.number);
        var gate = new GateState(level, ReadyDate(tuning.buildings.gate.buildTime[level], spent), leadsTo);
        return WithGate(paid.Less(ResourceKinds.people, 0, now), gate);
    }

    // Returns the planet afresh, since it may have supplied some of the cost itself.
    PlanetRow Pay(PlanetRow planet, Dictionary<int, long>? cost)
    {
        planets.Spend(planet.owner, planet.galaxy, cost ?? throw new Refusal("the building is at its highest level", 409));
        return planets[planet.number];
    }

    /// <summary>
    /// With a build time of 10, spending 40 energy takes a quarter of a day, or 6 hours. Build has
    /// refused a spent of 0 or less.
    /// </summary>
    long ReadyDate(double days, long spent) => now + (long)(days / spent * Millis.day);
}
