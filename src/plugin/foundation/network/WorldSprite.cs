namespace Vek;

/// <summary>A picture measured for the 3D scene. The pivot is in fractions of its width and height.</summary>
public sealed record WorldSprite(Texture texture, Vector2 pivot, float pixelsPerUnit)
{
    /// <summary>In scene units.</summary>
    public Vector2 size => new Vector2(texture.width, texture.height) / pixelsPerUnit;
}
