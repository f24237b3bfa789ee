/*
 * Supplies the effects for the planet's end: light drawn inwards, shafts through the crust, then
 * the blast. Rays and Explosion come back switched off through Held, and their timing runs from
 * the moment the caller activates them. Gathering is returned as a bare particle system, without
 * that hold.
 */
namespace Zet.Astravel;

/// <summary>The light and the debris of a bursting planet of radius 3.</summary>
public static class DestructionSet
{
    /// <summary>The glow of the broken crust.</summary>
    public static readonly Color magma = Color.Hex(0xFFA838);

    static readonly Color fire = Color.Hex(0xFF9A3C);

    /// <summary>
    /// Negative speed draws the motes inwards. From 8 out they cover between 3.5 and 6.3 in their
    /// lifetime, so they die around the planet's surface.
    /// </summary>
    public static ParticleSystem Gathering() => new()
    {
        rate = 110, lifetime = (0.7f, 0.9f), speed = (-7, -5), size = (0.015f, 0.04f), spawnRadius = 8, streak = 0.2f,
        colorOverLife = new((0, Theme.accent.WithAlpha(0)), (0.4f, Theme.accent), (1, Color.white)),
    };

    /// <summary>Shafts of light that break through the crust, one after another.</summary>
    public static Node Rays()
    {
        // The fixed seed repeats the same rays on every call. Each ray draws its tilt and then its
        // scale, so an extra draw would change the rays after it.
        var rng = new Rng(5);
        // Full at 0.3 and gone at 1. Scaled by 6 to 9, a shaft starts 1.8 to 2.7 from the centre,
        // hidden below the crust at 3.
        var shaft = Effects.Faded(Shape.Lathe(5, (0.012f, 0.3f), (0.05f, 1)), point => Mathf.InverseLerp(1, 0.3f, point.Y));
        var rays = new Node("Rays");
        for (var i = 0; i < 14; i++)
        {
            var ray = rays.Add(new MeshRenderer(shaft, MeshMaterial.Additive("ray", Color.Hex(0xFFB860, 0.5f))));
            // Steps of the golden angle, 137.5 degrees, keep neighbours in time far apart and stop
            // the rays from lining up.
            ray.rotation = Rotations.Euler(0, 0, i * 137.5f) * Rotations.Euler(rng.Range(-55f, 5), 0, 0);
            ray.Attach(new Emerge(scale: rng.Range(6f, 9), delay: i * 0.085f));
        }
        return rays.Held();
    }

    public static Node Explosion()
    {
        // Both waves share one tilt and so one plane. The echo goes less far in more time, and
        // trails behind the first.
        var (wave, echo) = (Effects.Shockwave(fire, 10, 2.2f), Effects.Shockwave(Theme.accent, 6.5f, 3));
        wave.rotation = echo.rotation = Rotations.Euler(0, 0, 14) * Rotations.Euler(-12, 0, 0);
        // In front of the crust, which would hide a flash at the centre.
        var flash = Effects.Flash(Color.Hex(0xFFF0D0), radius: 2.8f, seconds: 0.7f);
        flash.position.Z = -5;
        return Effects.Group("Explosion", wave, echo, flash, MeshRenderer.Glow(4.2f, fire), MeshRenderer.Glow(1.6f, Color.white),
            new ParticleSystem
            {
                playOnEnable = true, burst = 200, lifetime = (0.8f, 2.2f), speed = (5, 15), size = (0.035f, 0.08f),
                spawnRadius = 3, drag = 1, streak = 0.14f, colorOverLife = Effects.Cooling(fire),
            },
            new ParticleSystem
            {
                playOnEnable = true, burst = 70, lifetime = (6, 12), speed = (1.5f, 5), size = (0.05f, 0.17f), spawnRadius = 2.4f,
                drag = 0.5f, colorOverLife = new((0, fire), (0.25f, Color.Hex(0x6B5A58)), (1, Color.Hex(0x4A4658))),
            }.Solid(1, Color.Hex(0x241008)),
            new ParticleSystem
            {
                playOnEnable = true, rate = 24, lifetime = (3, 5), speed = (0.4f, 1.6f), size = (0.03f, 0.08f),
                spawnRadius = 0.6f, colorOverLife = Effects.Cooling(fire),
            }).Held();
    }
}
