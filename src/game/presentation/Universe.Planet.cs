namespace Zet.Astravel;

public sealed partial class Universe
{
    // Below the galaxy's disc, which would cut through it.
    static readonly Vector3 planetOffset = new(0, -5, 0);

    public PlanetGenerator planetGenerator => field ??= node.Attach(new PlanetGenerator());

    /// <summary>The one planet that stands in the scene.</summary>
    public PlanetData? planetModel { get; private set; }

    /// <summary>Leaves room for the panel on the left.</summary>
    public Vector3 planetCameraShift { get; } = new(-0.75f, 0, 0);

    public float planetCameraDistance { get; } = 5.2f;

    /// <summary>Replaces the planet in the scene. With none, a model that is still being downloaded is dropped too.</summary>
    public void PlanetSetModel(PlanetData? model)
    {
        if (model != planetModel)
            planetModel?.Destroy();
        planetModel = model;
        if (model is null)
        {
            planetGenerator.Cancel();
            return;
        }
        model.node.worldPosition = (model.planet.sector.view?.node ?? node).worldPosition + planetOffset;
        Unfreeze();
    }

    public void PlanetZoom(bool animate, Action? callback = null, Vector3? shift = null)
    {
        if (!planetModel.Exists())
        {
            callback?.Invoke();
            return;
        }
        planetModel.Release();
        Zoom(planetModel.node, shift ?? planetCameraShift, planetCameraDistance, animate, callback);
    }
}
