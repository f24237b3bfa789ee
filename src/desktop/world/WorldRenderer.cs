using Rlgl = Raylib_cs.Rlgl;

namespace Desktop;

/// <summary>
/// Puts cameras' shots on screen. A shot goes straight into the window unless it must be smoothed, tinted or kept: without a
/// graphics card, every further pass over the screen costs about as much as the scene itself.
/// </summary>
sealed class WorldRenderer(QuadBatch batch, GpuTextures textures) : IDisposable
{
    const int widestPicture = 8192;

    readonly GpuCache<Mesh, GpuMesh> meshes = new(static _ => new());
    readonly GpuCache<Camera, Picture> pictures = new(static _ => new());
    readonly Dictionary<ShaderVariant, WorldShader> shaders = [];

    public int meshCount => meshes.count;

    /// <summary>
    /// Brings the view's own picture up to date, if it has one. Done before the window is touched, since each change of target
    /// makes the driver finish what it has.
    /// </summary>
    public void Prepare(in DrawCommand view)
    {
        var rect = Pixels.Snap(view.rect);
        if (view.camera is not { } camera || !rect.Overlaps(Pixels.Snap(view.clip)) || IsDirect(view, camera))
            return;
        var picture = pictures[camera];
        var size = Vector2.Round(rect.size * Math.Min(MagnifyOf(camera), widestPicture / rect.width));
        if (picture.madeFor == (camera.shot.version, size))
            return;
        picture.madeFor = (camera.shot.version, size);
        batch.Begin(size, picture.target.Sized(size).framebuffer);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Render(camera, size, size.Y / rect.height);
    }

    public void Draw(in DrawCommand view, Rect clip, Vector2 windowSize)
    {
        var rect = Pixels.Snap(view.rect);
        if (view.camera is not { } camera || !rect.Overlaps(clip))
            return;
        if (!IsDirect(view, camera))
        {
            var brush = new Brush(pictures[camera].target.texture, isOpaque: camera.hasSky && view.color.a >= 1);
            batch.Add(rect, RenderTarget.upright, view.color, clip, brush);
            return;
        }
        batch.Flush();
        var seen = rect.Intersect(clip);
        Rlgl.Viewport((int)rect.x, (int)(windowSize.Y - rect.bottom), (int)rect.width, (int)rect.height);
        // A driver clears a whole buffer much faster than a part of it, and nothing else needs the window's depth.
        if (camera.shot.hasSolids)
            ClearDepth();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)seen.x, (int)(windowSize.Y - seen.bottom), (int)seen.width, (int)seen.height);
        Render(camera, rect.size, 1);
        batch.Begin(windowSize);
    }

    /// <summary>Frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        meshes.EndFrame();
        pictures.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        pictures.Dispose();
        foreach (var shader in shaders.Values)
            shader.Dispose();
    }

    static float MagnifyOf(Camera camera) =>
        camera.isSmoothed ? Quality.antiAliasing switch { < 2 => 1, < 4 => 1.5f, < 8 => 2, _ => 3 } : 1;

    static bool IsDirect(in DrawCommand view, Camera camera) =>
        MagnifyOf(camera) == 1 && view.color == Color.white && !camera.isFrozen;

    static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    void Render(Camera camera, Vector2 size, float magnify)
    {
        var items = camera.shot.items;
        WorldShader? shader = null;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var variant = ShaderVariant.Of(item);
            if (shader?.variant != variant)
            {
                if (!shaders.TryGetValue(variant, out shader))
                    shaders[variant] = shader = new(variant);
                shader.Use(camera, size, magnify);
            }
            shader.Set(item);
            SetState(item, testsDepth: camera.shot.hasSolids && i >= camera.shot.skyCount);
            meshes[item.mesh].Draw(item.mesh, item.submesh);
            // The sky fills the whole picture: its pixels are filled while what stands before it is worked out.
            if (i + 1 == camera.shot.skyCount && i + 1 < items.Length)
                Driver.Flush();
        }
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
    }

    void SetState(in ShotItem item, bool testsDepth)
    {
        var material = item.material;
        Switch(testsDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(material.blend == Blend.Opaque, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(material.blend != Blend.Opaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        var hasOneSide = !material.isDoubleSided && item.mesh.kind == MeshKind.Surface;
        Switch(hasOneSide, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);

        // Our faces run clockwise, which OpenGL calls the back; a mirroring transform turns them round again.
        const int cullFront = 0, cullBack = 1;
        var showsInside = item.modelView.GetDeterminant() < 0 != (material.shading == Shading.Atmosphere);
        Rlgl.SetCullFace(showsInside ? cullBack : cullFront);
        if (material.texture is { } texture)
            Rlgl.EnableTexture(textures.IdOf(texture));
    }

    static void Switch(bool isOn, Action enable, Action disable) => (isOn ? enable : disable)();

    sealed class Picture : IDisposable
    {
        public readonly RenderTarget target = new(hasDepth: true);
        public (int version, Vector2 size) madeFor;

        public void Dispose() => target.Dispose();
    }
}
