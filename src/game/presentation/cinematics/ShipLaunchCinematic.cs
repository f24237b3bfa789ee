namespace Zet.Astravel;

/// <summary>A ship waits on its pad, and takes off. The models stay the caller's, to remove after <c>Stop</c>.</summary>
public sealed class ShipLaunchCinematic : CirclingCinematic
{
    const float filmTime = 6, approach = 7, tiltStart = 3.5f, tiltAngle = 45;

    // Later ships are larger without end, but the picture is not.
    const float anchorScale = 3, tallestShip = 2;

    static readonly Vector2 shipScale = new(0.2f, 0.4f);

    readonly Node flight = new("Flight"), anchor = new("Ship") { eulerAngles = new(0, 200, 0) };
    readonly ParticleSystem smoke = LaunchSet.Smoke(), smallSmoke = LaunchSet.Vapour(), sparks = LaunchSet.Sparks();
    readonly ParticleSystem plume = LaunchSet.Plume();
    SpaceshipModel shipModel = null!;
    Node? gantry;
    float deck;

    public ShipLaunchCinematic Init(SpaceshipModel ship, PlanetData planet, Camera mainCamera)
    {
        shipModel = ship;
        Cast(planet);
        ClearTheView(planet);
        StandOnAdditionalBody(planet);
        planet.spaceShipMuzzle.Add(node).scale = Vector3.One / planet.spaceShipMuzzle.worldScale;
        if (planet.useLaunchPlatform)
        {
            node.Add(LaunchSet.Platform());
            gantry = node.Add(LaunchSet.Gantry());
            deck = LaunchSet.deckHeight;
        }

        var scale = PaletteGenerator.Map(ship.ship.number + 1, 1, 6, shipScale.X, shipScale.Y);
        flight.Add(anchor).scale = new(Math.Min(anchorScale, tallestShip / (scale * ship.height)));
        Cast(ship, anchor, scale);
        node.Add(flight).position.Y = deck;
        flight.Add(plume);
        foreach (var effect in new[] { smoke, smallSmoke, sparks })
            node.Add(effect).position.Y = deck;
        smallSmoke.Play();

        boom.Add(LaunchSet.Goal());
        rig.eulerAngles = new(0, 180, 0);
        Roll(60, mainCamera);
        ZoomTo(30, 3);
        return this;
    }

    /// <summary>Calls back after six seconds; the set stays until it is stopped.</summary>
    public void Launch(Action? callback)
    {
        isCircling = false;
        smallSmoke.Stop();
        smoke.Play();
        sparks.Play();
        shipModel.Ignite();
        Play(Sounds.launch);
        gantry?.RotateBy(new(0, 0, -58), 2.2f).Eased(Ease.InOutSine);
        After(2.4f, plume.Play);
        After(3.2f, sparks.Stop);
        After(3.8f, smoke.Stop);
        // The ship rolls its best side towards the camera, wherever the circling has stopped.
        anchor.RotateTo(boom.rotation * Rotations.Euler(0, 165, 0), 2.5f).Eased(Ease.InOutSine).Delayed(2.2f);
        rig.Shake(0.05f, 5, frequency: 20).Delayed(2);
        Tween.Value(this, 0, filmTime, filmTime, Pose).Eased(Ease.Linear).Then(() => callback?.Invoke());
    }

    /// <summary>Rings and moons would pass between the camera and the ship, so their orbits are laid below the pad.</summary>
    static void ClearTheView(PlanetData planet)
    {
        var muzzle = planet.spaceShipMuzzle;
        var orbits = planet.rings.elements.Concat(planet.satellites.elements).Select(element => element.parent).OfType<Node>();
        foreach (var orbit in orbits.Distinct().Where(orbit => !muzzle.IsWithin(orbit)).ToList())
        {
            orbit.SetParent(muzzle.parent, keepWorldPose: true);
            orbit.worldRotation = muzzle.worldRotation * Rotations.Euler(8, 0, 20);
        }
    }

    /// <summary>The pad goes with the last additional body that is shown, should that ever move over the ground.</summary>
    static void StandOnAdditionalBody(PlanetData planet)
    {
        if (planet.addbodies.elements.FindLast(body => body.Exists() && body.active) is { } body)
            planet.spaceShipMuzzle.SetParent(body, keepWorldPose: true);
    }

    /// <summary>The ship's path is worked out from the camera's own, so that it stays in the picture.</summary>
    void Pose(float time)
    {
        lookCamera.position.Z = Approach(time);
        lookCamera.eulerAngles = new(-Tilt(time), 0, 0);
        var lean = 26 * Mathf.SmoothStep(tiltStart - 0.5f, filmTime, time);
        var away = 4.2f * Ease.InQuad.Apply(Mathf.InverseLerp(tiltStart - 0.5f, filmTime, time));
        var lift = 0.36f * Mathf.SmoothStep(1.5f, tiltStart, time) + 0.17f * Math.Max(away - 0.8f, 0);
        var climb = (cameraDistance - Approach(time) + away) * float.TanPi(Tilt(time) / 180);
        flight.position = Vector3.Transform(new(-0.25f * away, deck + lift + climb, -away), boom.rotation);
        flight.rotation = Rotations.Around(Vector3.Transform(new(-0.3f, 0, 1), boom.rotation), lean);
    }

    static float Approach(float time) => approach * Ease.InOutSine.Apply(time / filmTime);

    static float Tilt(float time) => tiltAngle * Ease.InOutSine.Apply(Mathf.InverseLerp(tiltStart, filmTime, time));
}
