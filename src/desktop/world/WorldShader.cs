/*
 * Picks a shader for each shot item and fills its uniforms. WorldRenderer.Render derives a
 * ShaderVariant from the item, keeps one WorldShader per variant, and calls Use when the variant
 * changes, then Set for each item. Uniform writes go to the program in use, so Set relies on Use
 * having made this one current.
 */
namespace Desktop;

/// <summary>What picks a shader. Each variant is compiled when it is first drawn.</summary>
readonly record struct ShaderVariant(MeshKind kind, Shading shading, bool isTextured)
{
    /// <summary>
    /// Kinds other than Surface drop the material's shading and texture, so items of such a kind
    /// share one program.
    /// </summary>
    public static ShaderVariant Of(in ShotItem item) => item.mesh.kind == MeshKind.Surface
        ? new(MeshKind.Surface, item.material.shading, item.material.texture is not null)
        : new(item.mesh.kind, Shading.Unlit, false);

    public string defines => $"#define {kind}\n#define {shading}\n" + (isTextured ? "#define Textured\n" : "");
}

/// <summary>One variant of the 3D shader, and the filling of its uniforms.</summary>
sealed class WorldShader : IDisposable
{
    const int mostCasters = 3;

    readonly ShaderProgram program;
    readonly int lensUniform, lightsUniform, castersUniform, modelViewUniform, materialUniform;

    public WorldShader(ShaderVariant variant)
    {
        this.variant = variant;
        program = new(variant.defines + WorldGlsl.vertex, variant.defines + WorldGlsl.fragment);
        (lensUniform, lightsUniform, castersUniform) =
            (program.Uniform("lens"), program.Uniform("lights"), program.Uniform("casters"));
        (modelViewUniform, materialUniform) = (program.Uniform("modelView"), program.Uniform("material"));
    }

    public ShaderVariant variant { get; }

    public void Use(Camera camera, Vector2 size, float magnify)
    {
        // Degrees over 360 is half the angle in half-turns: 60 gives TanPi(1/6), about 0.577, and
        // a zoom of 1.73.
        var (zoom, near, far) = (1 / float.TanPi(camera.fieldOfView / 360), camera.nearClip, camera.farClip);
        program.Use();
        // With near 1 and far 3 the depth terms are 2 and -3, so (2d - 3) / d runs from -1 at d =
        // 1 to 1 at d = 3. Time wraps hourly while still a double, since a large float would move
        // in coarse steps.
        ShaderProgram.Set(lensUniform,
        [
            new(zoom * size.Y / size.X, zoom, (far + near) / (far - near), -2 * far * near / (far - near)),
            new(2 * magnify / (zoom * size.Y), (float)(Time.now % 3600), 0, 0),
        ]);
        if (variant.shading != Shading.Lit)
            return;

        var (key, fill, rim) = (camera.lighting.key, camera.lighting.fill, camera.lighting.rim);
        ShaderProgram.Set(lightsUniform,
            [Way(key), Pack(key.color), Way(fill), Pack(fill.color), Way(rim), Pack(rim.color), Pack(camera.lighting.ambient)]);
        Span<Vector4> casters = stackalloc Vector4[mostCasters];
        for (var i = 0; i < Math.Min(mostCasters, camera.shot.shadowCasters.Length); i++)
            casters[i] = new(camera.shot.shadowCasters[i].center, camera.shot.shadowCasters[i].radius);
        ShaderProgram.Set(castersUniform, casters);
    }

    public void Set(in ShotItem item)
    {
        var (matrix, material) = (item.modelView, item.material);
        ShaderProgram.Set(modelViewUniform, [matrix.X, matrix.Y, matrix.Z, matrix.W]);
        // Opaque gives (1, 1), Additive (0, 0) and any other blend (0, 1).
        var (opaque, covers) = (material.blend == Blend.Opaque ? 1 : 0, material.blend == Blend.Additive ? 0 : 1);
        ShaderProgram.Set(materialUniform,
            [Pack(material.color), Pack(material.emission), Pack(material.rim),
                new(material.gloss, material.isDoubleSided ? 1 : 0, opaque, covers)]);
    }

    public void Dispose() => program.Dispose();

    static Vector4 Way(Light light) => new(Vector3.Normalize(light.direction), 0);

    static Vector4 Pack(Color color) => new(color.r, color.g, color.b, color.a);
}
