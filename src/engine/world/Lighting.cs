namespace Engine;

/// <summary>
/// A light from far away. The direction points at it, in the camera's space, so no side of a model is ever black.
/// </summary>
public readonly record struct Light(Vector3 direction, Color color);

/// <summary>The lights that a camera carries: a warm key, a cool fill, and a rim from behind.</summary>
public sealed record Lighting
{
    public Light key { get; init; } = new(new(-0.62f, 0.58f, -0.53f), new(1.08f, 0.96f, 0.76f));

    public Light fill { get; init; } = new(new(0.75f, -0.2f, -0.45f), new(0.1f, 0.15f, 0.27f));

    public Light rim { get; init; } = new(new(0.75f, 0.25f, 0.6f), new(0.3f, 0.5f, 0.8f));

    public Color ambient { get; init; } = new(0.19f, 0.2f, 0.28f);
}
