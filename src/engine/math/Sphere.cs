namespace Engine;

/// <summary>A ball that bounds something.</summary>
public readonly record struct Sphere(Vector3 center, float radius)
{
    /// <summary>A ball that holds this one after a transform.</summary>
    public Sphere Transformed(in Matrix4x4 matrix)
    {
        var squares = Math.Max(matrix.X.LengthSquared(), Math.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared()));
        return new(Vector3.Transform(center, matrix), radius * MathF.Sqrt(squares));
    }
}
