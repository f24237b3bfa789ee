namespace Zet.Astravel;

/// <summary>
/// A faceted globe that is cut along the contour lines of a height field, so that coasts and cliffs are clean lines.
/// </summary>
public sealed partial class Terrain
{
    // The cosine of the angle within which the ground about a clearing is level and bare.
    const float clearingSize = 0.972f;

    readonly Geodesic globe;
    readonly Vector3[] points;
    readonly Band[] bands;
    readonly List<Vector3> clearings = [];

    /// <summary>For each corner, the share of the globe that lies lower. So every seed gives the same amount of sea.</summary>
    readonly float[] levels;

    /// <param name="height">For a direction; only the order of its values counts.</param>
    /// <param name="bands">From the lowest up; the last one's top is 1.</param>
    /// <param name="frequency">Of the icosphere that is cut.</param>
    public Terrain(Func<Vector3, float> height, Band[] bands, int frequency = 7)
    {
        (globe, this.bands) = (Geodesic.Of(frequency), bands);
        points = [.. globe.points];
        var heights = Array.ConvertAll(points, point => height(point));
        var order = Enumerable.Range(0, heights.Length).ToArray();
        Array.Sort(heights, order);
        levels = new float[order.Length];
        for (var rank = 0; rank < order.Length; rank++)
            levels[order[rank]] = (rank + 0.5f) / order.Length;
    }

    /// <summary>
    /// Levels a spot of about that level in the northern half, away from the earlier ones, and gives its middle.
    /// </summary>
    public Vector3 Clear(float? level)
    {
        var best = Enumerable.Range(0, levels.Length).MinBy(i => Math.Abs(levels[i] - level ?? 0)
            + Math.Abs(points[i].Y - 0.5f) * 0.6f + (IsNearClearing(points[i], 0.5f) ? 1 : 0));
        for (var i = 0; i < levels.Length; i++)
        {
            if (Vector3.Dot(points[i], points[best]) > clearingSize)
                levels[i] = level ?? levels[i];
        }
        clearings.Add(points[best]);
        return Ground(best);
    }

    /// <summary>Up to that many points on the ground between two levels, at least a gap apart and off the clearings.</summary>
    public List<Vector3> Spots(Rng rng, int count, float low, float high, float gap = 0)
    {
        var free = Enumerable.Range(0, levels.Length)
            .Where(i => levels[i] >= low && levels[i] <= high && !IsNearClearing(points[i], clearingSize - gap * 0.15f)).ToList();
        List<Vector3> spots = [];
        while (spots.Count < count && free.Count > 0)
        {
            var chosen = rng.Pick(free);
            spots.Add(Ground(chosen));
            free.RemoveAll(i => Vector3.DistanceSquared(points[i], points[chosen]) <= gap * gap);
        }
        return spots;
    }

    Vector3 Lift(Vector4 corner, int index)
    {
        var (band, share) = (bands[index], Mathf.InverseLerp(Bottom(index), bands[index].top, corner.W));
        return corner.AsVector3() * (band.lowRadius + (band.highRadius - band.lowRadius) * share);
    }

    Vector4 Corner(int i) => new(points[i], levels[i]);

    Vector3 Ground(int corner) => Lift(Corner(corner), BandAt(levels[corner]));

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
