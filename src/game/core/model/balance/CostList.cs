namespace Zet.Astravel;

/// <summary>Costs that look random but that the server works out alike from the same numbers.</summary>
static class CostList
{
    /// <summary>One amount for each rarity, no kind twice.</summary>
    /// <param name="pick">For an item's position: which of the remaining kinds of its rarity it takes, counted round.</param>
    /// <param name="percent">For an item's position: how far its amount lies from the base value.</param>
    public static List<Resource> Draw(
        Resource.Rarity[] rarities, long[] baseValues, Func<int, long> pick, Func<int, long> percent)
    {
        var cost = new List<Resource>();
        foreach (var (i, rarity) in rarities.Index())
        {
            var remaining = Resource.OfRarity(rarity).Except(cost.Select(item => item.parent)).ToList();
            var value = baseValues[(int)rarity];
            cost.Add(new(remaining[(int)Math.Abs(pick(i) % remaining.Count)], value + value / 100 * percent(i)));
        }
        return cost;
    }
}
