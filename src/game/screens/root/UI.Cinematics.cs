namespace Zet.Astravel;

public sealed partial class UI
{
    public Cinematics cinematics { get; } = new();

    /// <summary>The camera that a cinematic takes over from.</summary>
    public Camera mainCamera => universe.camOrbit.cam;

    /// <summary>Each call puts a fresh set into the scene, to be started at once with its <c>Init</c>.</summary>
    public sealed class Cinematics
    {
        public PlanetDestroyCinematic Destroy() => Scene.Create(new PlanetDestroyCinematic());

        public ShipLaunchCinematic Launch() => Scene.Create(new ShipLaunchCinematic());

        public PlanetDiscoverCinematic Discover() => Scene.Create(new PlanetDiscoverCinematic());

        public ShipInventionCinematic Invent() => Scene.Create(new ShipInventionCinematic());
    }
}
