using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One submesh to draw, with the transform from its own space to the camera's.</summary>
public readonly record struct ShotItem(
    Mesh mesh, int submesh, MeshMaterial material, Matrix4x4 modelView, int order, float depth);

/// <summary>What a camera sees at one moment, as plain data in drawing order. Taking it again allocates nothing.</summary>
public sealed class Shot
{
    const int skyOrder = int.MinValue, opaqueOrder = skyOrder + 2;

    readonly List<ShotItem> itemList = [];
    readonly List<Sphere> casterList = [];
    Vector2 halfExtent;

    /// <summary>The sky, then opaque things from near to far, then see-through ones from far to near.</summary>
    public ReadOnlySpan<ShotItem> items => CollectionsMarshal.AsSpan(itemList);

    /// <summary>The balls that throw shadows, in the camera's space, largest first.</summary>
    public ReadOnlySpan<Sphere> shadowCasters => CollectionsMarshal.AsSpan(casterList);

    /// <summary>Grows with every take.</summary>
    public int version { get; private set; }

    /// <summary>The frame in which it was last shown, whether it was taken then or kept from before.</summary>
    internal long lookedFrame { get; set; } = -1;

    /// <summary>How many of the first items are sky, which everything else covers.</summary>
    public int skyCount { get; private set; }

    /// <summary>Whether anything in front of the sky is opaque. If not, the picture needs no depth.</summary>
    public bool hasSolids => skyCount < itemList.Count && itemList[skyCount].order == opaqueOrder;

    internal List<WorldText> texts { get; } = [];

    internal void Take(Camera camera)
    {
        version++;
        itemList.Clear();
        casterList.Clear();
        texts.Clear();

        // A kept shot is drawn again when the window changes its shape, so it holds more than what is in view now.
        var isKept = camera is { hasSky: true, isFrozen: true };
        halfExtent = camera.halfExtent with { X = camera.halfExtent.Y * Math.Max(camera.aspect, isKept ? 2.4f : 0) };
        var view = camera.viewMatrix;
        if (camera.hasSky)
            AddSky(Matrix4x4.CreateScale(camera.farClip / 2) * (view with { Translation = Vector3.Zero }));
        skyCount = itemList.Count;
        var root = camera.stage ?? Scene.root;
        Visit(root, root.parent is null ? view : root.parent.worldMatrix * view, view, camera);
        itemList.Sort(static (x, y) => x.order != y.order ? x.order.CompareTo(y.order) : y.depth.CompareTo(x.depth));
        casterList.Sort(static (x, y) => y.radius.CompareTo(x.radius));
    }

    void AddSky(in Matrix4x4 modelView)
    {
        foreach (var (mesh, material) in Sky.patches)
        {
            if (IsInView(mesh.bounds.Transformed(modelView)))
                itemList.Add(new(mesh, 0, material, modelView, skyOrder + (material.blend == Blend.Opaque ? 0 : 1), 0));
        }
    }

    void Visit(Node node, in Matrix4x4 parentToView, in Matrix4x4 view, Camera camera)
    {
        if (!node.isLive || node is Widget || node is MeshRenderer { enabled: false, children.Count: 0 })
            return;
        var modelView = node.localMatrix * parentToView;
        if (node is MeshRenderer { enabled: true } renderer && camera.Sees(node))
            Add(renderer, renderer.isInWorldSpace ? view : modelView, camera.replacementMaterial);
        else if (node is WorldText text && camera.Sees(node))
            texts.Add(text);
        for (var i = 0; i < node.children.Count; i++)
            Visit(node.children[i], modelView, view, camera);
    }

    void Add(MeshRenderer renderer, in Matrix4x4 modelView, MeshMaterial? replacement)
    {
        renderer.UpdateMesh();
        if (renderer.shadowRadius > 0 && Quality.shadows)
            casterList.Add(new Sphere(Vector3.Zero, renderer.shadowRadius).Transformed(modelView));
        var bounds = renderer.mesh.bounds.Transformed(modelView);
        if (!IsInView(bounds))
            return;
        (renderer.seenIn, renderer.seenVersion) = (this, version);
        for (var submesh = 0; submesh < renderer.mesh.submeshCount; submesh++)
        {
            var material = renderer.MaterialOf(submesh);
            if (material.blend == Blend.Opaque)
                material = replacement ?? material;
            var (order, depth) =
                material.blend == Blend.Opaque ? (opaqueOrder, -bounds.center.Z) : (renderer.order, bounds.center.Z);
            if (renderer.mesh.Range(submesh).count > 0)
                itemList.Add(new(renderer.mesh, submesh, material, modelView, order, depth));
        }
    }

    bool IsInView(Sphere bounds)
    {
        var outside = Vector2.Abs(new(bounds.center.X, bounds.center.Y)) - halfExtent * bounds.center.Z;
        var allowed = Vector2.SquareRoot(Vector2.One + halfExtent * halfExtent) * bounds.radius;
        return bounds.center.Z > -bounds.radius && outside.X < allowed.X && outside.Y < allowed.Y;
    }
}
