namespace Engine;

/// <summary>
/// The mesh kit: faceted shapes that are moved, painted and added up, then turned into a mesh. Every step gives a new shape.
/// <code>(Shape.Prism(6, 1, 2) + Shape.Cone(6, 1, 1).Moved(0, 2, 0).InSlot(1)).Around(3, radius: 4).ToMesh()</code>
/// </summary>
public sealed partial class Shape(IEnumerable<Face> faces)
{
    readonly Face[] faceArray = faces.ToArray();

    public static Shape empty => new([]);

    public IReadOnlyList<Face> faces => faceArray;

    public static Shape operator +(Shape first, Shape second) => new(first.faces.Concat(second.faces));

    public static Shape Merge(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.faces));

    public Shape Moved(Vector3 offset) => Warped(point => point + offset);

    public Shape Moved(float x, float y, float z) => Moved(new(x, y, z));

    public Shape Rotated(Quaternion rotation) => Warped(point => Vector3.Transform(point, rotation));

    /// <summary>Turned by degrees about Z, then X, then Y.</summary>
    public Shape Rotated(float x, float y, float z) => Rotated(Rotations.Euler(x, y, z));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>A negative factor mirrors, and the outside stays outside.</summary>
    public Shape Scaled(float x, float y, float z)
    {
        var scaled = Warped(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.Flipped() : scaled;
    }

    /// <summary>This shape and its mirror image across X: a pair of wings from one.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1, 1);

    /// <summary>Copies spread evenly about the Y axis, each first moved out along X by the radius.</summary>
    public Shape Around(int count, float radius = 0) =>
        Merge(Enumerable.Range(0, count).Select(i => Moved(radius, 0, 0).Rotated(0, 360f * i / count, 0)));

    /// <summary>Stood on a globe about the origin: moved to the point, with its Y axis pointing away from the centre.</summary>
    public Shape StandingAt(Vector3 point) => Rotated(Rotations.Upright(point)).Moved(point);

    /// <summary>Every corner moved by a function of its place, so that faces that met still meet.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) =>
        Select(face => face with { a = move(face.a), b = move(face.b), c = move(face.c) });

    /// <summary>Terrain: every corner put at the distance from the origin that the function gives for its direction.</summary>
    public Shape Displaced(Func<Vector3, float> radiusAt)
    {
        // Six faces meet at a corner, and noise is dear.
        Dictionary<Vector3, Vector3> moved = [];
        return Warped(point =>
        {
            if (!moved.TryGetValue(point, out var result))
                moved[point] = result = Vector3.Normalize(point) * radiusAt(Vector3.Normalize(point));
            return result;
        });
    }

    /// <summary>Corners jostled by up to about the amount, for rock and ice. The seed picks one of many outcomes.</summary>
    public Shape Roughened(float amount, int seed = 0) =>
        Warped(point => point + new Vector3(Jitter(point, seed), Jitter(point, seed + 31), Jitter(point, seed + 67)) * amount);

    /// <summary>Inside out.</summary>
    public Shape Flipped() => Select(face => face.flipped);

    /// <summary>Vertex colours, which the material's colour multiplies.</summary>
    public Shape Painted(Color color) => Painted(_ => color);

    public Shape Painted(Func<Face, Color> paint) => Select(face => face with { color = paint(face) });

    /// <summary>Each face darkened by up to the amount, so that facets show on an even surface.</summary>
    public Shape Mottled(float amount = 0.12f) =>
        Painted(face => face.color * (1 - amount * (0.5f + 0.5f * Jitter(face.center, 0))));

    /// <summary>Drawn with the renderer's material of that index.</summary>
    public Shape InSlot(int slot) => InSlot(_ => slot);

    public Shape InSlot(Func<Face, int> choose) => Select(face => face with { slot = choose(face) });

    public Shape Where(Func<Face, bool> keep) => new(faces.Where(keep));

    public Shape Select(Func<Face, Face> change) => new(faces.Select(change));

    /// <summary>The edges that have a face on one side only, each running as it does in that face.</summary>
    public IEnumerable<(Vector3 from, Vector3 to)> OpenEdges()
    {
        HashSet<(Vector3 from, Vector3 to)> open = [];
        foreach (var face in faces)
        {
            foreach (var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)[(face.a, face.b), (face.b, face.c), (face.c, face.a)])
            {
                if (!open.Remove((to, from)))
                    open.Add((from, to));
            }
        }
        return open;
    }

    /// <summary>
    /// One submesh for each slot up to the highest in use. Round normals suit a globe that must show no facets.
    /// </summary>
    public Mesh ToMesh(bool roundNormals = false)
    {
        var mesh = new Mesh();
        mesh.Reserve(faceArray.Length);
        // A pass for each slot: a scrolling list builds planets by the dozen, and sorting their faces was the dearest step.
        for (int slot = 0, lastSlot = 0; slot <= lastSlot; slot++)
        {
            foreach (ref readonly var face in faceArray.AsSpan())
            {
                lastSlot = Math.Max(lastSlot, face.slot);
                if (face.slot == slot && face.hasArea)
                    Add(face);
            }
        }
        return mesh;

        void Add(in Face face)
        {
            while (mesh.submeshCount <= face.slot)
                mesh.NextSubmesh();
            var (normal, rgba) = (face.normal, Vertex.Pack(face.color));
            var corners = mesh.Extend(3);
            corners[0] = new(face.a, roundNormals ? Vector3.Normalize(face.a) : normal, default, rgba);
            corners[1] = new(face.b, roundNormals ? Vector3.Normalize(face.b) : normal, default, rgba);
            corners[2] = new(face.c, roundNormals ? Vector3.Normalize(face.c) : normal, default, rgba);
        }
    }

    // From -1 to 1. Noise rather than a hash, so that corners a rounding error apart still move together.
    static float Jitter(Vector3 point, int seed) =>
        Math.Clamp((Noise.Perlin(point * 37.7f + new Vector3(seed * 1.37f)) - 0.5f) * 4, -1, 1);
}
