namespace Zet.Astravel;

/// <summary>A planet's model: a globe of radius 1 or so, with rings and moons out to about twice that.</summary>
public sealed partial class PlanetData : Core
{
    public enum PartType { NONE, ONE, ONE_OF, ONE_OR_NONE, COMPOUND, COMPLEX }

    public PlanetPart body { get; } = new();

    public PlanetPart addbodies { get; } = new();

    public PlanetPart atmospheres { get; } = new();

    public PlanetPart rings { get; } = new();

    public PlanetPart satellites { get; } = new();

    /// <summary>Where ships start; its Y axis points away from the ground.</summary>
    public Node spaceShipMuzzle { get; set; } = null!;

    /// <summary>Where buildings stand, upright as the muzzle is.</summary>
    public List<Node> constructionPlaces { get; } = [];

    public bool useLaunchPlatform { get; set; } = true;

    public List<PaletteObject> palettes { get; } = [];

    public Planet planet { get; private set; } = null!;

    /// <summary>
    /// The scale at which the model is of a planet's size. Multiply by it to give the model a scale of your own.
    /// </summary>
    public float unitScale { get; set; } = 1;

    public void SetPlanet(Planet shown, Node parent, Action<PlanetData>? callback = null)
    {
        planet = shown;
        node.name = $"{planet.number}";
        node.SetParent(parent);
        node.SetLayerDeep(parent.layer);
        PlaceBuildings();
        callback?.Invoke(this);
    }

    /// <summary>Destroys the whole model, once the orbit camera has let go of it.</summary>
    public override void Destroy()
    {
        if (isDestroyed)
            return;
        // The camera never visits a model on a card, and lists drop those by the dozen.
        if (node.FindAbove<Widget>() is null)
            Scene.Find<CameraOrbitController>()?.RemoveTarget(node);
        Remove();
    }
}
