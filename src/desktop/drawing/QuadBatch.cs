using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>What fills a quad, times its colour: a texture (0 for none), read by a shader of its own if one is given.</summary>
readonly record struct Brush(uint texture, bool isOpaque = false, ShaderProgram? shader = null);

/// <summary>
/// Collects quads and draws each run that shares a brush in one call. Clipping is done here, so it ends no run.
/// </summary>
sealed unsafe class QuadBatch : IDisposable
{
    public const string vertexShader = """
        layout(location = 0) in vec4 placeAndUv;
        layout(location = 1) in vec4 color;
        out vec2 uv;
        flat out vec4 tint;
        void main() { uv = placeAndUv.zw; tint = color; gl_Position = vec4(placeAndUv.xy, 0.0, 1.0); }
        """;

    public static readonly Rect wholeTexture = new(0, 0, 1, 1);

    const int capacity = 6 * 8192;

    readonly ShaderProgram plain = new(vertexShader, "flat in vec4 tint; out vec4 pixel; void main() { pixel = tint; }");
    readonly ShaderProgram textured = new(vertexShader, """
        in vec2 uv; flat in vec4 tint; out vec4 pixel; uniform sampler2D picture;
        void main() { pixel = texture(picture, uv) * tint; }
        """);

    readonly Vertex[] vertices = new Vertex[capacity];
    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint buffer;
    Vector2 targetSize;
    Brush brush;

    // The buffer is filled as a ring: overwriting what the card still reads would make the driver wait.
    int drawn, count;

    public QuadBatch()
    {
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        Rlgl.SetVertexAttribute(0, 4, Rlgl.FLOAT, false, sizeof(Vertex), 0);
        Rlgl.SetVertexAttribute(1, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), sizeof(Vector4));
        Rlgl.EnableVertexAttribute(0);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Aims at the window, or at a target's framebuffer, and sets all the state that flat drawing needs.</summary>
    public void Begin(Vector2 size, uint framebuffer = 0)
    {
        targetSize = size;
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    public void Add(Rect rect, Rect uv, Color color, Rect clip, Brush fill)
    {
        var seen = rect.Intersect(clip);
        if (seen.isEmpty)
            return;
        var uvPerPixel = uv.size / rect.size;
        var seenUv = new Rect(uv.position + (seen.position - rect.position) * uvPerPixel, seen.size * uvPerPixel);
        Add(seen.position, new(seen.width, 0), new(0, seen.height), seenUv, color, fill);
    }

    /// <summary>Adds a quad turned clockwise about its centre. The card cuts it, at the price of a call of its own.</summary>
    public void AddTurned(Rect rect, float degrees, Rect uv, Color color, Rect clip, Brush fill)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var (across, down) = (new Vector2(cos, sin) * rect.width, new Vector2(-sin, cos) * rect.height);
        Flush();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)clip.x, (int)(targetSize.Y - clip.bottom), (int)clip.width, (int)clip.height);
        Add(rect.center - (across + down) / 2, across, down, uv, color, fill);
        Flush();
        Rlgl.DisableScissorTest();
    }

    public void Flush()
    {
        if (count == drawn)
            return;
        (brush.shader ?? (brush.texture == 0 ? plain : textured)).Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(brush.texture);
        if (brush.isOpaque)
            Rlgl.DisableColorBlend();
        else
            Rlgl.EnableColorBlend();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* first = &vertices[drawn])
            Rlgl.UpdateVertexBuffer(buffer, first, (count - drawn) * sizeof(Vertex), drawn * sizeof(Vertex));
        Rlgl.DrawVertexArray(drawn, count - drawn);
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
        drawn = count;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        plain.Dispose();
        textured.Dispose();
    }

    void Add(Vector2 corner, Vector2 across, Vector2 down, Rect uv, Color color, Brush fill)
    {
        if (fill != brush || count == capacity)
            Flush();
        if (count == capacity)
            drawn = count = 0;
        brush = fill;
        var tint = Premultiplied(color);
        var quad = vertices.AsSpan(count, 6);
        quad[0] = At(corner, uv.x, uv.y, tint);
        quad[1] = quad[4] = At(corner + across, uv.right, uv.y, tint);
        quad[2] = quad[3] = At(corner + down, uv.x, uv.bottom, tint);
        quad[5] = At(corner + across + down, uv.right, uv.bottom, tint);
        count += 6;
    }

    Vertex At(Vector2 pixel, float u, float v, uint tint) =>
        new(new(pixel.X / targetSize.X * 2 - 1, 1 - pixel.Y / targetSize.Y * 2, u, v), tint);

    static uint Premultiplied(Color color)
    {
        var (r, g, b, a) = color * Mathf.Clamp01(color.a);
        return (uint)(Color.ToByte(r) | Color.ToByte(g) << 8 | Color.ToByte(b) << 16 | Color.ToByte(a) << 24);
    }

    readonly record struct Vertex(Vector4 placeAndUv, uint tint);
}
