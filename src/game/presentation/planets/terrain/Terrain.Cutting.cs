namespace Zet.Astravel;

public sealed partial class Terrain
{
    public Shape ToShape()
    {
        foreach (var (a, b, c) in globe.triangles)
        {
            Snap(a, b);
            Snap(b, c);
            Snap(c, a);
        }
        var faces = new List<Face>(globe.triangles.Length * 5 / 2);
        var shades = new Rng(0);
        foreach (var (a, b, c) in globe.triangles)
        {
            ReadOnlySpan<Vector4> corners = [Corner(a), Corner(b), Corner(c)];
            var (lowest, highest) = (Math.Min(levels[a], Math.Min(levels[b], levels[c])),
                Math.Max(levels[a], Math.Max(levels[b], levels[c])));
            var shade = shades.Range(0.95f, 1.02f);
            for (var band = BandAt(lowest); band <= BandAt(highest); band++)
                AddPiece(faces, corners, band, shade);
        }
        return new(faces);
    }

    /// <summary>
    /// Slides a corner along an edge onto a contour line that passes close by. That saves half of all the faces.
    /// </summary>
    void Snap(int corner, int other)
    {
        var band = BandAt(levels[corner]);
        var contour = levels[other] > levels[corner] ? bands[band].top : Bottom(band);
        var share = (contour - levels[corner]) / (levels[other] - levels[corner]);
        if (share is not (> 0 and < 0.46f) || points[corner] != globe.points[corner]
            || IsNearClearing(points[corner], clearingSize))
            return;
        (points[corner], levels[corner]) = (Vector3.Normalize(points[corner] + (points[other] - points[corner]) * share),
            contour);
    }

    /// <summary>
    /// Keeps the side of a polygon that is above a level (side 1) or below it (side -1). W holds a corner's level.
    /// </summary>
    static Span<Vector4> Clip(ReadOnlySpan<Vector4> polygon, float level, int side, Span<Vector4> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            if ((from.W - level) * side >= 0)
                kept[count++] = from;
            if ((from.W - level) * (to.W - level) >= 0)
                continue;
            // Always from the lower end, so that the triangles on both sides of an edge get the very same point.
            var (low, high) = from.W < to.W ? (from, to) : (to, from);
            kept[count++] = (low + (high - low) * ((level - low.W) / (high.W - low.W))) with { W = level };
        }
        return kept[..count];
    }

    void AddPiece(List<Face> faces, ReadOnlySpan<Vector4> triangle, int index, float shade)
    {
        var (band, bottom) = (bands[index], Bottom(index));
        var piece = Clip(Clip(triangle, bottom, 1, stackalloc Vector4[4]), band.top, -1, stackalloc Vector4[5]);
        var level = 0f;
        foreach (var corner in piece)
            level += corner.W / piece.Length;
        var color = Color.Lerp(band.lowColor, band.highColor, Mathf.InverseLerp(bottom, band.top, level)) * shade;
        for (var i = 2; i < piece.Length; i++)
            faces.Add(new(Lift(piece[0], index), Lift(piece[i - 1], index), Lift(piece[i], index), color, (int)band.surface));

        for (var i = 0; i < piece.Length && index > 0 && bands[index - 1].highRadius != band.lowRadius; i++)
        {
            var (from, to) = (piece[i], piece[(i + 1) % piece.Length]);
            if (from.W != bottom || to.W != bottom)
                continue;
            faces.Add(new(Lift(to, index), Lift(from, index), Lift(from, index - 1), band.cliff));
            faces.Add(new(Lift(to, index), Lift(from, index - 1), Lift(to, index - 1), band.cliff));
        }
    }
}
