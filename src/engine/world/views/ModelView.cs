namespace Engine;

/// <summary>
/// A model inside the interface, such as a planet on a card. Put it below <see cref="stage"/>; no other camera sees it there.
/// </summary>
public sealed partial class ModelView : CameraView
{
    const float lens = 22;

    public ModelView()
    {
        stage = Add(new Node("Stage"));
        camera = Add(new Camera { stage = stage, hasSky = false, cullingMask = -1, fieldOfView = lens });
        Aim();
    }

    public Node stage { get; }

    public override Camera camera { get; }

    /// <summary>Half the height that is shown, in model units.</summary>
    public float viewRadius { get; set => Reframe(ref field, value); } = 1.4f;

    /// <summary>The point of the stage that is in the middle.</summary>
    public Vector3 viewCenter { get; set => Reframe(ref field, value); }

    /// <summary>Pitch and yaw of the camera, in degrees.</summary>
    public Vector2 viewAngles { get; set => Reframe(ref field, value); } = new(15, 0);

    /// <summary>Frames what is on the stage now, so that it stays in view however it turns about Y.</summary>
    public void Fit(float spare = 1.05f)
    {
        List<Vector3> points = [];
        CollectPoints(stage, Matrix4x4.Identity, points);
        if (points.TrueForAll(point => point == points[0]))
            return;
        viewCenter = new(0, (points.Min(point => point.Y) + points.Max(point => point.Y)) / 2, 0);
        viewRadius = points.Max(point => Vector3.Distance(point, viewCenter)) * spare;
    }

    static void CollectPoints(Node parent, Matrix4x4 parentToStage, List<Vector3> points)
    {
        foreach (var node in parent.children.Where(child => child.active))
        {
            var toStage = node.localMatrix * parentToStage;
            foreach (var vertex in node is MeshRenderer { enabled: true } renderer ? renderer.mesh.vertices : [])
                points.Add(Vector3.Transform(vertex.position, toStage));
            CollectPoints(node, toStage, points);
        }
    }

    void Reframe<T>(ref T field, T value)
    {
        field = value;
        Aim();
    }

    void Aim()
    {
        var distance = viewRadius / float.TanPi(lens / 360);
        camera.rotation = Rotations.Euler(viewAngles.X, viewAngles.Y, 0);
        camera.position = viewCenter - Vector3.Transform(Vector3.UnitZ, camera.rotation) * distance;
        (camera.nearClip, camera.farClip) = (distance / 10, distance * 10);
    }
}
