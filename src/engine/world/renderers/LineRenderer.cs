namespace Engine;

/// <summary>A glowing line through points in its own space. Widths are in world units, and never thinner than a pixel.</summary>
public class LineRenderer(params Vector3[] points)
    : MeshRenderer(new Mesh(MeshKind.Strokes), MeshMaterial.Additive("line", Color.white))
{
    (Vector3[]?, float, float, Color, Color) drawn;

    /// <summary>Assign a new array to change the line.</summary>
    public Vector3[] points { get; set; } = points;

    public float startWidth { get; set; } = 0.05f;

    public float endWidth { get; set; } = 0.05f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    protected internal override void UpdateMesh()
    {
        if (drawn == (points, startWidth, endWidth, startColor, endColor))
            return;
        drawn = (points, startWidth, endWidth, startColor, endColor);
        mesh.Clear();
        mesh.AddStroke(points, startWidth, endWidth, startColor, endColor);
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        (mesh, drawn) = (new(MeshKind.Strokes), default);
    }
}
