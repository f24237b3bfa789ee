namespace Engine;

/// <summary>How much work goes into the 3D picture.</summary>
public static class Quality
{
    /// <summary>Samples a pixel: 0 (off), 2, 4 or 8.</summary>
    public static int antiAliasing { get; set; }

    public static bool shadows { get; set; } = true;
}
