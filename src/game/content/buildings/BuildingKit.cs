/*
 * Supplies the buildings with colours, simple shapes and a way to turn shapes into renderers. A
 * stage composes shapes, then passes them to Piece as a function under a name; Piece builds the
 * mesh for a new name and reuses it afterwards. Shapes in slot 0 take the shaded paint, and those
 * in slot 1 the unlit material.
 */
namespace Zet.Astravel;

/// <summary>The paints and the small parts that all buildings are made of.</summary>
public static class BuildingKit
{
    public static readonly Color slate = Color.Hex(0x39446A), steel = Color.Hex(0x7F8FB8), plate = Color.Hex(0xE4EAF7);
    public static readonly Color orange = Color.Hex(0xFF8A3D), yellow = Color.Hex(0xFFC53D), lamp = Color.Hex(0xFFE2A0);
    public static readonly Color cyan = Color.Hex(0x5CE8FF), violet = Color.Hex(0xB478FF), alarm = Color.Hex(0xFF5548);

    /// <summary>
    /// The name is the whole key, so it must tell apart everything that alters the shape, such as
    /// the level in "factory2". Two shapes under one name would both show whichever was built
    /// first.
    /// </summary>
    [Lasting] static readonly Dictionary<string, Mesh> meshes = [];

    /// <summary>The models by the names that the balance gives the stages.</summary>
    public static Dictionary<string, Func<BuildingModel>> Stages() => new()
    {
        ["factorySite"] = FactoryStages.Site,
        ["factory1"] = () => FactoryStages.Finished(1),
        ["factory2"] = () => FactoryStages.Finished(2),
        ["factory3"] = () => FactoryStages.Finished(3),
        ["gateSite"] = GateStages.Site,
        ["gate1"] = () => GateStages.Finished(1),
        ["gate2"] = () => GateStages.Finished(2),
    };

    /// <summary>A painted piece. Its mesh is made once and shared by all pieces of that name.</summary>
    public static MeshRenderer Piece(string name, Func<Shape> shape, Vector3 position = default)
    {
        // The function runs only when the name is missing; a later call with another function gets
        // the stored mesh.
        if (!meshes.TryGetValue(name, out var mesh))
            mesh = meshes[name] = shape().ToMesh();
        // Materials are made for each piece, unlike the mesh. Their order matters: the second is
        // slot 1, which Lit selects.
        var paint = new MeshMaterial("paint", Color.white) { emission = Color.white * 0.07f, gloss = 0.25f };
        return new(mesh, paint, MeshMaterial.Unlit("lights", Color.white)) { position = position };
    }

    /// <summary>Shines by itself.</summary>
    public static Shape Lit(this Shape shape, Color color) => shape.Painted(color).InSlot(1);

    /// <summary>A box that stands on the ground.</summary>
    public static Shape Block(float width, float height, float depth) => Shape.Box(width, height, depth).Moved(0, height / 2, 0);

    /// <summary>
    /// Five sides and the same radius at both ends.
    /// </summary>
    public static Shape Rod(float radius, params Vector3[] path) => Shape.Tube(5, radius, radius, path);

    /// <summary>A square lattice mast.</summary>
    public static Shape Truss(float width, int bays)
    {
        // Each bay is as high as the mast is wide, so Truss(0.14, 8) stands 1.12 high.
        var (half, gauge) = (width / 2, width * 0.09f);
        // One brace per bay climbs the face at x = half.
        var braces = Enumerable.Range(0, bays).Select(bay => Rod(gauge * 0.7f, Joint(bay), Joint(bay + 1)));
        // One post and one braced face are made, then repeated in four quarter turns.
        return (Rod(gauge, new(half, 0, half), new(half, width * bays, half)) + Shape.Merge(braces)).Around(4);

        // Even joints lie at +half and odd ones at -half, which makes the braces zigzag.
        Vector3 Joint(int bay) => new(half, bay * width, bay % 2 == 0 ? half : -half);
    }

    public static MeshRenderer Flare(float radius, Color color, Vector3 position)
    {
        var flare = MeshRenderer.Glow(radius, color);
        flare.position = position;
        return flare;
    }

    public static ParticleSystem WeldingSparks(Vector3 position) => new()
    {
        position = position,
        playOnEnable = true,
        rate = 26,
        lifetime = (0.25f, 0.6f),
        speed = (0.5f, 1.2f),
        size = (0.02f, 0.04f),
        acceleration = new(0, -2, 0),
        color = lamp,
    };
}
