namespace Engine;

/// <summary>A picture in memory: rows from the top, four bytes a pixel (RGBA, straight alpha).</summary>
public sealed class Texture(int width, int height, byte[] pixels)
{
    public int width { get; } = width;

    public int height { get; } = height;

    public byte[] pixels { get; } = pixels;

    /// <summary>Paints every pixel from its centre, given from (0, 0) at the top left to (1, 1).</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> paint)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var color = paint(new((i % width + 0.5f) / width, (i / width + 0.5f) / height));
            pixels[4 * i] = Color.ToByte(color.r);
            pixels[4 * i + 1] = Color.ToByte(color.g);
            pixels[4 * i + 2] = Color.ToByte(color.b);
            pixels[4 * i + 3] = Color.ToByte(color.a);
        }
        return new(width, height, pixels);
    }
}
