using Vek;

namespace Zet.Astravel;

/// <summary>A region of sectors that hides one legendary planet.</summary>
public sealed class SectorGroup(Galaxy galaxy)
{
    public Galaxy galaxy { get; } = galaxy;

    public List<Sector> sectors { get; } = [];

    /// <summary>The planet's number, or -1 while nobody has found it.</summary>
    public int discoveredLegendaryPlanet { get; private set; } = -1;

    public int index => galaxy.sectorGroups.IndexOf(this);

    public bool Contains(Sector sector) => sector.group == this;

    /// <summary>Takes the sector from the group that it was in.</summary>
    public void AddSector(Sector sector)
    {
        sector.group?.sectors.Remove(sector);
        sector.group = this;
        sectors.Add(sector);
    }

    public void AddSectors(IEnumerable<Sector> added) => added.ToList().ForEach(AddSector);

    public SectorGroup FromDictionary(JsonDict data)
    {
        discoveredLegendaryPlanet = data.GetInt("planet", -1);
        foreach (var (sector, count) in galaxy.ReadCounts(data.GetValueOrDefault("sectors") as JsonList))
        {
            sector.planetsCount = count;
            AddSector(sector);
        }
        return this;
    }

    public JsonDict ToDictionary() => new()
    {
        ["galaxyId"] = galaxy.id,
        ["sectors"] = Json.Serialize(sectors.ConvertAll(sector => new JsonDict { ["x"] = sector.x, ["y"] = sector.y })),
    };
}
