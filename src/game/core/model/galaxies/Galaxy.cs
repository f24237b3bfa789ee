using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>A grid of sectors whose planets live on one chain.</summary>
public sealed partial class Galaxy : IDictionarizable<Galaxy>
{
    public enum Names { Home, Edge, Plasma }

    JsonDict? gateWays;
    JsonDict? planetRecomendedPrices;

    public int id { get; private set; }

    public string name => ((Names)id).ToString();

    public Blockchain blockchain { get; private set; } = null!;

    /// <summary>Set by the launch screens, so that they load the rent counts once a run.</summary>
    public bool rentHeatmapUpdated { get; set; }

    public List<SectorGroup> sectorGroups { get; } = [];

    /// <summary>For 100 people, in the chain's currency.</summary>
    public double planetRecomendedRentPrice { get; private set; } = 0.001;

    /// <summary>In the chain's currency; zero when the server recommends nothing for the rarity.</summary>
    public double GetPlanetRecomendedPrice(Planet.Rarity rarity) => planetRecomendedPrices.GetDouble($"{(int)rarity}") / 1000;

    /// <summary>Where a black hole's gate leads. Of the answer only the number and the galaxy mean anything.</summary>
    public Planet? GetWay(Planet planet)
    {
        if (!gateWays.TryGetList($"{planet.number}", out var way) || way is not [var galaxyId, var number, ..]
            || Get(Deserialize.ToInt(galaxyId)) is not { } target)
            return null;
        var sector = target.GetSector(1, 2, out var found) ? found : target.sectors[0, 0];
        return new() { number = Deserialize.ToInt(number), sector = sector };
    }

    public JsonDict ToDictionary() => throw new NotSupportedException("Galaxies are only read.");

    /// <summary>Null for a galaxy on a chain that this build lacks, or without sectors.</summary>
    public Galaxy? FromDictionary(JsonDict data)
    {
        if (blockchain is null && !ReadIdentity(data))
            return null;
        planetRecomendedRentPrice = data.GetDouble("rentPrice") / 1000;
        if (data.TryGetDict("prices", out var prices))
        {
            planetRecomendedPrices = prices;
            var values = prices.Keys.Order().Select(rarity => Utils.ToInvariant(prices.GetDouble(rarity) / 1000));
            Core.Log("Planet Recomended Prices: " + string.Join(", ", values));
        }
        if (data.TryGetList("groups", out var groups))
            UpdateSectorGroups(groups);
        gateWays = data.GetValueOrDefault("gates") as JsonDict;
        return this;
    }

    public override string ToString() => name;

    bool ReadIdentity(JsonDict data)
    {
        id = data.GetInt("id");
        if (Blockchain.Deserialize(data.GetString("bcId")) is not { } chain)
            return false;
        if (!data.TryGetList("size", out var size) || !BuildGrid(size))
        {
            Core.LogError("Galaxy {0} - No sectors", id);
            return false;
        }
        blockchain = chain;
        return true;
    }

    void UpdateSectorGroups(JsonList groups)
    {
        if (groups.Count != sectorGroups.Count)
        {
            sectorGroups.Clear();
            sectorGroups.AddRange(groups.Select(_ => new SectorGroup(this)));
            foreach (var sector in sectors)
                sector.group = null;
        }
        foreach (var (group, data) in sectorGroups.Zip(groups))
            group.FromDictionary(data as JsonDict ?? []);
    }
}
