namespace Zet.Astravel;

/// <summary>What tells one galaxy from another: its place in the universe, its arms and its colours.</summary>
public sealed class GalaxyLook(string name, Vector3 position, int arms)
{
    /// <summary>By galaxy id.</summary>
    public static readonly GalaxyLook[] all =
    [
        new("Home", new(0, 0, -16), arms: 2)
        {
            core = Color.Hex(0xFFD9A0),
            old = Color.Hex(0xFF8A5C),
            young = Color.Hex(0x8FA8FF),
            gas = Color.Hex(0x7A3CE8),
            knots = Color.Hex(0xFF5FB0),
            grid = Color.Hex(0x5F8CFF, 0.42f),
            heatGradient = Heat(0x3F55FF, 0xA43BEA, 0xFF3DB0, 0xFF7A6B),
            bar = 1.7f,
            hasSpurs = true,
        },
        new("Edge", new(-17, 0, 10), arms: 3)
        {
            core = Color.Hex(0xE0FFF4),
            old = Color.Hex(0x58F0B8),
            young = Color.Hex(0x7FDCFF),
            gas = Color.Hex(0x1470D8),
            knots = Color.Hex(0xB8FF8A),
            grid = Color.Hex(0x4CC9F0, 0.36f),
            heatGradient = Heat(0x2A6BFF, 0x12B5D8, 0x3BE89B, 0xF0FF8A),
            hasRing = true,
        },
        new("Plasma", new(17, 0, 10), arms: 4)
        {
            core = Color.Hex(0xFFF0D0),
            old = Color.Hex(0xFFB030),
            young = Color.Hex(0xFF9EC4),
            gas = Color.Hex(0xD01F52),
            knots = Color.Hex(0xFFD25A),
            grid = Color.Hex(0xFF7A9A, 0.3f),
            heatGradient = Heat(0x9A3BE0, 0xE8307A, 0xFF7A2E, 0xFFE45C),
            hasJets = true,
        },
    ];

    public string name { get; } = name;

    public Vector3 position { get; } = position;

    public int arms { get; } = arms;

    public Color core { get; init; }

    /// <summary>The arms near the core.</summary>
    public Color old { get; init; }

    /// <summary>The stars further out.</summary>
    public Color young { get; init; }

    public Color gas { get; init; }

    /// <summary>The bright clouds in which stars are born.</summary>
    public Color knots { get; init; }

    public Color grid { get; init; }

    public required Gradient heatGradient { get; init; }

    /// <summary>How many times longer than wide the core is.</summary>
    public float bar { get; init; } = 1;

    /// <summary>Faint arms between the main ones.</summary>
    public bool hasSpurs { get; init; }

    public bool hasRing { get; init; }

    public bool hasJets { get; init; }

    /// <summary>The share of a turn at which the first arm crosses a radius. Planets are found along the same spiral.</summary>
    public static float ArmTurns(float radius) =>
        0.55f * (radius - SectorGrid.innerRadius) / (SectorGrid.outerRadius - SectorGrid.innerRadius);

    // The alpha rises with the heat, and stays low enough for the stars to come through.
    static Gradient Heat(uint cold, uint cool, uint warm, uint hot) =>
        new((0, Color.Hex(cold, 0.05f)), (0.22f, Color.Hex(cool, 0.2f)), (0.55f, Color.Hex(warm, 0.32f)),
            (1, Color.Hex(hot, 0.55f)));
}
