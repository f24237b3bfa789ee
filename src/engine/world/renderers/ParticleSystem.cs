using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Sparks, smoke and motes that leave along the node's Y axis. For smoke, set the material's blend to transparent.
/// </summary>
public class ParticleSystem() : MeshRenderer(new Mesh(MeshKind.Glows), MeshMaterial.Additive("particles", Color.white))
{
    const int mostParticles = 2000;

    readonly List<Particle> particles = [];

    // Not the scene's generator: how many frames an effect ran must not change anybody else's draws.
    Rng rng = new(1);
    float owed;

    /// <summary>Particles a second while playing.</summary>
    public float rate { get; set; }

    /// <summary>Particles sent out at once by <see cref="Play"/>.</summary>
    public int burst { get; set; }

    public bool playOnEnable { get; set; }

    public (float min, float max) lifetime { get; set; } = (1, 1);

    /// <summary>Negative speeds run from the spawn radius inwards.</summary>
    public (float min, float max) speed { get; set; } = (1, 1);

    /// <summary>The radius at birth.</summary>
    public (float min, float max) size { get; set; } = (0.1f, 0.1f);

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float growth { get; set; } = 1;

    /// <summary>
    /// Directions lie between these angles from the Y axis: (0, 10) is a jet, (85, 95) a ring, (0, 180) a ball.
    /// </summary>
    public (float min, float max) spread { get; set; } = (0, 180);

    /// <summary>How far along its direction a particle is born.</summary>
    public float spawnRadius { get; set; }

    public Vector3 acceleration { get; set; }

    /// <summary>How quickly particles slow down; at 1 they keep about a third of their speed after a second.</summary>
    public float drag { get; set; }

    /// <summary>Above 0, particles are streaks as long as their way in so many seconds.</summary>
    public float streak { get; set; }

    /// <summary>
    /// When set, each particle is a copy of this solid that swells and dwindles: a faceted puff, a chip of rock.
    /// </summary>
    public Mesh? solid { get; set; }

    public Gradient colorOverLife { get; set; } =
        new((0, Color.white.WithAlpha(0)), (0.1f, Color.white), (1, Color.white.WithAlpha(0)));

    /// <summary>Particles stay behind when the node moves on.</summary>
    public bool leavesTrail { get; set; }

    public bool isPlaying { get; private set; }

    public int count => particles.Count;

    protected internal override bool isInWorldSpace => leavesTrail;

    public void Play()
    {
        isPlaying = true;
        Emit(burst);
    }

    /// <summary>Sends out no more; those under way live on.</summary>
    public void Stop() => isPlaying = false;

    public void Clear() => particles.Clear();

    public void Emit(int number)
    {
        var space = leavesTrail ? worldMatrix : Matrix4x4.Identity;
        for (var i = 0; i < number && count < mostParticles; i++)
        {
            var rise = rng.Range(float.CosPi(spread.max / 180), float.CosPi(spread.min / 180));
            var (sin, cos) = float.SinCosPi(rng.Range(0f, 2f));
            var reach = MathF.Sqrt(Math.Max(1 - rise * rise, 0));
            var direction = Vector3.TransformNormal(new(cos * reach, rise, sin * reach), space);
            particles.Add(new()
            {
                position = space.Translation + direction * spawnRadius,
                velocity = direction * rng.Range(speed.min, speed.max),
                size = rng.Range(size.min, size.max) * direction.Length(),
                lifetime = rng.Range(lifetime.min, lifetime.max),
            });
        }
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected internal override void OnLateUpdate()
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.velocity = (particle.velocity + acceleration * Time.delta) * MathF.Exp(-drag * Time.delta);
            particle.position += particle.velocity * Time.delta;
            particle.age += Time.delta / particle.lifetime;
        }
        particles.RemoveAll(static particle => particle.age >= 1);
        owed = owed % 1 + (isPlaying ? rate * Time.delta : 0);
        Emit((int)owed);
    }

    protected internal override void UpdateMesh()
    {
        var kind = solid is not null ? MeshKind.Surface : streak > 0 ? MeshKind.Strokes : MeshKind.Glows;
        if (mesh.kind != kind)
            mesh = new(kind);
        mesh.Clear();
        foreach (var particle in particles)
        {
            var (radius, tint) = (particle.size * float.Lerp(1, growth, particle.age), colorOverLife.Evaluate(particle.age));
            if (solid is not null)
                AddSolid(solid.vertices, particle, radius, tint);
            else if (streak > 0)
                mesh.AddStroke([particle.position - particle.velocity * streak, particle.position], 0, 2 * radius,
                    tint.WithAlpha(0), tint);
            else
                mesh.AddGlow(particle.position, radius, tint);
        }
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        (mesh, rng) = (new(mesh.kind), new(rng.state));
    }

    void AddSolid(ReadOnlySpan<Vertex> corners, Particle particle, float radius, Color tint)
    {
        var turn = Matrix4x4.CreateFromYawPitchRoll(particle.lifetime * 97, particle.lifetime * 53 + particle.age * 2, 0);
        radius *= Mathf.SmoothStep(0, 0.06f, particle.age) * Mathf.SmoothStep(1, 0.55f, particle.age);
        var place = turn * Matrix4x4.CreateScale(radius);
        place.Translation = particle.position;
        // A solid is mostly of one colour, so its tint is worked out once a run of equal corners.
        var (rgba, tinted) = (0u, 0u);
        var placed = mesh.Extend(corners.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            ref readonly var corner = ref corners[i];
            if (corner.rgba != rgba)
                (rgba, tinted) = (corner.rgba, Vertex.Pack(corner.color * tint));
            placed[i] = new(Vector3.Transform(corner.position, place), Vector3.TransformNormal(corner.normal, turn), default,
                tinted);
        }
    }

    struct Particle
    {
        public Vector3 position, velocity;
        public float size, lifetime, age;
    }
}
