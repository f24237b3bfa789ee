namespace Zet.Astravel;

/// <summary>Lets the width of the line that it is on follow the node's scale.</summary>
public sealed class LineRendererWidthScaler : Component
{
    float? width;

    LineRenderer line => (LineRenderer)node;

    protected override void OnUpdate() => line.startWidth = line.endWidth = (width ??= line.startWidth) * node.worldScale.X;
}
