using System.Diagnostics.CodeAnalysis;

namespace Zet.Astravel;

// The grid is a disc: x counts rings and has hard edges, y counts spokes and wraps round.
public sealed partial class Galaxy
{
    public byte X { get; private set; }

    public byte Y { get; private set; }

    public Sector[,] sectors { get; private set; } = new Sector[0, 0];

    public int maxPlanets { get; private set; }

    public int maxPlanetsInSector => sectors.Length > 0 ? maxPlanets / sectors.Length : 0;

    /// <summary>Never from the last ring or the last spoke.</summary>
    public Sector randomSector => sectors[Core.RandomRange(0, X - 1), Core.RandomRange(0, Y - 1)];

    /// <summary>Counts in the order of the heat map's pixels.</summary>
    public bool GetSector(int n, [NotNullWhen(true)] out Sector? sector) => GetSector(n % X, n / X, out sector);

    public bool GetSector(int x, int y, [NotNullWhen(true)] out Sector? sector) =>
        (sector = x >= 0 && x < X && y >= 0 && y < Y ? sectors[x, y] : null) is not null;

    public Sector FindSectorWithMinPlanetsCount() => sectors.Cast<Sector>().MinBy(sector => sector.planetsCount)!;

    /// <summary>Leaves out the first sector: it collects the planets without a place, and would flatten the heat map.</summary>
    public Sector FindSectorWithMaxPlanetsCount() =>
        sectors.Cast<Sector>().Skip(1).MaxBy(sector => sector.planetsCount) ?? sectors[0, 0];

    /// <summary>Reads items of the form [x, y, planets for rent].</summary>
    public void UpdateRent(JsonList? list)
    {
        foreach (var (sector, count) in ReadCounts(list))
            sector.planetsForRentCount = count;
    }

    /// <summary>The sectors of items [x, y] or [x, y, count], without those outside the grid.</summary>
    internal IEnumerable<(Sector sector, int count)> ReadCounts(JsonList? list)
    {
        foreach (var item in list ?? [])
        {
            if (item is JsonList and [var x, var y, ..] values
                && GetSector(Deserialize.ToInt(x), Deserialize.ToInt(y), out var sector))
                yield return (sector, Math.Max(Deserialize.ToInt(values.ElementAtOrDefault(2)), 0));
        }
    }

    bool BuildGrid(JsonList size)
    {
        X = Deserialize.ToByte(size.ElementAtOrDefault(0));
        Y = Deserialize.ToByte(size.ElementAtOrDefault(1));
        maxPlanets = Deserialize.ToInt(size.ElementAtOrDefault(2)) is >= 100_000 and var capacity ? capacity : 1_000_000;
        sectors = new Sector[X, Y];
        for (byte x = 0; x < X; x++)
        {
            for (byte y = 0; y < Y; y++)
                sectors[x, y] = new(this, x, y);
        }
        foreach (var sector in sectors)
            sector.SetupNeighbours();
        return sectors.Length > 0;
    }
}
