/*
 * Builds the stage on which a new ship is shown: a projector on the floor, a beam rising from it
 * and a burst of light for the reveal. Projector and Beam are lowered by the same floor height, so
 * the cone stands on the dais, while Appearance stays at the origin, inside the beam. Appearance
 * is switched off until the caller activates it.
 */
using static Zet.Astravel.Coat;
using static Zet.Astravel.ShipKit;

namespace Zet.Astravel;

/// <summary>The shipyard's projector, and the light in which a new ship appears.</summary>
public static class InventionSet
{
    const float floor = -1.85f;

    public static Node Projector()
    {
        var dais = Turned(24, (1.5f, -0.75f, dark), (2.25f, -0.3f, dark), (2.25f, -0.24f, glass), (2.2f, -0.1f, dark),
            (1.95f, 0, steel), (1.55f, -0.04f, dark), (1.5f, -0.04f, glass), (0.6f, -0.08f, dark), (0.5f, -0.02f, steel),
            (0, -0.02f, glass));
        var emitter = Plate(steel, 0.22f, (2, -0.45f), (2.55f, -0.25f), (2.5f, 0.15f), (2.2f, 0.42f), (2.22f, 0.05f),
                (1.95f, -0.05f))
            + Bead(glass, 0.08f).Moved(2.18f, 0.44f, 0);
        // The marks lie around y = 0, over a dish that sinks from -0.04 to -0.08, so they hover
        // about 0.05 above the glass instead of flickering against it.
        var ticks = Block(glass, 0.14f, 0.01f, 0.05f).Around(36, 1.32f) + Block(glass, 0.04f, 0.01f, 0.5f).Around(6, 0.95f);
        var dial = new MeshRenderer(ticks, MeshMaterial.Additive("dial", Color.white.WithAlpha(0.7f)));
        dial.Attach(new Rotator { rotation = new(0, 20, 0) });
        // Born almost level with next to no speed, the motes are lifted by the acceleration alone:
        // 0.9 / 2 * 2² = 1.8 after two seconds.
        var motes = new ParticleSystem
        {
            playOnEnable = true, rate = 22, lifetime = (2, 3), speed = (-0.2f, 0.2f), size = (0.02f, 0.05f), spread = (88, 90),
            spawnRadius = 1.7f, acceleration = new(0, 0.9f, 0), colorOverLife = Effects.Glimmer(glass.paint),
        };
        var projector = Effects.Group("Projector", new MeshRenderer(dais + emitter.Around(6), Materials()), dial, motes);
        projector.position.Y = floor;
        return projector;
    }

    /// <summary>The cone of light that holds the hologram, and the hoops that scan it.</summary>
    public static Node Beam()
    {
        // The divisor must match the cone's height, so that the opacity reaches exactly 0 at the
        // upper rim and leaves no hard edge.
        var cone = Effects.Faded(Shape.Lathe(24, (1.5f, 0), (1.9f, 2.2f)), point => 1 - point.Y / 2.2f);
        var beam = Effects.Group("Beam", new MeshRenderer(cone, MeshMaterial.Additive("beam", Theme.accent.WithAlpha(0.16f))));
        foreach (var (height, tilt, speed) in new[] { (1.3f, 7f, 70f), (2.5f, -9f, -50f) })
        {
            // Dropping the faces near x = 0 opens two gaps that make the turning visible. The tilt
            // is put into the mesh, not the node, so the hoop wobbles around an upright axis.
            var dashes = Shape.Torus(1.95f, 0.012f, 48, 3).Where(face => Math.Abs(face.center.X) > 0.4f).Rotated(tilt, 0, 0);
            beam.Add(new MeshRenderer(dashes, MeshMaterial.Additive("hoop", Theme.accent)) { position = new(0, height, 0) })
                .Attach(new Rotator { rotation = new(0, speed, 0) });
        }
        beam.position.Y = floor;
        return beam;
    }

    public static Node Appearance() => Effects.Group("Appearance",
        Effects.Flash(Color.Hex(0xBFEFFF), radius: 3, seconds: 0.9f),
        Effects.Shockwave(Theme.accent, radius: 5.5f, seconds: 1.4f),
        new ParticleSystem
        {
            playOnEnable = true, burst = 110, lifetime = (0.7f, 1.5f), speed = (4, 10), size = (0.012f, 0.03f), drag = 1.6f,
            streak = 0.1f, colorOverLife = Effects.Cooling(Theme.accent),
        },
        new ParticleSystem
        {
            playOnEnable = true, burst = 120, lifetime = (2, 3.6f), speed = (2, 7), size = (0.025f, 0.06f), drag = 1.6f,
            acceleration = new(0, -0.4f, 0), colorOverLife = Effects.Cooling(gold.paint),
        }).Held();
}
