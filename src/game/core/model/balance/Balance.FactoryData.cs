/*
 * Tunes the factory and works out what its steps cost. GetResourcesToNextBuild chooses the source:
 * CostOfNew charges a new factory by the planet's own growth, an upgrade takes the cost stored on
 * the building, and without one RandomItem draws an item for each rarity.
 */
using static Zet.Astravel.Resource.Rarity;

namespace Zet.Astravel;

public sealed partial class Balance
{
    public sealed partial class Buildings
    {
        public sealed class FactoryData : BuildingData
        {
            // By level.
            public double[] energyShare = [0.2, 0.5, 0.8];
            public double[] energyVelocity = [0.25, 0.5, 1];
            public int[] energyCapacity = [2, 4, 8];

            // By rarity of the resource.
            public int[] buildResourcesAmountMin = [10000, 3000, 2000, 500];
            public int[] buildResourcesAmountMax = [20000, 9000, 6000, 1000];
            public int[] consumeResourcesAmountMin = [3000, 1000, 500, 300];
            public int[] consumeResourcesAmountMax = [5000, 3000, 1000, 500];

            /// <summary>A new factory costs this many days of the planet's growth.</summary>
            public long buildResourcesMultiplier = 90;

            public override bool IsCanBuild(Planet planet) =>
                planet.rarity is Planet.Rarity.Rare or Planet.Rarity.Epic or Planet.Rarity.Legendary;

            /// <summary>
            /// The stored cost is tested before the level, because a drawn one differs from call to
            /// call. Without a stored cost, level 2 and above give null.
            /// </summary>
            public override List<Resource>? GetResourcesToNextBuild(Planet planet, Building? building) => building switch
            {
                null => CostOfNew(planet),
                { upgradeResources: { } cost } => cost,
                { level: 0 } => [RandomItem(Common), RandomItem(Rare), RandomItem(Epic)],
                { level: 1 } => [RandomItem(Rare), RandomItem(Epic), RandomItem(Legendary)],
                _ => null,
            };

            List<Resource> CostOfNew(Planet planet)
            {
                // Cycles through 1 to 9, with 0 for numbers of zero or less: planet 9 gives 9,
                // planet 10 gives 1.
                var shift = planet.number <= 0 ? 0 : (planet.number - 1) % 9 + 1;
                // The first growth entry is left out; the second is charged in a common kind and
                // the third in a rare one. Growth of 20 costs 20 * 90 = 1800.
                return [.. planet.resourcesVelosity.Skip(1).Zip([Resource.common, Resource.rare], (growth, kinds) =>
                    new Resource(kinds[(shift + growth.id) % kinds.Count], growth.value * buildResourcesMultiplier))];
            }

            Resource RandomItem(Resource.Rarity rarity)
            {
                // The bounds are looked up by the rarity's number. Between 10000 and 20000, a draw
                // of 0.25 gives 12500.
                var (min, max) = (buildResourcesAmountMin[(int)rarity], buildResourcesAmountMax[(int)rarity]);
                return new(Rng.shared.Pick(Resource.OfRarity(rarity)), min + (int)(Core.randomValue * (max - min)));
            }
        }
    }
}
