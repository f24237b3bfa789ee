namespace Engine;

/// <summary>A half-line. Hits are measured in lengths of its direction, so they stay comparable across scaled spaces.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>Where the ray enters a ball; 0 from inside.</summary>
    public float? Hit(Sphere sphere)
    {
        var toCenter = sphere.center - origin;
        var nearest = Vector3.Dot(toCenter, direction) / direction.LengthSquared();
        var depth =
            (sphere.radius * sphere.radius - (toCenter - direction * nearest).LengthSquared()) / direction.LengthSquared();
        return depth >= 0 && nearest + MathF.Sqrt(depth) >= 0 ? Math.Max(nearest - MathF.Sqrt(depth), 0) : null;
    }

    /// <summary>Where the ray meets a triangle, from either side.</summary>
    public float? Hit(Vector3 a, Vector3 b, Vector3 c)
    {
        var (p, q) = (Vector3.Cross(direction, c - a), Vector3.Cross(origin - a, b - a));
        var found =
            new Vector3(Vector3.Dot(origin - a, p), Vector3.Dot(direction, q), Vector3.Dot(c - a, q)) / Vector3.Dot(b - a, p);
        const float seam = 1e-4f;
        return found.X >= -seam && found.Y >= -seam && found.X + found.Y <= 1 + seam && found.Z >= 0 ? found.Z : null;
    }
}
