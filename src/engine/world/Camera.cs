namespace Engine;

/// <summary>A point of view on the 3D scene. It looks along its own Z axis.</summary>
public class Camera() : Node("Camera")
{
    static readonly List<Camera> live = [];

    /// <summary>The enabled camera of the greatest depth: the one that the world's view shows.</summary>
    public static Camera? current
    {
        get
        {
            Camera? best = null;
            foreach (var camera in live)
                best = camera is { enabled: true, stage: null } && !(best?.depth > camera.depth) ? camera : best;
            return best;
        }
    }

    internal static long lastDrawnFrame { get; private set; } = -1;

    public bool enabled { get; set; } = true;

    public int depth { get; set; }

    /// <summary>Top to bottom, in degrees.</summary>
    public float fieldOfView { get; set; } = 40;

    public float nearClip { get; set; } = 0.1f;

    public float farClip { get; set; } = 2000;

    /// <summary>Width over height of the rectangle that last showed the camera.</summary>
    public float aspect { get; set; } = 16f / 9;

    /// <summary>The layers that it sees and picks from, a bit each.</summary>
    public int cullingMask { get; set; } = RenderLayer.Mask(RenderLayer.world);

    /// <summary>Without a sky the picture is see-through around the models.</summary>
    public bool hasSky { get; set; } = true;

    /// <summary>Whether edges are smoothed as <see cref="Quality"/> asks.</summary>
    public bool isSmoothed { get; set; } = true;

    public Lighting lighting { get; set; } = new();

    /// <summary>When set, every opaque surface is drawn with it instead of its own material.</summary>
    public MeshMaterial? replacementMaterial { get; set; }

    /// <summary>
    /// When set, the camera sees only what is below this node. Otherwise it sees the scene, but not into widgets.
    /// </summary>
    public Node? stage { get; init; }

    /// <summary>What the camera saw when it last looked.</summary>
    public Shot shot { get; private set; } = new();

    /// <summary>Keeps the picture of the moment when it is set, whatever happens in the scene afterwards.</summary>
    public bool isFrozen
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            if (value)
                shot.Take(this);
        }
    }

    /// <summary>From world space to the camera's. The node's scale plays no part.</summary>
    public Matrix4x4 viewMatrix =>
        Matrix4x4.CreateTranslation(-worldPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(worldRotation));

    /// <summary>Half the picture's width and height at a distance of 1.</summary>
    internal Vector2 halfExtent => new Vector2(aspect, 1) * float.TanPi(fieldOfView / 360);

    /// <summary>Where a point shows, from (0, 0) at the top left to (1, 1); null when it is behind the camera.</summary>
    public Vector2? WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, viewMatrix);
        return seen.Z < nearClip ? null : new Vector2(0.5f) + new Vector2(seen.X, -seen.Y) / (2 * seen.Z * halfExtent);
    }

    public Ray ViewportToRay(Vector2 point)
    {
        var slope = (point * 2 - Vector2.One) * halfExtent;
        return new(worldPosition, Vector3.Transform(Vector3.Normalize(new(slope.X, -slope.Y, 1)), worldRotation));
    }

    /// <summary>Brings the shot up to date for a frame that is being drawn.</summary>
    public void Look()
    {
        lastDrawnFrame = shot.lookedFrame = Time.frame;
        if (!isFrozen)
            shot.Take(this);
    }

    internal bool Sees(Node node) => (cullingMask & RenderLayer.Mask(node.layer)) != 0;

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    protected internal override void OnCopied() => shot = new();
}
