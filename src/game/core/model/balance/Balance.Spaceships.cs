/*
 * Tunes inventing ships, discovering planets and bringing home wrecks. Each class pairs its
 * numbers with small formulas and needs nothing from the other two. Rarity and the amount of
 * wrecks depend on Core's random numbers, while transport costs follow from the arguments alone.
 */
namespace Zet.Astravel;

public sealed partial class Balance
{
    public sealed class SpaceshipInvention
    {
        public long knowledgeForInventionBase = 50;
        public double knowledgeForInventionModifier = 3;
        public double maxChanceToGetNewRank = 0.95;
        public int resBase = 30;
        public double resModifier = 1.3;
        public double resRandomizer = 0.3;
        public double[] modulesRange = [0.7, 1, 1.3];
        public int countPerRank = 3;
        public Spaceship.Rank[] ranks = [];

        /// <summary>
        /// Each ship already owned triples the cost: 50 with none, 150 with one, 450 with two.
        /// </summary>
        public long KnowledgeForNextDiscovery(int currentNumberOfSpaceships) =>
            Utils.Round(Math.Pow(knowledgeForInventionModifier, currentNumberOfSpaceships) * knowledgeForInventionBase);
    }

    /// <summary>Each chance is a pair: with the weakest radar and with the strongest.</summary>
    public sealed class PlanetDiscovery
    {
        public double[] chanceToGetRare = [0.301, 0.76];
        public double[] chanceToGetEpic = [0.051, 0.26];
        public double[] chanceToGetLegendary = [0.001, 0.01];
        public double[] chanceToGetBlackHole = [0, 0];
        public int maxBlackHolesPerGalaxy = 10;
        public double engineFixModifier = 0.3;
        public double engineModifier = 0.1;
        public int[] peopleVelosityBase = [20, 40];
        public double peopleVelosityModifier = 1.2;
        public int[] resVelosityBase = [15, 25];
        public double resourceVelosityModifier = 1.5;
        public double[] peopleLoss = [0.6, 0.9];
        public double shipResModifier = 1.5;
        public double shipUpgradeModifier = 1.2;

        public Planet.Rarity GetRarity(double radarModifier)
        {
            // One draw serves all the tests, rarest first, so the chances are nested thresholds
            // and not separate shares. With the weakest radar a draw of 0.04 misses 0.001 but is
            // below 0.051, which makes it Epic. Testing Rare first would hide the rarer results.
            var draw = Core.randomValue;
            return IsWithin(chanceToGetLegendary) ? Planet.Rarity.Legendary
                : IsWithin(chanceToGetEpic) ? Planet.Rarity.Epic
                : IsWithin(chanceToGetRare) ? Planet.Rarity.Rare
                : Planet.Rarity.Common;

            // Moves in a straight line from the first chance at modifier 0 to the second at 1.
            // Halfway, the threshold for Rare is 0.301 + 0.459 * 0.5 = 0.5305. The modifier is not
            // clamped here.
            bool IsWithin(double[] chance) => draw < chance[0] + (chance[1] - chance[0]) * radarModifier;
        }
    }

    public sealed class SpaceshipWrecks
    {
        public long[] resValuesByRarity = [5000, 1000, 500, 200];

        /// <summary>
        /// Rank 0 has a chance of 0.1, and rank 9 reaches 1.
        /// </summary>
        public float ChanceToFindWrecks(int shipRank) => (shipRank + 1) * 0.1f;

        /// <summary>
        /// The cast drops the fraction: a factor of 2.5 with radar 15 gives 37.
        /// </summary>
        public int AmountWrecks(long shipRadar) => (int)(Core.RandomRange(2f, 3f) * shipRadar);

        /// <summary>What it costs to bring wrecks home. The same number always gives the same list.</summary>
        public List<Resource> TransportResources(long random)
        {
            var isEven = random % 2 == 0;
            Resource.Rarity[] rarities = isEven
                ? [Resource.Rarity.Rare, Resource.Rarity.Rare, Resource.Rarity.Epic, Resource.Rarity.Legendary]
                : [Resource.Rarity.Rare, Resource.Rarity.Epic, Resource.Rarity.Epic, Resource.Rarity.Epic];
            // The pick is the same for each item, yet the kinds differ because Draw removes those
            // already taken. For number 4, item 1 gets (4 + 3) % 9 = 7 percent more, so a base of
            // 1000 becomes 1070; odd numbers lower the amounts instead.
            return CostList.Draw(rarities, resValuesByRarity, _ => random, i => (isEven ? 1 : -1) * ((random + 3 * i) % 9));
        }

        /// <summary>
        /// Ten wrecks take 20 within one galaxy and 40 between two.
        /// </summary>
        public long TransportEnergy(long wrecks, bool sameGalaxy) => wrecks * (sameGalaxy ? 1 : 2) * 2;
    }
}
