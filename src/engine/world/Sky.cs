/*
 * Builds the sky on the first read of patches and returns the same array afterwards. Build walks
 * the six sides of a cube, nine patches each, and yields a cloud mesh and a star mesh for every
 * patch, 108 pairs in all. Both meshes get their places from Direction, which bends the flat patch
 * onto the ball. Shot orders the opaque clouds before the additive stars.
 */
namespace Engine;

/// <summary>
/// Deep space around every camera: a faint nebula and far stars on a ball of radius 1. The nebula is vertex colours, since a
/// texture over the whole screen is dear without a graphics card, and comes in patches, so that only those in view are drawn.
/// </summary>
[Lasting]
static class Sky
{
    const int patchesPerEdge = 3, cellsPerPatch = 12, starsPerPatch = 150;

    public static (Mesh mesh, MeshMaterial material)[] patches => field ??= [.. Build()];

    static IEnumerable<(Mesh, MeshMaterial)> Build()
    {
        var nebula = new MeshMaterial("nebula", Color.white) { shading = Shading.Unlit, isDoubleSided = true };
        var starlight = MeshMaterial.Additive("stars", Color.white);
        // One generator runs through all the patches, so an extra draw for one star changes every
        // star after it.
        var rng = new Rng(7);
        Vector3[] sides = [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(-90, 0, 0)];
        foreach (var side in sides.Select(Rotations.Euler))
        {
            for (var patch = 0; patch < patchesPerEdge * patchesPerEdge; patch++)
            {
                var corner = new Vector2(patch % patchesPerEdge, patch / patchesPerEdge);
                yield return (Clouds(Direction), nebula);
                yield return (Stars(Direction, rng), starlight);

                Vector3 Direction(Vector2 within)
                {
                    // Equal steps of angle, not of distance, keep the cells near a side's edge
                    // from shrinking. In half turns they run from -0.25 to 0.25, whose tangents,
                    // -1 and 1, make neighbouring sides meet.
                    var angles = ((corner + within) / patchesPerEdge - new Vector2(0.5f)) / 2;
                    return Vector3.Transform(Vector3.Normalize(new(float.TanPi(angles.X), float.TanPi(angles.Y), 1)), side);
                }
            }
        }
    }

    static Mesh Clouds(Func<Vector2, Vector3> directionAt)
    {
        var grid = new Vertex[cellsPerPatch + 1, cellsPerPatch + 1];
        var mesh = new Mesh();
        for (var x = 0; x <= cellsPerPatch; x++)
        {
            for (var y = 0; y <= cellsPerPatch; y++)
            {
                var direction = directionAt(new Vector2(x, y) / cellsPerPatch);
                grid[x, y] = new(direction, -direction, default, NebulaAt(direction));
                if (x > 0 && y > 0)
                    mesh.AddQuad(grid[x - 1, y - 1], grid[x - 1, y], grid[x, y], grid[x, y - 1]);
            }
        }
        return mesh;
    }

    /// <summary>
    /// Noise is sampled at the direction itself, so patches agree in colour where they touch.
    /// </summary>
    static Color NebulaAt(Vector3 direction)
    {
        var violet = Mathf.SmoothStep(0.44f, 0.74f, Noise.Fractal(direction * 2.3f + new Vector3(3.1f), 3));
        var blue = Mathf.SmoothStep(0.44f, 0.74f, Noise.Fractal(direction * 2.9f - new Vector3(8.4f), 3));
        return Color.Lerp(Color.Lerp(Color.Hex(0x070B18), Color.Hex(0x21134A), violet), Color.Hex(0x0E2558), blue * 0.8f);
    }

    static Mesh Stars(Func<Vector2, Vector3> directionAt, Rng rng)
    {
        var tints = Gradient.Even(0x9DB8FF, 0xDDE6FF, 0xFFFFFF, 0xFFE2BC);
        var mesh = new Mesh(MeshKind.Glows);
        for (var i = 0; i < starsPerPatch; i++)
        {
            // The fifth power leaves few stars bright: a draw of 0.5 gives 0.03, and so an alpha
            // of 0.32.
            var brightness = MathF.Pow(rng.value, 5);
            var color = tints.Evaluate(rng.value).WithAlpha(0.3f + 0.7f * brightness);
            mesh.AddGlow(directionAt(new(rng.value, rng.value)), 0.0013f + 0.0014f * brightness, color, twinkle: rng.value);
        }
        return mesh;
    }
}
