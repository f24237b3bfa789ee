namespace Engine;

/// <summary>Quaternions from degrees and directions.</summary>
public static class Rotations
{
    /// <summary>Turns about Z, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>Angles from -180 to 180.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var radians = Math.Abs(m.M32) < 0.99999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        return Vector3.RadiansToDegrees(radians);
    }

    /// <summary>A rotation whose Y axis points along a direction: what stands upright on a globe there.</summary>
    public static Quaternion Upright(Vector3 direction) => Look(direction, Vector3.UnitY) * Euler(90, 0, 0);

    /// <summary>The rotation whose Z axis points along a direction.</summary>
    public static Quaternion Look(Vector3 direction, Vector3 up)
    {
        if (direction.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var z = Vector3.Normalize(direction);
        var side = Vector3.Cross(up, z);
        if (side.LengthSquared() < 1e-10f)
            side = Vector3.Cross(Math.Abs(z.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, z);
        var x = Vector3.Normalize(side);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }
}
