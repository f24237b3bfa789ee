namespace Zet.Astravel;

/// <summary>A faceted globe that is cut along the contour lines of a height field, so that coasts and cliffs are clean lines.</summary>
public sealed class Terrain
{
    // The cosine of the angle within which the ground about a clearing is level and bare.
    const float clearingSize = 0.972f;

    readonly Geodesic globe;
    readonly Band[] bands;
    readonly List<Vector3> clearings = [];

    /// <summary>For each corner, the share of the globe that lies lower. So every seed gives the same amount of sea.</summary>
    readonly float[] levels;

    /// <param name="height">For a direction; only the order of its values counts.</param>
    /// <param name="bands">From the lowest up; the last one's top is 1.</param>
    /// <param name="frequency">Of the icosphere that is cut.</param>
    public Terrain(Func<Vector3, float> height, Band[] bands, int frequency = 8)
    {
        (globe, this.bands) = (Geodesic.Of(frequency), bands);
        var heights = Array.ConvertAll(globe.points, point => height(point));
        var order = Enumerable.Range(0, heights.Length).ToArray();
        Array.Sort(heights, order);
        levels = new float[order.Length];
        for (var rank = 0; rank < order.Length; rank++)
            levels[order[rank]] = (rank + 0.5f) / order.Length;
    }

    /// <summary>Levels a spot of about that level in the northern half, away from the earlier ones, and gives its middle.</summary>
    public Vector3 Clear(float? level)
    {
        var best = Enumerable.Range(0, levels.Length).MinBy(i => Math.Abs(levels[i] - level ?? 0)
            + Math.Abs(globe.points[i].Y - 0.5f) * 0.6f + (IsNearClearing(globe.points[i], 0.5f) ? 1 : 0));
        for (var i = 0; i < levels.Length; i++)
        {
            if (Vector3.Dot(globe.points[i], globe.points[best]) > clearingSize)
                levels[i] = level ?? levels[i];
        }
        clearings.Add(globe.points[best]);
        return Ground(best);
    }

    /// <summary>Up to that many points on the ground between two levels, at least a gap apart and off the clearings.</summary>
    public List<Vector3> Spots(Rng rng, int count, float low, float high, float gap = 0)
    {
        var free = Enumerable.Range(0, levels.Length)
            .Where(i => levels[i] >= low && levels[i] <= high && !IsNearClearing(globe.points[i], clearingSize - gap * 0.15f)).ToList();
        List<Vector3> spots = [];
        while (spots.Count < count && free.Count > 0)
        {
            var chosen = rng.Pick(free);
            spots.Add(Ground(chosen));
            free.RemoveAll(i => Vector3.DistanceSquared(globe.points[i], globe.points[chosen]) <= gap * gap);
        }
        return spots;
    }

    public Shape ToShape()
    {
        var faces = new List<Face>(globe.triangles.Length * 5 / 2);
        var shades = new Rng(0);
        foreach (var (a, b, c) in globe.triangles)
        {
            ReadOnlySpan<Vector4> corners = [Corner(a), Corner(b), Corner(c)];
            var (lowest, highest) = (Math.Min(levels[a], Math.Min(levels[b], levels[c])), Math.Max(levels[a], Math.Max(levels[b], levels[c])));
            var shade = shades.Range(0.95f, 1.02f);
            for (var band = BandAt(lowest); band <= BandAt(highest); band++)
                AddPiece(faces, corners, band, shade);
        }
        return new(faces);

        Vector4 Corner(int i) => new(globe.points[i], levels[i]);
    }

    /// <summary>Keeps the side of a polygon that is above a level (side 1) or below it (side -1). W holds a corner's level.</summary>
    static Span<Vector4> Clip(ReadOnlySpan<Vector4> polygon, float level, int side, Span<Vector4> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            if ((from.W - level) * side >= 0)
                kept[count++] = from;
            if ((from.W - level) * (to.W - level) < 0)
                kept[count++] = (from + (to - from) * ((level - from.W) / (to.W - from.W))) with { W = level };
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

    Vector3 Lift(Vector4 corner, int index)
    {
        var (band, share) = (bands[index], Mathf.InverseLerp(Bottom(index), bands[index].top, corner.W));
        return corner.AsVector3() * (band.lowRadius + (band.highRadius - band.lowRadius) * share);
    }

    Vector3 Ground(int corner) => Lift(new(globe.points[corner], levels[corner]), BandAt(levels[corner]));

    float Bottom(int band) => band == 0 ? 0 : bands[band - 1].top;

    int BandAt(float level)
    {
        var band = 0;
        while (band < bands.Length - 1 && level > bands[band].top)
            band++;
        return band;
    }

    bool IsNearClearing(Vector3 direction, float cosine)
    {
        foreach (var clearing in clearings)
        {
            if (Vector3.Dot(clearing, direction) > cosine)
                return true;
        }
        return false;
    }
}
