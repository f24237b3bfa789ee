namespace Zet.Astravel;

/// <summary>What collecting from a set of factories would bring and take right now.</summary>
public sealed class Harvest
{
    /// <summary>The server collects from no more factories than this at once.</summary>
    const int mostFactories = 100;

    /// <param name="planets">Each has a finished factory.</param>
    /// <param name="available">The owner's stock. The factory that has waited longest is served from it first.</param>
    public Harvest(IEnumerable<Planet> planets, Dictionary<Resource, (long amount, long velocity)> available)
    {
        var left = new Dictionary<Resource, (long amount, long velocity)>(available);
        var producing = 0;
        foreach (var planet in planets.OrderBy(planet => planet.factory!.productionDate))
        {
            if (Count(planet, planet.factory!, left) > 0 && ++producing == mostFactories)
                break;
        }
    }

    public long energy { get; private set; }

    public long capacity { get; private set; }

    /// <summary>A factory that has nothing to deliver is listed with what its next unit will take.</summary>
    public Dictionary<Resource, long> consumeResources { get; } = [];

    /// <summary>When the first of the empty factories will have a unit; the largest date when none is empty.</summary>
    public DateTime dateGetEnergyMin { get; private set; } = DateTime.MaxValue;

    int Count(Planet planet, Factory factory, Dictionary<Resource, (long amount, long velocity)> left)
    {
        var limits = factory.CalcEnergy(planet, left);
        // An overdrawn planet has a negative limit, which must not eat up what the other factories have made.
        var units = Math.Max(0, factory.AccumulatedEnergy(planet, left));
        energy += units;
        capacity += Math.Max(0, Math.Min(limits.capacity, limits.share));
        var next = factory.productionDate + Durations.FromDays(1 / factory.energyVelocity);
        if (limits.production == 0 && next < dateGetEnergyMin)
            dateGetEnergyMin = next;
        foreach (var need in factory.consumeResources)
        {
            var (amount, velocity) = left.GetValueOrDefault(need.parent);
            left[need.parent] = (amount - (long)units * need.value, velocity);
            consumeResources[need.parent] = consumeResources.GetValueOrDefault(need.parent) + Math.Max(units, 1L) * need.value;
        }
        return units;
    }
}
