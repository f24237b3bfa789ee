/*
 * Textures are uploaded the first time their id is asked for and found again by object identity
 * afterwards. The weak table leads from a texture to its copy, while the list keeps the ids
 * reachable once the texture is gone, so that FreeCollected can unload them. All of it calls the
 * graphics library and needs its context to be current.
 */
using System.Runtime.CompilerServices;
using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>
/// The card's copies of textures, with premultiplied alpha. A copy is freed once its texture has been collected.
/// </summary>
sealed unsafe class GpuTextures : IDisposable
{
    public const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;

    readonly ConditionalWeakTable<Texture, Copy> byTexture = [];
    /// <summary>
    /// Copies are held strongly here, so a copy may refer to its texture only weakly; a strong
    /// reference would keep every texture alive.
    /// </summary>
    readonly List<Copy> copies = [];

    /// <summary>
    /// Copies of collected textures still count until the next FreeCollected.
    /// </summary>
    public int count => copies.Count;

    /// <summary>A smoothly sampled texture that does not repeat; null pixels leave it unpainted.</summary>
    public static uint Create(void* pixels, int width, int height)
    {
        var id = Rlgl.LoadTexture(pixels, width, height, format, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    public uint IdOf(Texture texture)
    {
        if (!byTexture.TryGetValue(texture, out var copy))
        {
            copy = new(Upload(texture), new(texture));
            byTexture.Add(texture, copy);
            copies.Add(copy);
        }
        return copy.id;
    }

    public void FreeCollected() => copies.RemoveAll(static copy =>
    {
        if (copy.owner.TryGetTarget(out _))
            return false;
        Rlgl.UnloadTexture(copy.id);
        return true;
    });

    public void Dispose() => copies.ForEach(copy => Rlgl.UnloadTexture(copy.id));

    static uint Upload(Texture texture)
    {
        // Works on an array of its own, so the texture keeps its straight alpha.
        var pixels = texture.pixels.ToArray();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Adding 127 before the division rounds to the nearest value: 200 at alpha 128 gives
            // (25600 + 127) / 255 = 100. The batch blends premultiplied colours, so unmultiplied
            // ones would come out too bright at soft edges.
            for (var channel = i; channel < i + 3; channel++)
                pixels[channel] = (byte)((pixels[channel] * pixels[i + 3] + 127) / 255);
        }
        fixed (byte* first = pixels)
        {
            var id = Create(first, texture.width, texture.height);
            int levels;
            Rlgl.GenTextureMipmaps(id, texture.width, texture.height, format, &levels);
            // Replaces the filter set by Create, which would ignore the smaller levels. It reads
            // the nearest level, smoothed within it, and needs the levels generated just before.
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            return id;
        }
    }

    sealed record Copy(uint id, WeakReference<Texture> owner);
}
