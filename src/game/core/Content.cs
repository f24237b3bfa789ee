namespace Zet.Astravel;

/// <summary>Art that the model refers to by number.</summary>
public sealed class Content : Core
{
    /// <summary>By corporation number.</summary>
    public CorpInfo[] corps =
    [
        new(CorpLogos.gem, Color.Hex(0x4FC3F7)),
        new(CorpLogos.crateInOrbit, Color.Hex(0xFF7A59)),
        new(CorpLogos.lantern, Color.Hex(0x6FE3A1)),
        new(CorpLogos.aperture, Color.Hex(0xC792FF)),
        new(CorpLogos.shield, Color.Hex(0xFFD166)),
        new(CorpLogos.compass, Color.Hex(0xFF7EB6)),
        new(CorpLogos.turbine, Color.Hex(0x5EEAD4)),
        new(CorpLogos.wings, Color.Hex(0xA3B2FF)),
    ];

    /// <summary>Makes a building's model, by the name that the balance gives its stage.</summary>
    public Dictionary<string, Func<BuildingModel>> buildingStages = BuildingKit.Stages();

    public sealed record CorpInfo(Sprite logo, Color color);
}
