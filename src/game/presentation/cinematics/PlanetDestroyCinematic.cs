namespace Zet.Astravel;

/// <summary>Energy gathers in a planet until it bursts. The model stays the caller's, to remove after <c>Stop</c>.</summary>
public sealed class PlanetDestroyCinematic : CirclingCinematic
{
    const float gatherTime = 2, strainTime = 1.5f, afterglowTime = 3;

    readonly ParticleSystem energy = DestructionSet.Gathering();
    readonly Node energyAround = DestructionSet.Rays(), explosion = DestructionSet.Explosion();

    public PlanetDestroyCinematic Init(PlanetData planet, Camera mainCamera)
    {
        Cast(planet);
        node.worldPosition = planet.node.worldPosition;
        (boom.worldPosition, boom.worldRotation) = (planet.spaceShipMuzzle.worldPosition, planet.spaceShipMuzzle.worldRotation);
        foreach (var effect in new[] { energy, energyAround, explosion })
            node.Add(effect);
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
        Play(Sounds.destruction);
        energy.Play();
        Tween.Value(this, 0, 1, 3, t => planet.scale = rest * (1 + 0.08f * (1 - t) * float.SinPi(t * 9)))
            .Eased(Ease.Linear).Delayed(1);
        yield return Wait.Seconds(gatherTime);

        isCircling = false;
        lookCamera.MoveTo(new(0, 0, -3), 4).Eased(Ease.InOutSine);
        // The rays fan out across the picture, and the shock wave lies aslant in it.
        energyAround.worldRotation = explosion.worldRotation = rig.worldRotation;
        energyAround.active = true;
        var fragments = Crack(planet);
        yield return Wait.Seconds(strainTime);

        // Rings, pictures and buildings' effects would go on as if nothing had happened.
        foreach (var part in planet.children.ToList())
            part.active = part == fragments;
        energy.Destroy();
        energyAround.Destroy();
        explosion.active = true;
        rig.Shake(0.2f, 5, frequency: 15);
        yield return Wait.Seconds(afterglowTime);
        callbackComplete?.Invoke();
    }

    /// <summary>Air and rings have nothing solid to break, and stay until the burst.</summary>
    Node Crack(Node planet)
    {
        var unit = 1 / planetData.unitScale;
        var fracture = new Fracture
        {
            fragmentCount = 80, speed = (0.35f * unit, 1.3f * unit), spin = 150, fuse = strainTime, drag = 0.9f,
            heat = DestructionSet.magma,
        };
        return fracture.Explode(planet, renderer => renderer.material.blend == Blend.Opaque);
    }
}
