namespace Engine;

/// <summary>A triangle of a <see cref="Shape"/>, clockwise when seen from outside. Its slot picks the material.</summary>
public readonly record struct Face(Vector3 a, Vector3 b, Vector3 c, Color color, int slot = 0)
{
    public Face(Vector3 a, Vector3 b, Vector3 c) : this(a, b, c, Color.white) { }

    public Vector3 center => (a + b + c) / 3;

    public Vector3 normal => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public Face flipped => this with { b = c, c = b };

    /// <summary>False where a lathe's profile touches its axis, for instance.</summary>
    public bool hasArea => Vector3.Cross(b - a, c - a).LengthSquared() > 1e-16f;
}
