namespace Sandbox;

/// <summary>A planet's rarity; the first four are also those of resources.</summary>
public enum PlanetRarity { Common, Rare, Epic, Legendary, BlackHole }

/// <summary>The ids of the resource kinds.</summary>
public static class ResourceKinds
{
    public const int people = 0;

    static readonly int[][] byRarity = [Ids(1, 10), Ids(21, 7), Ids(41, 6), Ids(61, 6)];

    public static IEnumerable<int> all => byRarity.SelectMany(kinds => kinds);

    public static int[] Of(PlanetRarity rarity) => byRarity[(int)rarity];

    /// <summary>One kind for each rarity, none twice; <paramref name="choose"/> gets the index and the kinds left.</summary>
    public static int[] Draw(IEnumerable<PlanetRarity> rarities, Func<int, int[], int> choose)
    {
        var drawn = new List<int>();
        foreach (var rarity in rarities)
            drawn.Add(choose(drawn.Count, [.. Of(rarity).Except(drawn)]));
        return [.. drawn];
    }

    public static int[] Draw(IEnumerable<PlanetRarity> rarities, Random dice) => Draw(rarities, (_, left) => dice.Pick(left));

    static int[] Ids(int first, int count) => [.. Enumerable.Range(first, count)];
}
