namespace Zet.Astravel;

/// <summary>Art that the model refers to by number.</summary>
public sealed class Content : Core
{
    /// <summary>By corporation number.</summary>
    public CorpInfo[] corps =
    [
        new(Icons.HexagonMultiple, Color.Hex(0x4FC3F7)),
        new(Icons.Fire, Color.Hex(0xFF7A59)),
        new(Icons.Atom, Color.Hex(0x6FE3A1)),
        new(Icons.StarFourPoints, Color.Hex(0xC792FF)),
        new(Icons.ShieldStar, Color.Hex(0xFFD166)),
        new(Icons.Orbit, Color.Hex(0xFF7EB6)),
        new(Icons.Triforce, Color.Hex(0x5EEAD4)),
        new(Icons.Flash, Color.Hex(0xA3B2FF)),
    ];

    /// <summary>Makes a building's model, by the name that the balance gives its stage.</summary>
    public Dictionary<string, Func<BuildingModel>> buildingStages = BuildingKit.Stages();

    public sealed record CorpInfo(Sprite logo, Color color);
}
