namespace Zet.Astravel;

/// <summary>A cell of a galaxy's grid.</summary>
public sealed partial class Sector(Galaxy galaxy, byte x, byte y)
{
    public Galaxy galaxy { get; } = galaxy;

    public byte x { get; } = x;

    public byte y { get; } = y;

    /// <summary>Left, up, right and down; null beyond the innermost and the outermost ring.</summary>
    public Sector?[] neighbours { get; private set; } = [];

    public SectorGroup? group { get; internal set; }

    public int planetsCount { get; internal set; }

    public int planetsForRentCount { get; internal set; }

    public float planetsDensity => (float)planetsCount / galaxy.maxPlanetsInSector;

    public float chanceToFindPlanet => 1 - planetsDensity;

    public void SetupNeighbours() => neighbours = [At(-1, 0), At(0, 1), At(1, 0), At(0, -1)];

    public bool IsHaveEmptyNeighbours() => neighbours.Any(neighbour => neighbour is { planetsCount: 0 });

    public bool IsCanDiscoverLegendaryPlanet() => group is { discoveredLegendaryPlanet: < 0 };

    /// <summary>Steps along rings and spokes, the shorter way round.</summary>
    public int Distance(Sector other)
    {
        var spokes = Math.Abs(y - other.y);
        return Math.Abs(x - other.x) + Math.Min(spokes, galaxy.Y - spokes);
    }

    /// <summary>Up to so many sectors, chosen at random from the smallest square around this one that has enough.</summary>
    public List<Sector>? GetNeighbors(int count)
    {
        if (count is < 1 or > 81)
        {
            Core.LogError("GetNeighbors - 'count' cant be less than 1 or more than 81");
            return null;
        }
        var radius = (int)Math.Ceiling(Math.Sqrt(count)) / 2;
        var offsets = Enumerable.Range(-radius, 2 * radius + 1).ToList();
        var square = offsets.SelectMany(dx => offsets.Select(dy => At(dx, dy))).OfType<Sector>().Distinct().ToList();
        while (square.Count > count)
            square.RemoveAt(Core.RandomRange(0, square.Count));
        return square;
    }

    public override string ToString() => $"{x}, {y}";

    Sector? At(int dx, int dy) =>
        galaxy.GetSector(x + dx, ((y + dy) % galaxy.Y + galaxy.Y) % galaxy.Y, out var sector) ? sector : null;
}
