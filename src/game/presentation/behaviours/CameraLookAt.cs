namespace Zet.Astravel;

/// <summary>Keeps its node turned to a target, upright as the target is.</summary>
public sealed class CameraLookAt : Component
{
    public Node? target { get; set; }

    public void LookOnce()
    {
        if (target.Exists())
            node.worldRotation = Rotations.Look(target.worldPosition - node.worldPosition, target.up);
    }

    protected override void OnUpdate() => LookOnce();
}
