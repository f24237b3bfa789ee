namespace Engine;

/// <summary>Makes a node answer to the pointer wherever no widget is in the way.</summary>
public abstract class Collider : Component
{
    public event Action? onEnter;
    public event Action? onExit;

    /// <summary>Pressed and released on this collider, without a drag in between.</summary>
    public event Action? onClick;

    /// <summary>The nearest enabled collider that a camera has at a point of its viewport.</summary>
    public static Collider? Pick(Camera camera, Vector2 viewportPoint)
    {
        (Collider? collider, float distance) nearest = (null, float.MaxValue);
        Visit(Scene.root, camera.ViewportToRay(viewportPoint), camera, ref nearest);
        return nearest.collider;
    }

    internal void Enter() => onEnter.Raise();

    internal void Exit() => onExit.Raise();

    internal void Click() => onClick.Raise();

    /// <summary>How far along a ray in the node's own space the collider is hit.</summary>
    protected abstract float? Hit(Ray ray);

    static void Visit(Node node, Ray ray, Camera camera, ref (Collider? collider, float distance) nearest)
    {
        if (!node.isLive || node is Widget || !Matrix4x4.Invert(node.localMatrix, out var inverse))
            return;
        ray = new(Vector3.Transform(ray.origin, inverse), Vector3.TransformNormal(ray.direction, inverse));
        if (node.Get<Collider>() is { isLive: true } collider && camera.Sees(node) && collider.Hit(ray) is { } hit
            && hit < nearest.distance)
            nearest = (collider, hit);
        for (var i = 0; i < node.children.Count; i++)
            Visit(node.children[i], ray, camera, ref nearest);
    }
}

public sealed class SphereCollider(float radius) : Collider
{
    protected override float? Hit(Ray ray) => ray.Hit(new Sphere(Vector3.Zero, radius));
}

public sealed class MeshCollider(Mesh mesh) : Collider
{
    protected override float? Hit(Ray ray)
    {
        if (ray.Hit(mesh.bounds) is null)
            return null;
        float? nearest = null;
        var corners = mesh.vertices;
        for (var i = 0; i < corners.Length; i += 3)
        {
            if (ray.Hit(corners[i].position, corners[i + 1].position, corners[i + 2].position) is { } hit && !(nearest < hit))
                nearest = hit;
        }
        return nearest;
    }
}
