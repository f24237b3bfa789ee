using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>
/// Blurs what is in the window, at a fraction of its resolution, and keeps each blur's picture for its still mode.
/// </summary>
sealed class BlurPainter(QuadBatch batch) : IDisposable
{
    const uint readFramebuffer = 0x8CA8, drawFramebuffer = 0x8CA9;
    const int colorBuffer = 0x4000;

    // The reach of the kernel below, in pixels of the picture that it reads.
    const float kernelRadius = 4;

    const string gaussian = """
        in vec2 uv; out vec4 pixel; uniform sampler2D picture; uniform vec2 stride;
        vec3 Pair(float away) { return texture(picture, uv + stride * away).rgb + texture(picture, uv - stride * away).rgb; }
        void main() { pixel = vec4(texture(picture, uv).rgb * 0.2270 + Pair(1.3846) * 0.3162 + Pair(3.2308) * 0.0703, 1.0); }
        """;

    readonly RenderTarget[] halvings = [new(), new(), new(), new(), new(), new()];
    readonly RenderTarget between = new();
    readonly List<Layer> layers = [];
    ShaderProgram? shader;
    int strideUniform;

    /// <summary>
    /// Finds the last still blur that hides the whole window and has a picture: nothing before it needs drawing. Gives its
    /// index, and how many blurs precede it.
    /// </summary>
    public (int command, int layer) FirstVisible(ReadOnlySpan<DrawCommand> commands, Vector2 size)
    {
        var (first, layer) = ((0, 0), 0);
        var window = new Rect(Vector2.Zero, size);
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var blur = ref commands[i];
            if (blur.kind != DrawKind.Blur)
                continue;
            if (IsKept(blur, layer, size) && blur.color.a >= 1 && AreaOf(blur).Intersect(window) == window)
                first = (i, layer);
            layer++;
        }
        for (; layer < layers.Count; layer++)
            layers[layer].madeFor = default;
        return first;
    }

    public bool IsKept(in DrawCommand blur, int layer, Vector2 size) =>
        blur.isStill && layer < layers.Count && layers[layer].madeFor == (size, blur.size);

    public void Draw(in DrawCommand blur, int layer, Vector2 size)
    {
        if (layer == layers.Count)
            layers.Add(new());
        if (!IsKept(blur, layer, size))
        {
            batch.Flush();
            Capture(layers[layer].picture, blur.size, size);
            layers[layer].madeFor = (size, blur.size);
            batch.Begin(size);
        }
        var brush = new Brush(layers[layer].picture.texture, isOpaque: blur.color.a >= 1);
        batch.Add(new(Vector2.Zero, size), RenderTarget.upright, blur.color, AreaOf(blur), brush);
    }

    public void Dispose()
    {
        foreach (var target in halvings.Append(between).Concat(layers.Select(layer => layer.picture)))
            target.Dispose();
        shader?.Dispose();
    }

    // The package's own binding of this function lacks its parameters.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    static extern void Blit(int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight, int buffers);

    static Rect AreaOf(in DrawCommand blur) => Pixels.Snap(blur.rect.Intersect(blur.clip));

    void Capture(RenderTarget result, float radius, Vector2 size)
    {
        var source = halvings[0].Sized(size);
        Rlgl.BindFramebuffer(readFramebuffer, 0);
        Rlgl.BindFramebuffer(drawFramebuffer, source.framebuffer);
        Blit(0, 0, (int)size.X, (int)size.Y, 0, 0, (int)size.X, (int)size.Y, colorBuffer);

        // At least a quarter, so that a blur that grows from nothing is never worked out at full size.
        for (var level = 1; level < halvings.Length && (level <= 2 || radius > kernelRadius * 1.25f); level++, radius /= 2)
        {
            Copy(source, halvings[level].Sized(source.size / 2), null);
            source = halvings[level];
        }
        if (shader is null)
        {
            shader = new(QuadBatch.vertexShader, gaussian);
            strideUniform = shader.Uniform("stride");
        }
        var stride = new Vector2(radius / kernelRadius) / source.size;
        shader.Set(strideUniform, stride with { Y = 0 });
        Copy(source, between.Sized(source.size), shader);
        shader.Set(strideUniform, stride with { X = 0 });
        Copy(between, result.Sized(source.size), shader);
    }

    void Copy(RenderTarget from, RenderTarget to, ShaderProgram? through)
    {
        var all = new Rect(Vector2.Zero, to.size);
        batch.Begin(to.size, to.framebuffer);
        batch.Add(all, RenderTarget.upright, Color.white, all, new(from.texture, isOpaque: true, through));
        batch.Flush();
    }

    sealed class Layer
    {
        public readonly RenderTarget picture = new();
        public (Vector2 size, float radius) madeFor;
    }
}
