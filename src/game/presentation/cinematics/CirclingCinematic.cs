namespace Zet.Astravel;

/// <summary>A film shot at a planet, whose camera circles the launch point until the action begins.</summary>
public abstract class CirclingCinematic : Cinematic
{
    protected const float cameraDistance = 10;

    const float planetScale = 3, degreesPerSecond = 10;

    /// <summary>Stands upright on the launch point and turns, carrying the rig round.</summary>
    protected Node boom { get; } = new("Boom");

    /// <summary>The camera's parent, which takes the shaking.</summary>
    protected Node rig { get; } = new("Rig") { position = new(0, 1.2f, cameraDistance) };

    protected PlanetData planetData { get; private set; } = null!;

    protected bool isCircling { get; set; } = true;

    protected void Cast(PlanetData planet)
    {
        planetData = planet;
        Cast(planet, planetScale);
        node.Add(boom).Add(rig).Add(lookCamera);
    }

    protected override void OnUpdate()
    {
        if (isCircling)
            boom.Rotate(new(0, degreesPerSecond * Time.delta, 0));
    }
}
