/*
 * Checks how Harvest adds up the energy of several factories that draw on one shared stock of
 * people. Factory builds a planet whose production began some days ago, People builds the stock,
 * and the Harvest constructor does the sum that the assertions read. The constructor sets the
 * figures at index 0, the level of a factory whose record names none.
 */
using Zet.Astravel;

namespace Tests;

/// <summary>The sum over several factories, at one unit a day and room for ten.</summary>
public sealed class HarvestTests : IDisposable
{
    readonly ModelApp app = ModelApp.WithGalaxies();

    public HarvestTests()
    {
        var tuning = Core.balance.buildings.factory;
        (tuning.energyVelocity[0], tuning.energyCapacity[0], tuning.energyShare[0]) = (1, 10, 0.5);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_factory_that_has_waited_longest_gets_scarce_resources_first()
    {
        // The older factory makes 4 units at 25 people each and leaves 5 of 105, too few for the
        // other's 10. That shortfall still adds one unit's 10 to consumeResources, but sets no
        // countdown.
        var harvest = new Harvest([Factory(days: 3.5, people: 10), Factory(days: 4.5, people: 25)], People(105));

        Assert.Equal((4, 20), (harvest.energy, harvest.capacity));
        Assert.Equal(4 * 25 + 10, harvest.consumeResources[Resource.people]);
        Assert.Equal(DateTime.MaxValue, harvest.dateGetEnergyMin);
    }

    [Fact]
    public void An_overdrawn_planet_takes_nothing_from_the_others_and_an_empty_factory_sets_the_countdown()
    {
        // Half of 100 may be extracted, so 80 is overdrawn: that planet adds neither energy nor
        // capacity. Of the two factories still under a day, the one at 0.75 is due first.
        var empty = Factory(days: 0.75);
        var harvest = new Harvest([Factory(days: 9, extracted: 80), Factory(days: 2.5), Factory(days: 0.25), empty],
            People(1000));

        Assert.Equal((2, 30), (harvest.energy, harvest.capacity));
        Assert.Equal(empty.factory!.productionDate.AddDays(1), harvest.dateGetEnergyMin);
    }

    [Fact]
    public void Only_the_first_hundred_that_deliver_are_counted()
    {
        // The hundred planets at 2.5 days give 2 each. List order would give 150, and counting the
        // exhausted nine-day planet would give 198.
        var planets = Enumerable.Range(0, 150).Select(i => Factory(days: i < 50 ? 1.5 : 2.5))
            .Append(Factory(days: 9, extracted: 50));

        Assert.Equal(200, new Harvest(planets, People(1000)).energy);
    }

    static Dictionary<Resource, (long amount, long velocity)> People(long amount) => new() { [Resource.people] = (amount, 0) };

    static Planet Factory(double days, int people = 1, int extracted = 0)
    {
        var planet = ModelApp.PlanetWith();
        (planet.energy, planet.energyMax) = (extracted, 100);
        planet.factory = new Factory().FromDictionary(ModelApp.Dict($$"""
            { "pDate": {{ModelApp.InDays(-days)}}, "res": { "0": {{people}} } }
            """));
        return planet;
    }
}
