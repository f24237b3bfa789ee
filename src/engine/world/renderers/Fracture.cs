namespace Engine;

/// <summary>The steps of an explosion, each told to <see cref="Fracture.stepDone"/> as it ends.</summary>
public enum FractureStep
{
    /// <summary>The tagged meshes are cut into shards, which stand in their place.</summary>
    Cut,

    /// <summary>The fuse has burnt down and the shards fly apart: the last step, after which the shards only drift.</summary>
    Burst,
}

/// <summary>Bursts a model's tagged meshes into solid shards with glowing insides, which tumble away from its origin.</summary>
public sealed class Fracture
{
    /// <summary>What carries this tag breaks; nothing else does.</summary>
    public string tag { get; init; } = "Breakable";

    /// <summary>The one listener to the steps of every explosion; setting it replaces the one before.</summary>
    public Action<FractureStep>? stepDone { get; set; }

    public int fragmentCount { get; init; } = 48;

    /// <summary>In model units a second.</summary>
    public (float min, float max) speed { get; init; } = (0.3f, 1.2f);

    /// <summary>The fastest tumble, in degrees a second.</summary>
    public float spin { get; init; } = 70;

    /// <summary>Seconds for which the shards only creep apart, opening glowing cracks, before they fly.</summary>
    public float fuse { get; init; }

    /// <summary>How quickly the shards slow down; at 1 they keep about a third of their speed after a second.</summary>
    public float drag { get; init; }

    /// <summary>The broken faces start in this colour and cool down.</summary>
    public Color heat { get; init; } = Color.Hex(0xFF7A2E);

    /// <summary>
    /// Hides the model's tagged meshes and puts the shards of their opaque submeshes below it. Returns the shards' parent,
    /// with which the explosion ends; it reports its last step even when nothing was tagged.
    /// </summary>
    public Node Explode(Node model)
    {
        var renderers = model.FindAll<MeshRenderer>()
            .FindAll(renderer => renderer is { isLive: true, enabled: true } and not ParticleSystem && renderer.tag == tag);
        var faces = renderers.SelectMany(renderer => SolidFaces(renderer, model)).ToList();
        renderers.ForEach(renderer => renderer.enabled = false);

        var rng = new Rng(faces.Count);
        var seeds = Enumerable.Range(0, Math.Min(fragmentCount, faces.Count)).Select(_ => rng.Pick(faces).center).ToList();
        var shards = model.Add(new Fragments(this));
        foreach (var crust in faces.GroupBy(face => seeds.MinBy(seed => Vector3.DistanceSquared(seed, face.center))))
        {
            var velocity = Vector3.Normalize(crust.Key + rng.onUnitSphere * 0.2f) * rng.Range(speed.min, speed.max);
            var shape = Closed([.. crust], crust.Key * rng.Range(0.62f, 0.8f)).Moved(-crust.Key);
            shards.Add(new Shard(shape, velocity, rng.insideUnitSphere * spin, this) { position = crust.Key });
        }
        shards.SetLayerDeep(model.layer);
        stepDone?.Invoke(FractureStep.Cut);
        return shards;
    }

    static List<Face> SolidFaces(MeshRenderer renderer, Node model)
    {
        List<Face> faces = [];
        Matrix4x4.Invert(model.worldMatrix, out var fromWorld);
        var matrix = renderer.worldMatrix * fromWorld;
        for (var submesh = 0; submesh < renderer.mesh.submeshCount; submesh++)
        {
            var material = renderer.MaterialOf(submesh);
            var corners = renderer.mesh.Submesh(submesh);
            for (var i = 0; i < corners.Length && material.blend == Blend.Opaque; i += 3)
                faces.Add(new(Place(corners[i]), Place(corners[i + 1]), Place(corners[i + 2]),
                    corners[i].color * material.color));
        }
        return faces;

        Vector3 Place(Vertex vertex) => Vector3.Transform(vertex.position, matrix);
    }

    /// <summary>Joins the open edges of a piece of crust to a point beneath it.</summary>
    static Shape Closed(Face[] crust, Vector3 root)
    {
        var edges =
            crust.SelectMany(face => new (Vector3 from, Vector3 to)[] { (face.a, face.b), (face.b, face.c), (face.c, face.a) })
            .ToHashSet();
        var walls = edges.Where(edge => !edges.Contains((edge.to, edge.from))).Select(edge => new Face(edge.to, edge.from, root));
        return new Shape(crust) + new Shape(walls).Mottled(0.3f).InSlot(1);
    }

    sealed class Fragments(Fracture settings) : Node("Fragments")
    {
        float age;
        bool hasBurst;

        protected internal override void OnUpdate()
        {
            age += Time.delta;
            if (age < settings.fuse || hasBurst)
                return;
            hasBurst = true;
            settings.stepDone?.Invoke(FractureStep.Burst);
        }
    }

    sealed class Shard(Shape shape, Vector3 velocity, Vector3 spin, Fracture settings) : MeshRenderer(shape,
        new MeshMaterial("crust", Color.white) { emission = settings.heat * 0.14f },
        new MeshMaterial("core", new(0.3f, 0.24f, 0.26f)) { emission = settings.heat })
    {
        // The share of its speed at which a shard moves while the fuse burns.
        const float creep = 0.05f;

        float age;

        protected internal override void OnUpdate()
        {
            age += Time.delta;
            var flown = age - settings.fuse;
            var pace = flown < 0 ? creep : MathF.Exp(-settings.drag * flown);
            position += velocity * pace * Time.delta;
            if (flown < 0)
                return;
            Rotate(spin * Math.Max(pace, 0.15f) * Time.delta);
            // Red lasts longest, as in an ember.
            materials[1].emission *= new Color(Kept(0.14f), Kept(0.42f), Kept(0.6f));

            static float Kept(float rate) => MathF.Exp(-rate * Time.delta);
        }
    }
}
