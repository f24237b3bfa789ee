namespace Zet.Astravel;

/// <summary>A ship waits on its pad, and takes off. The models stay the caller's, to remove after <c>Stop</c>.</summary>
public sealed class ShipLaunchCinematic : CirclingCinematic
{
    const float filmTime = 6, approach = 7, tiltStart = 3.5f, tiltAngle = 45;

    // Later ships are larger without end, but the picture is not.
    const float anchorScale = 3, tallestShip = 2.2f;

    static readonly Vector2 shipScale = new(0.2f, 0.4f);

    readonly Node flight = new("Flight");
    readonly ParticleSystem smoke = LaunchSet.Smoke(), smallSmoke = LaunchSet.Vapour(), sparks = LaunchSet.Sparks();
    readonly ParticleSystem plume = LaunchSet.Plume();
    SpaceshipModel shipModel = null!;
    float deck;

    public ShipLaunchCinematic Init(SpaceshipModel ship, PlanetData planet, Camera mainCamera)
    {
        shipModel = ship;
        Cast(planet);
        planet.spaceShipMuzzle.Add(node).scale = Vector3.One / planet.spaceShipMuzzle.worldScale;
        if (planet.useLaunchPlatform)
        {
            node.Add(LaunchSet.Platform());
            deck = LaunchSet.deckHeight;
        }

        var scale = PaletteGenerator.Map(ship.ship.number + 1, 1, 6, shipScale.X, shipScale.Y);
        var anchor = flight.Add(new Node("Ship") { scale = new(Math.Min(anchorScale, tallestShip / (scale * ship.height))) });
        Cast(ship, anchor, scale);
        anchor.eulerAngles = new(0, 150, 0);
        node.Add(flight).position.Y = deck;
        flight.Add(plume);
        foreach (var effect in new[] { smoke, smallSmoke, sparks })
            node.Add(effect).position.Y = deck;
        smallSmoke.Play();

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
        After(2.4f, plume.Play);
        After(3.2f, sparks.Stop);
        After(3.8f, smoke.Stop);
        rig.Shake(0.05f, 5, frequency: 20).Delayed(2);
        Tween.Value(this, 0, filmTime, filmTime, Pose).Eased(Ease.Linear).Then(() => callback?.Invoke());
    }

    /// <summary>The ship climbs away from the camera along a path worked out from the camera's own, so it stays in the picture.</summary>
    void Pose(float time)
    {
        lookCamera.position.Z = Approach(time);
        lookCamera.eulerAngles = new(-Tilt(time), 0, 0);
        var lean = 24 * Mathf.SmoothStep(tiltStart - 0.5f, filmTime, time);
        var away = 5 * Ease.InQuad.Apply(Mathf.InverseLerp(tiltStart - 0.5f, filmTime, time));
        var lift = 0.45f * Ease.InQuad.Apply(Mathf.InverseLerp(1.5f, tiltStart, time)) + 0.3f * Math.Max(time - tiltStart, 0);
        var climb = (cameraDistance - Approach(time) + away) * float.TanPi(Tilt(time) / 180);
        flight.position = Vector3.Transform(new(0, deck + lift + climb, -away), boom.rotation);
        flight.rotation = Rotations.Around(Vector3.Transform(new(-1, 0, 0.6f), boom.rotation), lean);
    }

    static float Approach(float time) => approach * Ease.InOutSine.Apply(time / filmTime);

    static float Tilt(float time) => tiltAngle * Ease.InOutSine.Apply(Mathf.InverseLerp(tiltStart, filmTime, time));
}
