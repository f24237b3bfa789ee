/*
 * Builds a flat disc and computes its texture point by point: UpdateMesh has LightAt colour each
 * pixel and keeps the picture per look, so that a second instance with the same look reuses it.
 * LightAt bends its arms by GalaxyLook.ArmTurns, as the stars do, so gas and stars line up.
 * Blending is additive, so black leaves what lies behind unchanged.
 */
namespace Zet.Astravel;

/// <summary>The glow along a galaxy's arms, with its dark lanes of dust: one picture, painted when it is first seen.</summary>
public sealed class GalaxyGas(GalaxyLook look) : MeshRenderer(Disc(), MeshMaterial.Additive("gas", Color.white))
{
    public const float ringRadius = SectorGrid.outerRadius * 0.97f;

    const int pixels = 288, sides = 16;
    const float reach = SectorGrid.outerRadius * 1.12f;

    [Lasting] static readonly Dictionary<GalaxyLook, Texture> painted = [];

    protected override void UpdateMesh()
    {
        if (!painted.ContainsKey(look))
            painted[look] = Texture.Paint(pixels, pixels, pixel => LightAt((pixel * 2 - Vector2.One) * reach));
        material.texture = painted[look];
    }

    static Mesh Disc()
    {
        var mesh = new Mesh();
        for (var i = 0; i < sides; i++)
            mesh.AddTriangle(Corner(0, 0), Corner(reach, i), Corner(reach, i + 1));
        return mesh;

        static Vertex Corner(float radius, int side)
        {
            var point = SectorGrid.Polar(radius, (float)side / sides);
            // Z is negated because Polar turns towards negative Z; LightAt then reads the same
            // angle back with Atan2Pi.
            return new(point, Vector3.UnitY, (new Vector2(point.X, -point.Z) / reach + Vector2.One) / 2, Color.white);
        }
    }

    Color LightAt(Vector2 point)
    {
        var radius = point.Length();
        // Reaches zero at 0.97 of reach, inside the flat sides of the 16-sided disc, which come as
        // near as 0.98, so no straight edge shows.
        var fade = 1 - Mathf.SmoothStep(reach * 0.68f, reach * 0.97f, radius);
        if (fade <= 0)
            return Color.black;
        var clouds = Noise.Fractal(new(point * 0.62f, look.arms), 3);
        // Whole numbers fall on the arms. Where the angle jumps by a full turn, phase jumps by the
        // arm count, also whole, so there is no seam.
        var phase = look.arms * (float.Atan2Pi(point.Y, point.X) / 2 - GalaxyLook.ArmTurns(radius)) + (clouds - 0.5f) * 0.3f;
        var wave = 0.5f + 0.5f * float.CosPi(2 * phase);
        var arm = wave * wave * wave * Mathf.SmoothStep(0.25f, 0.75f, clouds + 0.08f);
        var spur = look.hasSpurs
            ? MathF.Pow(1 - wave, 10) * Mathf.SmoothStep(2.5f, 5, radius) * Mathf.SmoothStep(0.3f, 0.7f, clouds)
            : 0;
        // Peaks a tenth of the arm spacing beside the crest; the high power keeps the lane thin.
        var dust = MathF.Pow(0.5f + 0.5f * float.CosPi(2 * (phase - 0.1f)), 40) * Mathf.SmoothStep(1.2f, 3, radius);

        var armColor = Color.Lerp(look.old, look.gas, Mathf.SmoothStep(1.5f, 6, radius));
        var ring = look.hasRing ? MathF.Exp(-MathF.Pow((radius - ringRadius) / 0.45f, 2)) * clouds : 0;
        var light = Rgb(armColor) * (0.09f + 0.4f * arm + 0.14f * wave)
            + Rgb(look.young) * (0.3f * arm * arm + 0.7f * ring + 0.2f * spur);
        // The core is added last, so neither fade nor dust darkens it.
        light = light * fade * (1 - 0.6f * dust) + Rgb(look.core) * 0.55f * MathF.Exp(-radius * radius / 3.2f);
        return new(light.X, light.Y, light.Z);

        static Vector3 Rgb(Color color) => new(color.r, color.g, color.b);
    }
}
