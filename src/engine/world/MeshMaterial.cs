namespace Engine;

public enum Blend { Opaque, Transparent, Additive }

public enum Shading
{
    Lit,
    Unlit,

    /// <summary>The far side of a shell with round normals, fading towards its outline: a halo around what it holds.</summary>
    Atmosphere,

    /// <summary>See-through, with bright edges and drifting scan lines.</summary>
    Hologram,
}

/// <summary>How a submesh is drawn. A copied model gets copies of its materials, so it can be recoloured alone.</summary>
public sealed class MeshMaterial(string name, Color color) : IColored
{
    public string name { get; } = name;

    /// <summary>Multiplies the vertex colours and the texture. The alpha counts unless the blend is opaque.</summary>
    public Color color { get; set; } = color;

    /// <summary>Light of its own, added to a lit surface.</summary>
    public Color emission { get; set; }

    /// <summary>Added to lit faces as they turn away from the eye, like air over a horizon; the alpha is its strength.</summary>
    public Color rim { get; set; }

    /// <summary>Strength of the key light's glint, from 0 (rock) to 1 (water, metal).</summary>
    public float gloss { get; set; }

    public Texture? texture { get; set; }

    public Blend blend { get; set; }

    public Shading shading { get; set; }

    public bool isDoubleSided { get; set; }

    public static MeshMaterial Unlit(string name, Color color) => new(name, color) { shading = Shading.Unlit };

    /// <summary>Unlit, and seen through by its alpha: smoke, pictures, tints.</summary>
    public static MeshMaterial Transparent(string name, Color color) =>
        new(name, color) { shading = Shading.Unlit, blend = Blend.Transparent, isDoubleSided = true };

    /// <summary>Pure light that adds to what lies behind: stars, flares, beams.</summary>
    public static MeshMaterial Additive(string name, Color color) =>
        new(name, color) { shading = Shading.Unlit, blend = Blend.Additive, isDoubleSided = true };

    public static MeshMaterial Atmosphere(string name, Color color) =>
        new(name, color) { shading = Shading.Atmosphere, blend = Blend.Additive };

    public static MeshMaterial Hologram(Color color) =>
        new("hologram", color) { shading = Shading.Hologram, blend = Blend.Additive };

    /// <summary>Whether the name holds a word, by which a model marks what a palette may colour.</summary>
    public bool HasRole(string role) => name.Contains(role, StringComparison.OrdinalIgnoreCase);

    public MeshMaterial Copy() => (MeshMaterial)MemberwiseClone();
}
