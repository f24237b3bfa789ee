namespace Zet.Astravel;

/// <summary>What a piece of a ship is covered with: a material slot, and a paint that the material's colour multiplies.</summary>
public readonly record struct Coat(int slot, Color paint)
{
    public static readonly Coat ivory = new(0, Color.Hex(0xD6DCEA));
    public static readonly Coat steel = new(0, Color.Hex(0x8793B0));
    public static readonly Coat dark = new(0, Color.Hex(0x414B6B));
    public static readonly Coat lawn = new(0, Color.Hex(0x5FD37C));
    public static readonly Coat gold = new(0, Color.Hex(0xFFC857));

    /// <summary>The three that each ship's own palette colours.</summary>
    public static readonly Coat livery = new(1, Color.white * 0.9f), trim = new(2, livery.paint), accent = new(3, livery.paint);

    public static readonly Coat glass = Light(Color.Hex(0x7FE3FF));
    public static readonly Coat lamp = Light(Color.Hex(0xFFE2A0));

    public static Coat Light(Color color) => new(4, color);

    /// <summary>A fresh set, in the order of the slots. Only one renderer of a ship may take the palette's accent.</summary>
    public static MeshMaterial[] Materials(bool hasAccent = false)
    {
        return
        [
            Metal("hull", Color.white), Metal("livery_gen", Theme.accent), Metal("trim_gen", Theme.accent),
            Metal(hasAccent ? "extra" : "brass", gold.paint), MeshMaterial.Unlit("lights", Color.white),
        ];

        static MeshMaterial Metal(string name, Color color) =>
            new(name, color) { gloss = 0.25f, emission = Color.Hex(0x0C1020), rim = Color.Hex(0x6FA8FF, 0.22f) };
    }
}
