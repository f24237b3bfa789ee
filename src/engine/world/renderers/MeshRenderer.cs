namespace Engine;

/// <summary>A node that shows a mesh: submesh i with material i, or with the last material when there are fewer.</summary>
public class MeshRenderer(Mesh mesh, params MeshMaterial[] materials) : Node, IColored
{
    // Planets are built off the main thread too.
    [Lasting] static readonly Lazy<Mesh> shell = new(() => Shape.Icosphere(5).ToMesh(roundNormals: true));

    public MeshRenderer(Shape shape, params MeshMaterial[] materials) : this(shape.ToMesh(), materials) { }

    public Mesh mesh { get; set; } = mesh;

    public MeshMaterial[] materials { get; set; } = materials;

    public MeshMaterial material => materials[0];

    /// <summary>The first material's colour.</summary>
    public Color color
    {
        get => material.color;
        set => material.color = value;
    }

    /// <summary>Hides the mesh alone; children and colliders go on working.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>
    /// Above 0, a ball of this radius about the node shades other things from the key light: a planet, its rings.
    /// </summary>
    public float shadowRadius { get; set; }

    /// <summary>See-through things are drawn by rising order, and from far to near within one order.</summary>
    public int order { get; set; }

    /// <summary>
    /// Whether it is in the picture of a camera that was looked through in the last frame drawn. A camera that keeps its
    /// picture, as cards do between their turns, goes on seeing what that picture holds. Before any frame is drawn, all is.
    /// </summary>
    public bool isSeen =>
        Camera.lastDrawnFrame < 0 || seenIn is { } shot && shot.version == seenVersion && shot.lookedFrame >= Camera.lastDrawnFrame;

    /// <summary>The mesh's points are in world space, whatever the node's transform.</summary>
    protected internal virtual bool isInWorldSpace => false;

    // The last picture that took it in.
    internal Shot? seenIn;
    internal int seenVersion;

    /// <summary>A halo for a globe of the given radius.</summary>
    public static MeshRenderer Atmosphere(float radius, Color color, string materialName = "atmosphere") =>
        new(shell.Value, MeshMaterial.Atmosphere(materialName, color))
        {
            scale = new(radius * 1.25f),
        };

    /// <summary>A soft spot of light that faces the camera: a flare, a beacon, a core.</summary>
    public static MeshRenderer Glow(float radius, Color color, string materialName = "flare")
    {
        var spot = new Mesh(MeshKind.Glows);
        spot.AddGlow(Vector3.Zero, radius, Color.white);
        return new(spot, MeshMaterial.Additive(materialName, color));
    }

    /// <summary>
    /// A flat picture in the XY plane, seen from both sides. The pivot is in shares of its size, from the bottom left.
    /// </summary>
    public static MeshRenderer Picture(Texture texture, float height, Vector2 pivot)
    {
        var size = new Vector2(height * texture.width / texture.height, height);
        var quad = new Mesh();
        quad.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
        var renderer = new MeshRenderer(quad, MeshMaterial.Transparent("picture", Color.white));
        renderer.material.texture = texture;
        return renderer;

        Vertex Corner(float x, float y) =>
            new(new((new Vector2(x, y) - pivot) * size, 0), -Vector3.UnitZ, new(x, 1 - y), Color.white);
    }

    public MeshMaterial MaterialOf(int submesh) => materials[Math.Min(submesh, materials.Length - 1)];

    /// <summary>Puts a copy of one material in every slot.</summary>
    public void SetAllMaterials(MeshMaterial replacement) => materials = Array.ConvertAll(materials, _ => replacement.Copy());

    /// <summary>Called before a camera reads the mesh, so that a changing mesh is built only when somebody looks.</summary>
    protected internal virtual void UpdateMesh() { }

    protected internal override void OnCopied() => materials = Array.ConvertAll(materials, original => original.Copy());
}
