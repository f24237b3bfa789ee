namespace Engine;

// What has an axis stands on the XZ plane and rises along Y; the rest is centred on the origin.
public sealed partial class Shape
{
    /// <summary>A globe of radius 1 with 20 x frequency² faces: 1 is a die, 3 a boulder, 8 to 12 a planet.</summary>
    public static Shape Icosphere(int frequency)
    {
        const float g = 1.618034f;
        Vector3[] corners =
        [
            new(-1, g, 0), new(1, g, 0), new(-1, -g, 0), new(1, -g, 0), new(0, -1, g), new(0, 1, g),
            new(0, -1, -g), new(0, 1, -g), new(g, 0, -1), new(g, 0, 1), new(-g, 0, -1), new(-g, 0, 1),
        ];
        int[] sides =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        List<Face> faces = [];
        foreach (var side in sides.Chunk(3))
        {
            for (var i = 0; i < frequency; i++)
            {
                for (var j = 0; i + j < frequency; j++)
                {
                    faces.Add(new(Point(i, j), Point(i + 1, j), Point(i, j + 1)));
                    if (i + j + 1 < frequency)
                        faces.Add(new(Point(i + 1, j), Point(i + 1, j + 1), Point(i, j + 1)));
                }
            }

            Vector3 Point(int i, int j) =>
                Vector3.Normalize(corners[side[0]] * (frequency - i - j) + corners[side[1]] * i + corners[side[2]] * j);
        }
        return new(faces);
    }

    /// <summary>A profile turned about Y. Go from the bottom up along the outside; a radius of 0 closes an end.</summary>
    public static Shape Lathe(int sides, params (float radius, float y)[] profile) =>
        Skin([.. profile.Select(step => Polygon(sides, step.radius).Select(point => Lift(point, step.y)).ToArray())]);

    public static Shape Prism(int sides, float radius, float height) => Cone(sides, radius, height, radius);

    public static Shape Cone(int sides, float radius, float height, float topRadius = 0) =>
        Lathe(sides, (0, 0), (radius, 0), (topRadius, height), (0, height));

    /// <summary>Half a globe, closed below.</summary>
    public static Shape Dome(int sides, float radius, int steps = 3) => Lathe(sides,
        [(0, 0), .. Enumerable.Range(0, steps + 1)
            .Select(i => (radius * float.CosPi(0.5f * i / steps), radius * float.SinPi(0.5f * i / steps)))]);

    public static Shape Box(float width, float height, float depth) =>
        Extrude(1, new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)).Moved(0, -0.5f, 0)
            .Scaled(width, height, depth);

    public static Shape Torus(float radius, float tubeRadius, int sides = 24, int tubeSides = 6)
    {
        var tube = Polygon(tubeSides, tubeRadius).Select(point => (radius + point.X, point.Y)).ToArray();
        return Lathe(sides, [.. tube, tube[0]]);
    }

    /// <summary>A flat band that faces up; give it a double-sided material.</summary>
    public static Shape Ring(float innerRadius, float outerRadius, int sides = 64) =>
        Lathe(sides, (outerRadius, 0), (innerRadius, 0));

    /// <summary>An outline of (x, z) points, in either order and convex or not, raised to a height.</summary>
    public static Shape Extrude(float height, params Vector2[] outline) => Loft(outline, (1, 0), (1, height));

    /// <summary>
    /// An outline of (x, z) points, scaled anew at each rising height and closed at both ends: a hull, a tower.
    /// </summary>
    public static Shape Loft(Vector2[] outline, params (float scale, float y)[] sections)
    {
        var points = Outlines.Anticlockwise(outline);
        var rings =
            sections.Select(section => points.Select(point => Lift(point * section.scale, section.y)).ToArray()).ToArray();
        var (bottom, top) = (rings[0], rings[^1]);
        return Skin(rings) + new Shape(Outlines.Triangulate(points).SelectMany(cap =>
            new Face[] { new(bottom[cap.a], bottom[cap.b], bottom[cap.c]), new(top[cap.a], top[cap.c], top[cap.b]) }));
    }

    /// <summary>A closed pipe along a path, narrowing evenly from one radius to the other: a strut, a branch, a horn.</summary>
    public static Shape Tube(int sides, float startRadius, float endRadius, params Vector3[] path)
    {
        List<Vector3[]> rings = [[.. Enumerable.Repeat(path[0], sides)]];
        var across = Vector3.UnitZ;
        for (var i = 0; i < path.Length; i++)
        {
            var turn = Rotations.Look(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)], across);
            var (center, radius) = (path[i], float.Lerp(startRadius, endRadius, i / (path.Length - 1f)));
            across = Vector3.Transform(Vector3.UnitY, turn);
            rings.Add([.. Polygon(sides, radius).Select(point => center + Vector3.Transform(new(point.Y, point.X, 0), turn))]);
        }
        return Skin([.. rings, [.. Enumerable.Repeat(path[^1], sides)]]);
    }

    /// <summary>The corners of a regular polygon, anticlockwise from the X axis.</summary>
    public static Vector2[] Polygon(int sides, float radius) =>
        [.. Enumerable.Range(0, sides)
            .Select(i => new Vector2(float.CosPi(2f * i / sides), float.SinPi(2f * i / sides)) * radius)];

    static Vector3 Lift(Vector2 point, float y) => new(point.X, y, point.Y);

    static Shape Skin(Vector3[][] rings)
    {
        List<Face> faces = [];
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                faces.Add(new(lower[i], upper[i], upper[next]));
                faces.Add(new(lower[i], upper[next], lower[next]));
            }
        }
        return new(faces.Where(face => face.hasArea));
    }
}
