namespace Zet.Astravel;

/// <summary>A ship races between the stars and arrives at the planet that it has found.</summary>
public sealed class PlanetDiscoverCinematic : Cinematic
{
    const float shortPartTime = 4, longPartTime = 3, planetScale = 6, arrivalScale = 30, shipScale = 0.2f;
    const float jump = 500, glide = 5, shipLength = 1.9f;

    // The ship's Y axis is the course; the track lays it along the Z axis, towards the planet.
    readonly Node track = new("Track") { eulerAngles = new(90, 0, 0) };
    readonly Node shipPosition = new("Ship");
    readonly Node planetPosition = new("Planet") { position = new(-27, 3, jump + 76) };
    readonly ParticleSystem streaks = DiscoverySet.Streaks();

    /// <summary>Starts the film, which ends by itself. It takes the ship; the planet stays the caller's.</summary>
    public PlanetDiscoverCinematic Init(SpaceshipModel ship, PlanetData planet, Camera mainCamera, Action? callback)
    {
        node.Add(track).Add(shipPosition).Add(streaks);
        Cast(planet, planetScale);
        node.Add(planetPosition).Add(DiscoverySet.Sun());

        var roll = shipPosition.Add(new Node("Roll") { eulerAngles = new(0, -5, 0) });
        roll.scale = new(shipLength / (shipScale * ship.height));
        Cast(ship, roll, shipScale);
        ship.node.Add(DiscoverySet.Trail(ShipModules.fires[ship.ship.engineModule]));
        ship.Ignite();
        roll.RotateBy(new(0, 45, 0), shortPartTime + longPartTime).Eased(Ease.InOutSine);

        shipPosition.Add(lookCamera).position = new(-1.85f, -1.9f, -1.1f);
        lookCamera.worldRotation = Rotations.Euler(12, 21, -5);
        // The course comes in from above and aslant, or rings would be seen edge-on.
        node.eulerAngles = new(16, 0, -12);
        planet.node.worldPosition = planetPosition.worldPosition;
        Roll(50, mainCamera);
        Play(Sounds.discovery);
        lookCamera.Shake(0.025f, shortPartTime - 1, frequency: 20);
        After(shortPartTime - 0.5f, streaks.Stop);
        shipPosition.MoveTo(new(0, jump, 0), shortPartTime).Eased(Ease.InCirc).Then(() => Arrive(planet, callback));
        return this;
    }

    void Arrive(PlanetData planet, Action? callback)
    {
        lookCamera.SetParent(node, keepWorldPose: true);
        lookCamera.RotateTo(Rotations.Euler(1, -7, 3), longPartTime).Eased(Ease.OutQuart);
        ZoomTo(70, longPartTime).Eased(Ease.OutCirc);
        var (from, to) = (planet.node.scale.X, arrivalScale * planet.unitScale);
        Tween.Value(this, from, to, 2, scale => planet.node.scale = new(scale)).Eased(Ease.OutExpo);
        var flash = shipPosition.Add(Effects.Shockwave(Theme.accent, radius: 5, seconds: 0.9f));
        (flash.position.Y, flash.layer) = (1.5f, RenderLayer.cinematic);
        shipPosition.MoveTo(new(0, jump + glide, 0), longPartTime).Eased(Ease.OutSine).Then(() => Finish(callback));
    }
}
