using SkiaSharp;

namespace Desktop;

/// <summary>A character, with the pen a fraction of a pixel to the right of the origin.</summary>
readonly record struct GlyphStamp(int codePoint, FontWeight weight, float size, float shift) : IStamp
{
    public SKRectI Measure()
    {
        using var font = Fonts.shared.FontFor(weight, codePoint, size);
        font.MeasureText(Fonts.TextOf(codePoint), out var ink);
        return ink.IsEmpty ? default : SKRectI.Ceiling(SKRect.Inflate(ink, 1, 0), outwards: true);
    }

    public void Paint(SKCanvas canvas)
    {
        using var font = Fonts.shared.FontFor(weight, codePoint, size);
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawText(Fonts.TextOf(codePoint), shift, 0, SKTextAlign.Left, font, paint);
    }
}

readonly record struct SpriteStamp(Sprite sprite, int width, int height) : IStamp
{
    public SKRectI Measure() => new(0, 0, width, height);

    public void Paint(SKCanvas canvas) => Pictures.Paint(canvas, sprite, width, height);
}

/// <summary>
/// The top left corner of a rounded band that is <c>depth</c> wide, solid or fading outwards like a shadow. One more row and
/// column hold the straight edges.
/// </summary>
readonly record struct CornerStamp(int radius, int depth, bool fades) : IStamp
{
    public SKRectI Measure() => new(0, 0, radius + 1, radius + 1);

    public void Paint(SKCanvas canvas)
    {
        var pixels = new byte[(radius + 1) * (radius + 1)];
        for (var i = 0; i < pixels.Length; i++)
        {
            var centre = new Vector2(i % (radius + 1) + 0.5f, i / (radius + 1) + 0.5f);
            pixels[i] = Color.ToByte(Coverage(radius - Vector2.Max(new Vector2(radius) - centre, Vector2.Zero).Length()));
        }
        using var mask = SKImage.FromPixelCopy(new(radius + 1, radius + 1, SKColorType.Alpha8), pixels);
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawImage(mask, 0, 0, paint);
    }

    float Coverage(float inward)
    {
        var outerEdge = fades ? MathF.Pow(Mathf.Clamp01(inward / depth), 2.5f) : Mathf.Clamp01(inward + 0.5f);
        return depth >= radius ? outerEdge : outerEdge * Mathf.Clamp01(depth - inward + 0.5f);
    }
}
