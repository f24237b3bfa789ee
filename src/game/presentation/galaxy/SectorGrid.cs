namespace Zet.Astravel;

/// <summary>The shape of a galaxy's map: a flat disc cut into rings (x, outwards) and spokes (y, round the core).</summary>
public sealed class SectorGrid(int rings, int spokes)
{
    public const float innerRadius = 2, outerRadius = 11;

    const float lineWidth = 0.022f;

    // Straight pieces in the arc of one cell. The main rings have twice as many, since their corners would show.
    readonly int steps = Math.Max(48 / spokes, 1);

    /// <summary>A point of the disc, by its distance from the core and its share of a full turn.</summary>
    public static Vector3 Polar(float radius, float turns) =>
        new Vector3(float.CosPi(2 * turns), 0, -float.SinPi(2 * turns)) * radius;

    public Vector3 Center(int x, int y) => At(x + 0.5f, y + 0.5f);

    public Quaternion Turn(int y) => Rotations.Euler(0, 360f * y / spokes, 0);

    /// <summary>Fills a mesh with an evenly coloured patch for each sector.</summary>
    public void PaintDisc(Mesh mesh, Func<int, int, Color> colorOf)
    {
        mesh.Clear();
        for (var n = 0; n < rings * spokes; n++)
        {
            var (x, y) = (n % rings, n / rings);
            var color = colorOf(x, y);
            AddPatch(mesh, [x, x + 1], Arc(y), (ring, spoke) => new(At(ring, spoke), Vector3.UnitY, default, color));
        }
    }

    /// <summary>All rings and spokes. Every fourth stands out, and the rim most.</summary>
    public Mesh Lines()
    {
        var mesh = new Mesh(MeshKind.Strokes);
        for (var x = 0; x <= rings; x++)
        {
            var (strength, pieces) = (x == rings ? 1.6f : Strength(x), x % 4 == 0 ? 2 * steps : steps);
            Add([.. Enumerable.Range(0, spokes * pieces + 1).Select(i => At(x, (float)i / pieces))], strength);
        }
        for (var y = 0; y < spokes; y++)
            Add([At(0, y), At(rings / 2f, y), At(rings, y)], Strength(y));
        return mesh;

        static float Strength(int line) => line % 4 == 0 ? 1 : 0.45f;

        void Add(Vector3[] points, float strength) =>
            mesh.AddStroke(points, lineWidth * strength, lineWidth * strength, Color.white, Color.white);
    }

    /// <summary>A cell of a ring about its own centre, as the pointer meets it.</summary>
    public Mesh CellOutline(int x)
    {
        var mesh = new Mesh();
        AddPatch(mesh, [x, x + 1], Arc(0), (ring, spoke) =>
            new(At(ring, spoke) - Center(x, 0), Vector3.UnitY, default, Color.white));
        return mesh;
    }

    /// <summary>The same cell as it lights up: a faint face in a bright frame with soft edges.</summary>
    public Mesh CellFace(int x)
    {
        const float frame = 0.05f;
        var (across, along) = (frame / (Radius(1) - Radius(0)), Math.Min(frame * spokes / (MathF.Tau * Radius(x + 0.5f)), 0.2f));
        var mesh = new Mesh();
        AddPatch(mesh, Framed([x, x + 1], across), Framed(Arc(0), along), (ring, spoke) =>
        {
            var inset = Math.Min(Math.Min(ring - x, x + 1 - ring) / across, Math.Min(spoke, 1 - spoke) / along);
            var alpha = inset < -0.5f ? 0 : inset < 0.5f ? 1 : 0.4f;
            return new(At(ring, spoke) - Center(x, 0), Vector3.UnitY, default, Color.white.WithAlpha(alpha));
        });
        return mesh;

        static float[] Framed(float[] cuts, float width) =>
            [cuts[0] - width, cuts[0], cuts[0] + width, .. cuts[1..^1], cuts[^1] - width, cuts[^1], cuts[^1] + width];
    }

    static void AddPatch(Mesh mesh, float[] ringCuts, float[] spokeCuts, Func<float, float, Vertex> corner)
    {
        foreach (var (inner, outer) in ringCuts.Zip(ringCuts[1..]))
        {
            foreach (var (from, to) in spokeCuts.Zip(spokeCuts[1..]))
                mesh.AddQuad(corner(inner, from), corner(outer, from), corner(outer, to), corner(inner, to));
        }
    }

    float[] Arc(int y) => [.. Enumerable.Range(0, steps + 1).Select(i => y + (float)i / steps)];

    float Radius(float ring) => float.Lerp(innerRadius, outerRadius, ring / rings);

    Vector3 At(float ring, float spoke) => Polar(Radius(ring), spoke / spokes);
}
