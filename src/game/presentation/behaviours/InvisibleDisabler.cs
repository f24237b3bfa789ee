namespace Zet.Astravel;

/// <summary>Switches components off while no camera sees its node's mesh, and on again when one does.</summary>
public sealed class InvisibleDisabler : Component
{
    bool wasSeen = true;

    public List<Component> targets { get; init; } = [];

    protected override void OnUpdate()
    {
        if (node.Find<MeshRenderer>() is not { } renderer || renderer.isSeen == wasSeen)
            return;
        wasSeen = !wasSeen;
        foreach (var target in targets)
            target.enabled = wasSeen;
    }
}
