using Vek;

namespace Zet.Astravel;

/// <summary>What a factory and a gate have in common.</summary>
public abstract class Building(Balance.Buildings.BuildingData balance)
{
    /// <summary>The tuning of the building's kind.</summary>
    public Balance.Buildings.BuildingData balance { get; } = balance;

    /// <summary>Set by the scene while it shows the planet.</summary>
    public BuildingModel? model { get; set; }

    /// <summary>From zero.</summary>
    public int level { get; set; }

    /// <summary>The cost of the next upgrade, when the server has named it.</summary>
    public List<Resource>? upgradeResources { get; set; }

    /// <summary>When the works end; after that, when production was last collected.</summary>
    public DateTime productionDate { get; set; }

    public bool isComplete => ServerTime.now > productionDate;

    /// <summary>Negative during the works.</summary>
    public double productionDays => (ServerTime.now - productionDate).TotalDays;

    public JsonDict ToDictionary() => throw new NotSupportedException("Buildings are only read.");

    /// <summary>A level beyond the ones that this version has numbers for counts as the highest of them.</summary>
    protected void FromDictionary(JsonDict data, int levels)
    {
        productionDate = data.GetDateTime("pDate");
        level = Math.Clamp(data.GetInt("lvl"), 0, levels - 1);
        if (level != data.GetInt("lvl"))
            Core.LogWarning("Building - Unknown level {0}", data["lvl"]);
        if (data.TryGetDict("uRes", out var cost))
            upgradeResources = ResourceEx.ReadSorted(cost);
    }
}
