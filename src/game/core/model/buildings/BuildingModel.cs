namespace Zet.Astravel;

/// <summary>A building as it stands in the scene.</summary>
public abstract class BuildingModel : Core
{
    /// <summary>A model's node is about to go: what hangs under it and must live on, such as the camera, leaves now.</summary>
    public static event Action<Node>? onDestroying;

    public Balance.Buildings.BuildingData buildingData { get; set; } = null!;

    public abstract void Init(Planet planet);

    /// <summary>Sets the model up as the hologram of a stage that is not built yet.</summary>
    public virtual void InitPreview(Planet planet) => Init(planet);

    /// <summary>Destroys the whole model, not only this component.</summary>
    public override void Destroy()
    {
        if (isDestroyed)
            return;
        onDestroying.Raise(node);
        Remove();
    }
}
