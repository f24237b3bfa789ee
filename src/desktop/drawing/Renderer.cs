/*
 * Draw walks the command list from back to front and passes each command to the painter for its
 * kind, and nearly all of them collect quads in one shared batch. Glyphs and vector sprites are
 * looked up as stamps in a shared atlas, and picture sprites use textures of their own. The batch
 * draws only when it is flushed, so Draw has to end with a flush.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>Turns a draw list into pixels in the window's framebuffer.</summary>
sealed class Renderer : IDisposable
{
    // Glyphs are painted at this many positions within a pixel, so that letters keep their even spacing.
    const float penSteps = 3;
    /// <summary>
    /// Larger glyphs are painted at this size and stretched.
    /// </summary>
    const float largestGlyph = 400;

    readonly QuadBatch batch = new();
    readonly Atlas atlas;
    readonly BoxPainter boxes;
    readonly BlurPainter blurs;
    readonly Tiles<GlyphStamp> glyphs;
    readonly Tiles<SpriteStamp> sprites;

    /// <summary>
    /// The order matters: the atlas needs the batch, and the painters and tiles need the atlas.
    /// </summary>
    public Renderer()
    {
        atlas = new(batch);
        boxes = new(batch, atlas);
        blurs = new(batch);
        glyphs = new(atlas);
        sprites = new(atlas);
        world = new(batch, textures);
    }

    public GpuTextures textures { get; } = new();

    public WorldRenderer world { get; }

    public void Draw(ReadOnlySpan<DrawCommand> commands, Vector2 size)
    {
        textures.FreeCollected();
        // Drawing starts at the returned index, and the layer number goes with the first blur from
        // there on. It rises by one with each blur drawn, so the numbers follow the list's order.
        var (first, blurLayer) = blurs.FirstVisible(commands, size);
        commands = commands[first..];
        // Views are prepared before Begin, which sets the framebuffer, viewport and blending
        // afresh, so state changed here does not reach the flat drawing.
        foreach (ref readonly var command in commands)
        {
            if (command.kind == DrawKind.View)
                world.Prepare(command);
        }
        batch.Begin(size);
        // An empty list clears the window too, since nothing would cover the last picture.
        if (commands is not [var lowest, ..] || !Hides(lowest, new(Vector2.Zero, size), blurs.IsKept(lowest, blurLayer, size)))
        {
            Rlgl.ClearColor(0x07, 0x0B, 0x18, 0xFF);
            Rlgl.ClearScreenBuffers();
        }
        foreach (ref readonly var command in commands)
        {
            var clip = Pixels.Snap(command.clip);
            switch (command.kind)
            {
                case DrawKind.Box:
                    boxes.Box(command, clip);
                    break;
                case DrawKind.Shadow:
                    boxes.Shadow(command, clip);
                    break;
                case DrawKind.Sprite:
                    DrawSprite(command, clip);
                    break;
                case DrawKind.Glyph:
                    DrawGlyph(command, clip);
                    break;
                case DrawKind.Blur:
                    blurs.Draw(command, blurLayer++, size);
                    break;
                case DrawKind.View:
                    world.Draw(command, clip, size);
                    break;
            }
        }
        batch.Flush();
        world.EndFrame();
    }

    public void Dispose()
    {
        world.Dispose();
        blurs.Dispose();
        atlas.Dispose();
        textures.Dispose();
        batch.Dispose();
    }

    /// <summary>Whether a command paints every pixel anew. Clearing first would cost a software renderer a whole pass.</summary>
    static bool Hides(in DrawCommand command, Rect window, bool isKeptBlur) =>
        (isKeptBlur || command is { kind: DrawKind.View, camera.hasSky: true }) && command.color.a >= 1
        && Pixels.Snap(command.rect.Intersect(command.clip)).Intersect(window) == window;

    /// <summary>
    /// A zoom of zero, as in a command that sets none, counts as no zoom.
    /// </summary>
    static float ZoomOf(in DrawCommand command) => command.zoom > 0 ? command.zoom : 1;

    void DrawGlyph(in DrawCommand glyph, Rect clip)
    {
        // The stamp's size leaves out the zoom and is rounded to quarters, so zooming stretches
        // one stamp instead of painting a new one at each step. Size 28.2 at zoom 2 gives 14.1,
        // painted at 14 and stretched by about 2.01.
        var size = Math.Min(MathF.Round(glyph.size / ZoomOf(glyph) * 4) / 4, largestGlyph);
        if (size < 1 || glyph.codePoint <= ' ')
            return;
        var (pen, stretch, shift) = (glyph.rect.position, glyph.size / size, 0f);
        if (ZoomOf(glyph) == 1 && size < largestGlyph)
        {
            // Splits the pen into a whole pixel and a third that is painted into the stamp. At
            // 10.4 there are 31 steps, so the pen is 10 and the shift 1/3; at 10.9 there are 33,
            // giving 11 and 0. The shift is worked out from the pen already rounded down.
            var steps = MathF.Round(pen.X * penSteps);
            pen = new(MathF.Floor(steps / penSteps), Pixels.Snap(pen).Y);
            (stretch, shift) = (1, (steps - pen.X * penSteps) / penSteps);
        }
        var (uv, bounds) = glyphs[new(glyph.codePoint, glyph.weight, size, shift)];
        batch.Add(new(pen + bounds.position * stretch, bounds.size * stretch), uv, glyph.color, clip, atlas.brush);
    }

    void DrawSprite(in DrawCommand command, Rect clip)
    {
        var (rect, uv, brush) = (command.rect, QuadBatch.wholeTexture, atlas.brush);
        if (rect.isEmpty || command.sprite is not { } sprite)
            return;
        if (sprite.texture is { } texture)
        {
            brush = new(textures.IdOf(texture));
        }
        else
        {
            // Without zoom the quad takes exactly the stamp's whole size, so each texel meets one
            // pixel and edges stay sharp. A width of 15.6 centred on 20.3 becomes 16, starting at
            // 12.
            var size = Vector2.Max(Pixels.Snap(rect.size / ZoomOf(command)), Vector2.One);
            if (ZoomOf(command) == 1)
                rect = new(Pixels.Snap(rect.center - size / 2), size);
            // Each side is capped by itself, and the quad stretches the stamp to its full size.
            uv = sprites[new(sprite, (int)Math.Min(size.X, Atlas.largestStamp), (int)Math.Min(size.Y, Atlas.largestStamp))].uv;
        }
        if (command.angle == 0)
            batch.Add(rect, uv, command.color, clip, brush);
        else
            batch.AddTurned(rect, command.angle, uv, command.color, clip, brush);
    }
}
