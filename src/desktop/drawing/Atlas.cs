using SkiaSharp;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>The recipe of a small picture. Equal recipes share one place in the atlas.</summary>
interface IStamp
{
    /// <summary>The pixels that it covers, relative to the origin that it paints from.</summary>
    SKRectI Measure();

    void Paint(SKCanvas canvas);
}

/// <summary>Where a stamp lies in the atlas, and its pixels relative to its origin.</summary>
readonly record struct Tile(Rect uv, Rect bounds);

/// <summary>
/// One texture for glyphs, vector sprites and corners, each painted at its real pixel size when first drawn. When it is full
/// it starts again empty, and what is still in use comes back by itself.
/// </summary>
sealed unsafe class Atlas : IDisposable
{
    /// <summary>The longest side of a stamp; larger things are painted this large and stretched.</summary>
    public const int largestStamp = 768;

    public const float texel = 1f / side;

    const int side = 2048;
    const int gap = 1;
    const int whiteSide = 4;

    readonly uint texture = GpuTextures.Create(null, side, side);
    readonly List<(int y, int height, int used)> shelves = [];
    readonly QuadBatch batch;

    public Atlas(QuadBatch batch)
    {
        this.batch = batch;
        var pixels = stackalloc uint[whiteSide * whiteSide];
        new Span<uint>(pixels, whiteSide * whiteSide).Fill(uint.MaxValue);
        Rlgl.UpdateTexture(texture, 0, 0, whiteSide, whiteSide, GpuTextures.format, pixels);
    }

    /// <summary>Raised when every tile has become void.</summary>
    public event Action? onEmptied;

    /// <summary>A white spot, so that small plain quads need not end a run of glyphs.</summary>
    public static Rect white => new(whiteSide / 2 * texel, whiteSide / 2 * texel, 0, 0);

    public Brush brush => new(texture);

    public Tile Add(IStamp stamp)
    {
        var bounds = stamp.Measure();
        var (width, height) = (Math.Min(bounds.Width + 2 * gap, side / 2), Math.Min(bounds.Height + 2 * gap, side / 2));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.ClipRect(new(gap, gap, width - gap, height - gap));
        canvas.Translate(gap - bounds.Left, gap - bounds.Top);
        stamp.Paint(canvas);

        var (x, y) = Reserve(width, height);
        Rlgl.UpdateTexture(texture, x, y, width, height, GpuTextures.format, (void*)bitmap.GetPixels());
        var size = new Vector2(width - 2 * gap, height - 2 * gap);
        return new(new(new Vector2(x + gap, y + gap) * texel, size * texel), new(new(bounds.Left, bounds.Top), size));
    }

    public void Dispose() => Rlgl.UnloadTexture(texture);

    (int x, int y) Reserve(int width, int height)
    {
        height = (height + 7) / 8 * 8;
        var index = shelves.FindIndex(shelf => shelf.height == height && shelf.used + width <= side);
        if (index < 0)
        {
            var top = shelves is [.., var last] ? last.y + last.height : whiteSide;
            if (top + height > side)
            {
                batch.Flush();
                shelves.Clear();
                onEmptied?.Invoke();
                top = whiteSide;
            }
            index = shelves.Count;
            shelves.Add((top, height, 0));
        }
        var (y, _, x) = shelves[index];
        shelves[index] = (y, height, x + width);
        return (x, y);
    }
}
