using static Zet.Astravel.PlanetData;

namespace Zet.Astravel;

/// <summary>A planet model in the making, with the steps that the templates have in common.</summary>
public sealed class PlanetDraft
{
    /// <summary>The slots of an additional body: two that the palette colours, and two that keep their paint.</summary>
    public const int trimSlot = 0, accentSlot = 1, paintedSlot = 2, glowSlot = 3;

    readonly Vector3 noiseOrigin;

    public PlanetDraft(int seed)
    {
        // A generator of its own: a template may draw as it likes without shifting the draws of the looks.
        rng = new(~(long)seed);
        noiseOrigin = rng.insideUnitSphere * 200;
        model = new Node("Planet").Attach(new PlanetData());
        globe = model.node.Add(new Node("Globe"));
        globe.Attach(new RotateSimple { axis = new(0, 2.5f, 0) });
        PlanetPart[] parts = [model.body, model.addbodies, model.atmospheres, model.rings, model.satellites];
        foreach (var (layer, part) in parts.Index())
            (part.palette, part.paletteType) = (layer, PaletteGenerator.PaletteType.CONTRAST);
        (model.addbodies.partType, model.atmospheres.partType) = (PartType.ONE, PartType.ONE);
        (model.rings.partType, model.satellites.partType) = (PartType.ONE_OF, PartType.COMPLEX);
    }

    public Rng rng { get; }

    public PlanetData model { get; }

    /// <summary>What turns with the ground.</summary>
    public Node globe { get; }

    public Scheme colors { get; private set; } = null!;

    /// <summary>Picks one of the schemes, each given as the nine colours of a <see cref="Scheme"/>.</summary>
    public Scheme Colors(params uint[][] schemes)
    {
        colors = Scheme.From(rng.Pick(schemes), rng.Range(-0.04f, 0.012f), rng.Range(-0.035f, 0.02f));
        model.palettes.AddRange([Scheme.Around(colors.trim), Scheme.Around(colors.accent)]);
        return colors;
    }

    /// <summary>This planet's own noise, from about -0.3 to 0.3.</summary>
    public float Hills(Vector3 point, int octaves = 3) => Noise.Fractal(point + noiseOrigin, octaves) - 0.5f;

    /// <summary>
    /// Makes terrain the body, with the launch pad and the building site on clearings of a level, if one is given.
    /// </summary>
    public Terrain Ground(Func<Vector3, float> height, float? siteLevel, params Band[] bands)
    {
        var terrain = new Terrain(height, bands);
        Sites(terrain.Clear(siteLevel), terrain.Clear(siteLevel));
        Body(terrain.ToShape());
        return terrain;
    }

    /// <summary>The shape's slots are those of <see cref="Surface"/>.</summary>
    public MeshRenderer Body(Shape shape)
    {
        var rim = colors.air.WithAlpha(0.55f);
        var body = globe.Add(new MeshRenderer(shape,
            new MeshMaterial("ground", Color.white) { rim = rim, emission = colors.air * 0.08f },
            new MeshMaterial("water", Color.white) { rim = rim, emission = Color.white * 0.14f, gloss = 0.55f },
            MeshMaterial.Unlit("glow", Color.white)));
        body.shadowRadius = model.body.elements.Count == 0 ? 0.95f : 0;
        model.body.elements.Add(body);
        return body;
    }

    public void Sites(Vector3 launchPad, Vector3 buildingSite)
    {
        model.spaceShipMuzzle = Mark("Muzzle", launchPad);
        model.constructionPlaces.Add(Mark("Site", buildingSite));
    }

    /// <summary>An additional body, which the palette colours. With a glowing accent, that slot shines.</summary>
    public MeshRenderer Extra(Shape shape, bool accentGlows = false)
    {
        var extra = globe.Add(new MeshRenderer(shape,
            new MeshMaterial("trim_gen", Color.white) { emission = colors.trim * 0.1f },
            new MeshMaterial(accentGlows ? "accent_glow_gen" : "accent_gen", Color.white)
            {
                emission = colors.accent * 0.15f,
                gloss = accentGlows ? 0.8f : 0,
            },
            new MeshMaterial("painted", Color.white),
            MeshMaterial.Unlit("light", Color.white)));
        model.addbodies.elements.Add(extra);
        return extra;
    }

    /// <summary>A copy of a prop on each spot, turned at random and sized between two factors.</summary>
    public Shape Scatter(Shape prop, IEnumerable<Vector3> spots, float smallest = 0.8f, float largest = 1.25f)
    {
        List<Face> faces = [];
        foreach (var spot in spots)
        {
            var turn = Rotations.Upright(spot) * Rotations.Euler(0, rng.Range(0f, 360), 0);
            var pose = Matrix4x4.CreateScale(rng.Range(smallest, largest)) * Matrix4x4.CreateFromQuaternion(turn);
            pose.Translation = spot;
            var shade = rng.Range(0.82f, 1);
            foreach (var (a, b, c, color, slot) in prop.faces)
                faces.Add(new(Vector3.Transform(a, pose), Vector3.Transform(b, pose), Vector3.Transform(c, pose), color * shade,
                    slot));
        }
        return new(faces);
    }

    public void Air(float strength = 0.8f, float radius = 1) =>
        model.atmospheres.elements.Add(model.node.Add(MeshRenderer.Atmosphere(radius, colors.air.WithAlpha(strength))));

    /// <summary>Something that moves over the ground at its own pace, in degrees a second.</summary>
    public T Drifting<T>(T thing, float speed) where T : Node
    {
        globe.Add(thing).Attach(new Rotator { rotation = new(0, speed, 0) });
        return thing;
    }

    Node Mark(string name, Vector3 point) => globe.Add(new Node(name) { position = point, rotation = Rotations.Upright(point) });
}
