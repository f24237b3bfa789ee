namespace Zet.Astravel;

/// <summary>
/// Energy gathers in a planet until it bursts. Before the burst its meshes of several materials are merged into one
/// vertex-coloured mesh each, which the fracture breaks. The model stays the caller's, to remove after <c>Stop</c>.
/// </summary>
public sealed partial class PlanetDestroyCinematic : CirclingCinematic
{
    const float gatherTime = 2, strainTime = 1.5f, afterglowTime = 3;

    readonly ParticleSystem energy = DestructionSet.Gathering();
    readonly Node energyAround = DestructionSet.Rays(), explosion = DestructionSet.Explosion();
    Node fragments = null!;

    /// <summary>Breaks what carries its tag; made for the planet's size by <see cref="Init"/>.</summary>
    public Fracture fracture { get; private set; } = new();

    /// <summary>Set when the fracture has told of its last step.</summary>
    public bool planetDestroyed { get; private set; }

    public PlanetDestroyCinematic Init(PlanetData planet, Camera mainCamera)
    {
        Cast(planet);
        node.worldPosition = planet.node.worldPosition;
        (boom.worldPosition, boom.worldRotation) = (planet.spaceShipMuzzle.worldPosition, planet.spaceShipMuzzle.worldRotation);
        foreach (var effect in new[] { energy, energyAround, explosion })
            node.Add(effect);
        var unit = 1 / planet.unitScale;
        fracture = new()
        {
            fragmentCount = 80, speed = (0.35f * unit, 1.3f * unit), spin = 150, fuse = strainTime, drag = 0.9f,
            heat = DestructionSet.magma,
        };
        // Air and rings have nothing solid to break, and stay until the burst.
        foreach (var part in planet.node.FindAll<MeshRenderer>().Where(part => part.materials is [{ blend: Blend.Opaque }, ..]))
            part.tag = fracture.tag;
        Aim();
        Roll(60, mainCamera);
        return this;
    }

    /// <summary>Calls back three seconds after the burst; the fragments drift on until the film is stopped.</summary>
    public void Explosion(Action? callbackComplete) => Run(Explode(callbackComplete));

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isCircling)
            Aim();
    }

    void Aim() => rig.LookAt(node.worldPosition);

    Routine Explode(Action? callbackComplete)
    {
        var planet = planetData.node;
        var rest = planet.scale;
        fracture.stepDone = CompleteTask;
        Play(Sounds.destruction);
        energy.Play();
        Tween.Value(this, 0, 1, 3, t => planet.scale = rest * (1 + 0.08f * (1 - t) * float.SinPi(t * 9)))
            .Eased(Ease.Linear).Delayed(1);
        yield return Wait.Seconds(gatherTime);

        isCircling = false;
        lookCamera.MoveTo(new(0, 0, -3), 4).Eased(Ease.InOutSine);
        yield return Wait.For(MakeMesh(planet));
        yield return Wait.frame;

        // The rays fan out across the picture, and the shock wave lies aslant in it.
        energyAround.worldRotation = explosion.worldRotation = rig.worldRotation;
        energyAround.active = true;
        fragments = fracture.Explode(planet);
        yield return Wait.Until(() => planetDestroyed);
        yield return Wait.Seconds(afterglowTime);
        callbackComplete?.Invoke();
    }

    /// <summary>Only the fracture's last step counts: its fragments then fly, and the burst lights up.</summary>
    void CompleteTask(FractureStep step)
    {
        // The fragments belong to the planet, which the caller may keep for a while after the film.
        if (step != FractureStep.Burst || !isLive)
            return;
        // Rings, pictures and buildings' effects would go on as if nothing had happened.
        foreach (var part in planetData.node.children.ToList())
            part.active = part == fragments;
        energy.Destroy();
        energyAround.Destroy();
        explosion.active = true;
        rig.Shake(0.2f, 5, frequency: 15);
        planetDestroyed = true;
    }
}
