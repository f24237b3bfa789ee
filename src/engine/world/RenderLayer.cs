namespace Engine;

/// <summary>The values of <see cref="Node.layer"/> that cameras choose between.</summary>
public static class RenderLayer
{
    public const int world = 0;
    public const int cinematic = 1;

    public static int Mask(int layer) => 1 << layer;
}
