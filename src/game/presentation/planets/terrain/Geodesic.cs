namespace Zet.Astravel;

/// <summary>A globe whose triangles share their corners, and are uneven enough to show no grid.</summary>
public sealed class Geodesic
{
    [Lasting] static readonly Dictionary<int, Geodesic> cache = [];

    Geodesic(int frequency)
    {
        Dictionary<Vector3, int> indices = [];
        triangles = [.. Shape.Icosphere(frequency).faces.Select(face => (Index(face.a), Index(face.b), Index(face.c)))];
        var rng = new Rng(frequency);
        points = [.. indices.OrderBy(pair => pair.Value)
            .Select(pair => Vector3.Normalize(pair.Key + rng.insideUnitSphere * 0.3f / frequency))];

        int Index(Vector3 point)
        {
            var key = Vector3.Round(point * 1000) / 1000 + Vector3.Zero;
            indices.TryAdd(key, indices.Count);
            return indices[key];
        }
    }

    /// <summary>At distance 1 from the origin.</summary>
    public Vector3[] points { get; }

    public (int a, int b, int c)[] triangles { get; }

    /// <summary>Any thread may ask.</summary>
    public static Geodesic Of(int frequency)
    {
        lock (cache)
            return cache.TryGetValue(frequency, out var known) ? known : cache[frequency] = new(frequency);
    }

    /// <summary>The direction of a latitude and a longitude, in degrees. Longitude 0 faces a camera that looks along Z.</summary>
    public static Vector3 Direction(float latitude, float longitude) =>
        Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(latitude, -longitude, 0));

    /// <summary>Directions spread evenly over the globe, from the north pole down.</summary>
    public static IEnumerable<Vector3> Spread(int count) =>
        Enumerable.Range(0, count).Select(i => Direction(float.AsinPi(1 - (2 * i + 1f) / count) * 180, i * 137.508f));
}
