using SkiaSharp;

namespace Desktop;

/// <summary>Picture files, and the painting of vector sprites. Needs no window.</summary>
public static class Pictures
{
    // A small file from a server can claim any size.
    const int longestSide = 8192;

    /// <summary>Null when the bytes are no picture, or one too large to show.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= longestSide, Height: > 0 and <= longestSide } size })
            return null;
        var result = codec.GetPixels(LayoutOf(size.Width, size.Height), out var pixels);
        return result == SKCodecResult.Success ? new(size.Width, size.Height, pixels) : null;
    }

    public static byte[] EncodePng(Texture picture)
    {
        using var image = SKImage.FromPixelCopy(LayoutOf(picture.width, picture.height), picture.pixels);
        using var pixels = image.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return file.ToArray();
    }

    /// <summary>Paints a vector sprite from the canvas's origin, stretched to a size.</summary>
    internal static void Paint(SKCanvas canvas, Sprite sprite, int width, int height)
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Scale(width / sprite.size.X, height / sprite.size.Y);
        foreach (var (svgPath, color) in sprite.layers)
        {
            using var path = SKPath.ParseSvgPathData(svgPath);
            paint.ColorF = new(color.r, color.g, color.b, color.a);
            if (path is not null)
                canvas.DrawPath(path, paint);
        }
    }

    internal static Texture Rasterise(Sprite sprite, int side)
    {
        using var bitmap = new SKBitmap(LayoutOf(side, side));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, sprite, side, side);
        return new(side, side, bitmap.Bytes);
    }

    static SKImageInfo LayoutOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
