/*
 * Prepares the caps of Shape.Loft: Anticlockwise settles the order of the points, which
 * Triangulate needs to tell an ear from a dent. Both go by the sign of Turn.
 */
namespace Engine;

/// <summary>Flat polygons that do not cross themselves.</summary>
static class Outlines
{
    public static Vector2[] Anticlockwise(Vector2[] outline) =>
        outline.Select((point, i) => Turn(Vector2.Zero, point, outline[(i + 1) % outline.Length])).Sum() >= 0
            ? outline
            : [.. Enumerable.Reverse(outline)];

    /// <summary>Cuts an anticlockwise outline into triangles of point indices by clipping one ear after another.</summary>
    public static IEnumerable<(int a, int b, int c)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count > 2)
        {
            // With no ear found this gives 0, so a point still goes and the loop ends.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Corner(ear);
            left.RemoveAt(ear);
        }

        (int a, int b, int c) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            // A point on the triangle's edge blocks the ear too.
            return Turn(points[a], points[b], points[c]) > 0 && left.Except([a, b, c]).All(other =>
                Turn(points[a], points[b], points[other]) < 0
                || Turn(points[b], points[c], points[other]) < 0
                || Turn(points[c], points[a], points[other]) < 0);
        }
    }

    /// <summary>
    /// Twice the triangle's signed area, above 0 when anticlockwise: (0, 0), (1, 0), (0, 1) gives
    /// 1.
    /// </summary>
    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
