using Raylib_cs;

namespace Desktop;

/// <summary>A smoothly sampled texture that can be drawn into. Its rows run from the bottom, like the window's.</summary>
sealed class RenderTarget(bool hasDepth = false) : IDisposable
{
    /// <summary>The texture coordinates that show a target the right way up.</summary>
    public static readonly Rect upright = new(0, 1, 1, -1);

    public uint framebuffer { get; private set; }

    public uint texture { get; private set; }

    public Vector2 size { get; private set; }

    /// <summary>Gives the target a size. The picture is kept only if the size stays.</summary>
    public unsafe RenderTarget Sized(Vector2 wanted)
    {
        wanted = Vector2.Max(Vector2.Round(wanted), Vector2.One);
        if (wanted == size)
            return this;
        Dispose();
        size = wanted;
        texture = GpuTextures.Create(null, (int)size.X, (int)size.Y);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (hasDepth)
        {
            // It is unloaded together with the framebuffer.
            var depth = Rlgl.LoadTextureDepth((int)size.X, (int)size.Y, true);
            Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        return this;
    }

    public void Dispose()
    {
        if (framebuffer == 0)
            return;
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(texture);
        (framebuffer, texture, size) = (0, 0, default);
    }
}
