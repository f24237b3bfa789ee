using Vek;

namespace Zet.Astravel;

/// <summary>Turns its owner's resources into energy, which it draws from the planet.</summary>
public sealed class Factory() : Building(tuning), IDictionarizable<Factory>
{
    /// <summary>What one unit of energy takes.</summary>
    public List<Resource> consumeResources { get; set; } = [];

    /// <summary>Units a day.</summary>
    public double energyVelocity => tuning.energyVelocity[level];

    /// <summary>How much of the planet's energy this level can ever extract.</summary>
    public double energyShare => tuning.energyShare[level];

    public int energyCapacity => tuning.energyCapacity[level];

    static Balance.Buildings.FactoryData tuning => Core.balance.buildings.factory;

    /// <summary>The four limits on what can be collected now. That of the resources is -1 when none are consumed.</summary>
    /// <param name="available">The owner's stock in the planet's galaxy.</param>
    public (int resources, int production, int share, int capacity) CalcEnergy(
        Planet planet, Dictionary<Resource, (long amount, long velocity)> available)
    {
        var byResources = consumeResources
            .Where(need => need.value > 0)
            .Select(need => (int)((float)available.GetValueOrDefault(need.parent).amount / need.value))
            .DefaultIfEmpty(-1)
            .Min();
        var byShare = (int)(energyShare * planet.energyMax) - planet.energy;
        return (byResources, (int)(productionDays * energyVelocity), byShare, energyCapacity);
    }

    /// <summary>The least of the limits, which may be negative.</summary>
    public int AccumulatedEnergy(Planet planet, Dictionary<Resource, (long amount, long velocity)> available)
    {
        var (resources, production, share, capacity) = CalcEnergy(planet, available);
        return Math.Min(Math.Min(resources, production), Math.Min(share, capacity));
    }

    public Factory? FromDictionary(JsonDict data)
    {
        if (!data.TryGetDict("res", out var needs))
        {
            Core.LogWarning("Factory - No resources");
            return null;
        }
        FromDictionary(data, tuning.energyCapacity.Length);
        consumeResources = ResourceEx.ReadSorted(needs);
        return this;
    }
}
