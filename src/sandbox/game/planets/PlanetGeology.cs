using static Sandbox.PlanetRarity;

namespace Sandbox;

/// <summary>Rolls what a new planet is made of.</summary>
static class PlanetGeology
{
    static Tuning.Discovery rules => Tuning.current.planetDiscovery;

    /// <summary>A rarity as a ship finds it, where the radar's strength runs from 0 to 1.</summary>
    public static PlanetRarity RollRarity(Random dice, double radar)
    {
        var roll = dice.NextDouble();
        return Below(rules.chanceToGetLegendary) ? Legendary
            : Below(rules.chanceToGetEpic) ? Epic
            : Below(rules.chanceToGetRare) ? Rare
            : Common;

        bool Below(double[] chances) => roll < double.Lerp(chances[0], chances[1], radar);
    }

    /// <summary>People and resources, with as many days of growth behind them.</summary>
    public static Deposit[] Roll(PlanetRarity rarity, Random dice, int days)
    {
        if (rarity == BlackHole)
            return [new Deposit(ResourceKinds.people, 0, 0)];

        PlanetRarity[] rarities = rarity switch
        {
            Common => [Common, dice.Chance(0.2) ? Rare : Common],
            Rare => [Common, Rare],
            Epic => dice.Chance(0.25) ? [Rare, Epic, Legendary] : [Rare, Epic],
            _ => [Rare, Epic, Legendary],
        };
        return
        [
            Grown(ResourceKinds.people, rules.peopleVelosityBase, rules.peopleVelosityModifier),
            .. ResourceKinds.Draw(rarities, dice).Order()
                .Select(kind => Grown(kind, rules.resVelosityBase, rules.resourceVelosityModifier)),
        ];

        Deposit Grown(int kind, int[] range, double byRarity)
        {
            var velocity = (long)(dice.Between(range[0], range[1]) * Math.Pow(byRarity, (int)rarity));
            return new Deposit(kind, velocity, velocity * Math.Min(days, Tuning.current.planets.resourcesMaxModifier));
        }
    }
}
