namespace Zet.Astravel;

public sealed partial class Terrain
{
    // One list a thread for all planets: a new one each time would be a large object, and those bring on full collections.
    // Lists build their planets off the main thread.
    [Lasting, ThreadStatic] static List<Face>? faceBuffer;

    static List<Face> faces => faceBuffer ??= [];

    public Shape ToShape()
    {
        foreach (var (a, b, c) in globe.triangles)
        {
            Snap(a, b);
            Snap(b, c);
            Snap(c, a);
        }
        faces.Clear();
        var shades = new Rng(0);
        Span<Vector4> above = stackalloc Vector4[4], within = stackalloc Vector4[5];
        foreach (var (a, b, c) in globe.triangles)
        {
            ReadOnlySpan<Vector4> corners = [Corner(a), Corner(b), Corner(c)];
            var (bandA, bandB, bandC) = (BandAt(levels[a]), BandAt(levels[b]), BandAt(levels[c]));
            var (lowest, highest) = (Math.Min(bandA, Math.Min(bandB, bandC)), Math.Max(bandA, Math.Max(bandB, bandC)));
            var shade = shades.Range(0.95f, 1.02f);
            if (lowest == highest)
                AddPiece(corners, lowest, shade);
            for (var band = lowest; band <= highest && lowest < highest; band++)
                AddPiece(Clip(Clip(corners, Bottom(band), 1, above), bands[band].top, -1, within), band, shade);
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
            var (from, to) = (polygon[i], polygon[i + 1 < polygon.Length ? i + 1 : 0]);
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

    void AddPiece(ReadOnlySpan<Vector4> piece, int index, float shade)
    {
        var (band, bottom) = (bands[index], Bottom(index));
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
