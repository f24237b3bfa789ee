/*
 * Ties a component's life to its node: when the node or the enabled switch changes, Refresh loads
 * the component on entering the scene and recomputes whether it is live.
 */
namespace Engine;

/// <summary>A behaviour or a service that lives on a node.</summary>
public abstract class Component : SceneObject
{
    public Node node { get; internal set; } = null!;

    public string name => node.name;

    public bool enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public override void Destroy()
    {
        if (isDestroyed)
            return;
        MarkDestroyed();
        node.Detach(this);
        Finish();
    }

    internal void MarkDestroyed() => isDestroyed = true;

    internal void Refresh()
    {
        // An initializer can set enabled before Attach has given the component a node.
        if (node is null)
            return;
        if (node.isInScene)
            EnsureLoaded();
        SetLive(enabled && node.isLive && !isDestroyed);
    }
}
