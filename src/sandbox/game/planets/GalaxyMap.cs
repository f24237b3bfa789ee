namespace Sandbox;

/// <summary>A galaxy: a disc of sectors, where x counts rings from the core and y goes round.</summary>
public sealed record GalaxyMap(int id, string name, ChainKind chain, int arms)
{
    public const int rings = 16;
    public const int spokes = 48;
    public const int capacity = 100_000;

    const int groupRings = 4;
    const int groupSpokes = 8;
    const double turnsFromCoreToRim = 0.55;

    public static readonly GalaxyMap home = new(0, "Home", ChainKind.ethereum, arms: 2);
    public static readonly GalaxyMap edge = new(1, "Edge", ChainKind.matic, arms: 3);
    public static readonly GalaxyMap plasma = new(2, "Plasma", ChainKind.matic, arms: 4);
    public static readonly GalaxyMap[] all = [home, edge, plasma];

    /// <summary>The regions that share one legendary planet.</summary>
    public static readonly ILookup<int, (int x, int y)> groups = Enumerable.Range(0, rings * spokes)
        .Select(index => (x: index % rings, y: index / rings))
        .ToLookup(sector => GroupOf(sector.x, sector.y));

    /// <summary>For 100 people.</summary>
    public decimal usualRent => 0.004m * chain.priceLevel;

    public static GalaxyMap Find(int id) => all.ElementAtOrDefault(id) ?? throw Refusal.NotFound("galaxy not found");

    public static int GroupOf(int x, int y) => x / groupRings * spokes + y / groupSpokes;

    /// <summary>The nearest sector on the grid, which has edges in x and wraps in y.</summary>
    public static (int x, int y) Sector(double x, double y) =>
        (Math.Clamp((int)Math.Round(x), 0, rings - 1), ((int)Math.Round(y) % spokes + spokes) % spokes);

    /// <summary>The balance prices no black hole, which goes for two legendary planets.</summary>
    public decimal UsualPrice(PlanetRarity rarity) => rarity == PlanetRarity.BlackHole
        ? 2 * UsualPrice(PlanetRarity.Legendary)
        : Tuning.current.planets.auction.defaultPrices[(int)rarity] * chain.priceLevel;

    public (int x, int y) OnArm(int arm, double ring, double aside = 0) =>
        Sector(ring, spokes * ((double)arm / arms + turnsFromCoreToRim * ring / rings) + aside);

    /// <summary>Most planets lie along the arms, thinning out towards the rim; a few lie anywhere.</summary>
    public (int x, int y) RandomSector(Random dice)
    {
        var ring = (dice.Chance(0.4) ? dice.NextDouble() : 1 - Math.Sqrt(dice.NextDouble())) * rings - 0.5;
        var armWidth = spokes / (double)arms * (0.55 - 0.3 * ring / rings);
        return dice.Chance(0.08) ? Sector(ring, dice.Next(spokes)) : OnArm(dice.Next(arms), ring, dice.Bell() * armWidth);
    }
}
