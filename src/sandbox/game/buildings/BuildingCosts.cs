/*
 * Works out the resources, as amounts by resource kind, that factories and gates take to build,
 * upgrade or run. New factories and gates are priced from the planet alone, so asking again gives
 * the same answer. Upgrade and consumption amounts are rolled with dice, so the caller has to
 * store the result. Construction does the charging.
 */
using static Sandbox.PlanetRarity;

namespace Sandbox;

/// <summary>What buildings cost. The game prices a new one by the same rules, and is told the price of an upgrade.</summary>
public static class BuildingCosts
{
    /// <summary>
    /// Indexed by the level being left: entry 0 leads to level 1 and entry 1 to level 2, the last.
    /// </summary>
    static readonly PlanetRarity[][] factoryUpgrades = [[Common, Rare, Epic], [Rare, Epic, Legendary]];

    static readonly PlanetRarity[][] gateLevels =
    [
        [Common, Common, Common, Rare, Rare, Rare, Epic, Epic, Legendary, Legendary],
        [Common, Common, Rare, Rare, Epic, Epic, Epic, Legendary, Legendary, Legendary],
    ];

    static Tuning.FactoryRules factory => Tuning.current.buildings.factory;

    public static Dictionary<int, long> NewFactory(PlanetRow planet)
    {
        // Runs through 1 to 9 and starts over: planet 9 gives 9, planet 10 gives 1.
        var shift = planet.number <= 0 ? 0 : (planet.number - 1) % 9 + 1;
        return new[] { Item(Common, planet.deposits[1]), Item(Rare, planet.deposits[2]) }.ToDictionary();

        (int, long) Item(PlanetRarity rarity, Deposit deposit)
        {
            var kinds = ResourceKinds.Of(rarity);
            return (kinds[(shift + deposit.kind) % kinds.Length], deposit.velocity * factory.buildResourcesMultiplier);
        }
    }

    /// <summary>From that level to the next; null at the last.</summary>
    public static Dictionary<int, long>? FactoryUpgrade(int level, Random dice) => level < factoryUpgrades.Length
        ? Roll(factoryUpgrades[level], factory.buildResourcesAmountMin, factory.buildResourcesAmountMax, dice)
        : null;

    /// <summary>For each unit of energy.</summary>
    public static Dictionary<int, long> FactoryConsumption(Random dice) =>
        Roll([Common, Rare], factory.consumeResourcesAmountMin, factory.consumeResourcesAmountMax, dice);

    /// <summary>To reach that level; null beyond the last.</summary>
    public static Dictionary<int, long>? Gate(int planetNumber, int level)
    {
        if (gateLevels.ElementAtOrDefault(level) is not { } rarities)
            return null;

        var kinds = ResourceKinds.Draw(rarities, (index, left) => left[Number(index) % left.Length]);
        return kinds.Index().ToDictionary(item => item.Item, item =>
        {
            // The usual amount shifted by -10 to +19 percent. For planet 5 and index 3, Number is
            // 14, so a usual 1000 becomes 1040. The division by 100 comes first and drops any
            // remainder.
            var usual = Tuning.current.buildings.gate.resValuesByRarity[(int)rarities[item.Index]];
            return usual + usual / 100 * (Number(item.Index) % 30 - 10);
        });

        int Number(int index) => planetNumber + index * index;
    }

    /// <summary>
    /// Zip pairs kinds with rarities by position, so Draw must keep their order. The cast
    /// truncates, so a range of 2 to 5 yields 2, 3 or 4.
    /// </summary>
    static Dictionary<int, long> Roll(PlanetRarity[] rarities, int[] least, int[] most, Random dice) =>
        ResourceKinds.Draw(rarities, dice).Zip(rarities)
            .ToDictionary(item => item.First, item => (long)dice.Between(least[(int)item.Second], most[(int)item.Second]));
}
