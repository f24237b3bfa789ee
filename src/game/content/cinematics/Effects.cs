namespace Zet.Astravel;

/// <summary>Effects that several films use. Those that pass play once, from the moment they are switched on.</summary>
public static class Effects
{
    /// <summary>A ring of light that spreads in the XZ plane and fades.</summary>
    public static MeshRenderer Shockwave(Color color, float radius, float seconds)
    {
        var ring = Faded(Shape.Ring(0.86f, 0.98f, 64) + Shape.Ring(0.98f, 1, 64),
            point => point.Length() is > 0.9f and < 0.99f ? 1 : 0);
        return Passing(new(ring, MeshMaterial.Additive("wave", color)), 0.1f * radius, radius, seconds);
    }

    public static MeshRenderer Flash(Color color, float radius, float seconds) =>
        Passing(MeshRenderer.Glow(1, color), 0.6f * radius, radius, seconds);

    /// <summary>A white point in a halo of the colour.</summary>
    public static Node Star(Color color, float radius) => Group("Star", MeshRenderer.Glow(radius, color.WithAlpha(0.5f)),
        MeshRenderer.Glow(radius * 0.28f, Color.Lerp(color, Color.white, 0.7f)), MeshRenderer.Glow(radius * 0.15f, Color.white));

    /// <summary>A shape whose opacity runs smoothly from corner to corner.</summary>
    public static Mesh Faded(Shape shape, Func<Vector3, float> alphaAt)
    {
        var mesh = new Mesh();
        foreach (var face in shape.faces)
        {
            mesh.AddTriangle(Corner(face.a), Corner(face.b), Corner(face.c));

            Vertex Corner(Vector3 point) => new(point, face.normal, default, face.color.Faded(alphaAt(point)));
        }
        return mesh;
    }

    /// <summary>White at birth, then of the colour, then gone.</summary>
    public static Gradient Cooling(Color color) => new((0, Color.white), (0.25f, color), (1, color.WithAlpha(0)));

    /// <summary>Fades in and out.</summary>
    public static Gradient Glimmer(Color color) =>
        new((0, color.WithAlpha(0)), (0.4f, color), (0.8f, color), (1, color.WithAlpha(0)));

    /// <summary>Makes the particles faceted solids.</summary>
    public static ParticleSystem Solid(this ParticleSystem particles, int frequency, Color glow)
    {
        particles.solid = Shape.Icosphere(frequency).Roughened(0.1f).ToMesh();
        particles.materials = [new("solid", Color.white) { emission = glow }];
        return particles;
    }

    public static Node Group(string name, params Node[] parts)
    {
        var group = new Node(name);
        foreach (var part in parts)
            group.Add(part);
        return group;
    }

    /// <summary>Switched off until its moment comes.</summary>
    public static Node Held(this Node effect)
    {
        effect.active = false;
        return effect;
    }

    static MeshRenderer Passing(MeshRenderer effect, float fromScale, float toScale, float seconds)
    {
        effect.scale = new(fromScale);
        effect.Attach(new Swell(toScale, seconds));
        return effect;
    }
}
