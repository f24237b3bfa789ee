/*
 * Tunes the gate, which only a black hole can have, and works out its cost. A cost stored on the
 * building wins; otherwise CostList.Draw derives one from the planet's number and the rarities of
 * the step, with no random draw.
 */
using static Zet.Astravel.Resource.Rarity;

namespace Zet.Astravel;

public sealed partial class Balance
{
    public sealed partial class Buildings
    {
        public sealed class GateData : BuildingData
        {
            /// <summary>
            /// A row may name a rarity three times and Draw never repeats a kind, so each rarity
            /// needs at least three kinds.
            /// </summary>
            static readonly Resource.Rarity[][] resRaritiesByLevel =
            [
                [Common, Common, Common, Rare, Rare, Rare, Epic, Epic, Legendary, Legendary],
                [Common, Common, Rare, Rare, Epic, Epic, Epic, Legendary, Legendary, Legendary],
            ];

            public long[] resValuesByRarity = [25000, 15000, 10000, 5000];
            public long[] peopleVelocityByLevel = [10, 30];

            /// <summary>A black hole with a gate holds this many days of its growth.</summary>
            public byte peopleMaxModifier = 10;

            /// <summary>The share of a ship's people that come through a black hole.</summary>
            public double shipPepleBlckHoleModifier = 0.1;

            /// <summary>By level of the gate.</summary>
            public int[] shipMinRankToUseBlackHole = [4, 3];

            public override bool IsCanBuild(Planet planet) => planet.isBlackHole;

            public override List<Resource>? GetResourcesToNextBuild(Planet planet, Building? building)
            {
                if (building?.upgradeResources is { } cost)
                    return cost;
                // No building and level 0 both read the first row, level 1 the second, and higher
                // levels give null. For planet 7, item 2 has seed 11, so its amount is 11 % 30 -
                // 10 = 1 percent above the base.
                return resRaritiesByLevel.ElementAtOrDefault(building?.level ?? 0) is { } rarities
                    ? CostList.Draw(rarities, resValuesByRarity, Seed, i => Seed(i) % 30 - 10)
                    : null;

                long Seed(int i) => (long)planet.number + i * i;
            }
        }
    }
}
