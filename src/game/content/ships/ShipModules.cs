/*
 * Builds the geometry of a ship's engines, living quarters and radar mast, and the meshes of its
 * exhaust. The solid parts are shapes around their own origin, which the caller scales and moves
 * into place. Flames and Glare instead take the engines' places and sizes and bake them into one
 * mesh for the whole ship. Engine, Flames and Glare index the same colour table, so a variant's
 * nozzle, flame and glow match, and their variant must lie within 0 to 2. Quarters and Radar treat
 * any number other than 0 and 1 as the strongest variant.
 */
using static Zet.Astravel.Coat;
using static Zet.Astravel.ShipKit;

namespace Zet.Astravel;

/// <summary>The three variants of each module, from the weak to the strong.</summary>
public static class ShipModules
{
    /// <summary>What each engine variant burns with.</summary>
    public static readonly Color[] fires = [Color.Hex(0xFF8A30), Color.Hex(0x38B6FF), Color.Hex(0xC060FF)];

    /// <summary>
    /// The foot starts 0.04 below the origin, so it sinks into whatever the radar stands on and
    /// leaves no gap. Each access builds a new shape.
    /// </summary>
    static Shape socket => Turned(8, (0.16f, -0.04f, dark), (0.12f, 0.08f, dark), (0, 0.14f, steel));

    /// <summary>A plain bell, a cowled ion drive, or three bells in a field coil; 1 high, with its mouth at the origin.</summary>
    public static Shape Engine(int variant)
    {
        var fire = Light(Color.Lerp(fires[variant], Color.white, 0.35f));
        // The profile runs from the glowing inside, recessed to 0.2 on the axis, out over the rim
        // at 0 and up the outer wall. A step's coat paints the stretch before it, so the first
        // step's coat colours nothing.
        var bell = Turned(10, (0, 0.2f, fire), (0.38f, 0.02f, fire), (0.45f, 0, dark), (0.43f, 0.12f, steel),
            (0.33f, 0.45f, dark), (0.2f, 0.68f, dark), (0.3f, 0.78f, gold), (0.3f, 1.05f, steel));
        // In the last variant a bell's top comes to 1.05 * 0.8 = 0.84, above the shared cap's
        // underside at 0.7, so the three bells end inside the cap.
        return variant switch
        {
            0 => bell,
            1 => Turned(8, (0, 0.1f, fire), (0.36f, 0.04f, fire), (0.44f, 0, dark), (0.54f, 0.25f, steel), (0.5f, 0.28f, dark),
                    (0.5f, 0.42f, fire), (0.56f, 0.45f, dark), (0.54f, 0.8f, livery), (0.34f, 1.05f, ivory))
                + Plate(ivory, 0.08f, (0.44f, 0.12f), (0.66f, 0), (0.7f, 0.5f), (0.48f, 0.85f)).Around(4),
            _ => bell.Scaled(0.62f, 0.8f, 0.62f).Around(3, 0.31f)
                + Turned(12, (0, 0.7f, dark), (0.56f, 0.7f, dark), (0.6f, 0.82f, gold), (0.32f, 1.05f, livery))
                + Shape.Torus(0.7f, 0.07f, 12, 4).In(fire).Moved(0, 0.36f, 0)
                + Plate(gold, 0.1f, (0.62f, 0.2f), (0.82f, 0.3f), (0.6f, 0.85f), (0.5f, 0.75f)).Rotated(0, 60, 0).Around(3),
        };
    }

    /// <summary>Two pods, four tall cabins, or a wheel, about a waist of the given radius.</summary>
    public static Shape Quarters(int variant, float waist)
    {
        // The arm starts 0.1 inside the waist so that no gap shows at the hull. Its far end lies
        // inside a pod or cabin: a pod centred at waist + 0.17 with radius 0.19 reaches waist +
        // 0.36, beyond the arm's end at waist + 0.3.
        var arm = Strut(dark, 0.045f, new(waist - 0.1f, 0, 0), new(waist + 0.3f, 0, 0));
        // The inner radius equals the arm's far end, so the spokes just meet the wheel. Change the
        // two together.
        var (inner, outer) = (waist + 0.3f, waist + 0.52f);
        // Bodies that carry windows have 8 or 16 sides, because Windows lines up only with sides
        // in fours. The cabin's three rows sit at -0.14, -0.02 and 0.1, all within its ivory
        // stretch. The wheel's profile ends on its first point to close the ring.
        return variant switch
        {
            0 => (arm + (Turned(8, (0, -0.2f, dark), (0.13f, -0.15f, trim), (0.19f, -0.05f, trim), (0.19f, 0.05f, dark),
                    (0.13f, 0.16f, ivory), (0, 0.2f, ivory)) + Windows(8, 0.19f, 0)).Moved(waist + 0.17f, 0, 0))
                .Around(2).Rotated(0, 35, 0),
            1 => (arm + (Turned(8, (0, -0.38f, dark), (0.11f, -0.35f, dark), (0.17f, -0.24f, trim), (0.17f, 0.2f, ivory),
                    (0.12f, 0.33f, trim), (0, 0.4f, trim)) + Windows(8, 0.17f, -0.14f).Stacked(3, 0.12f))
                .Moved(waist + 0.18f, 0, 0)).Around(4).Rotated(0, 45, 0),
            _ => Turned(16, (inner, -0.11f, dark), (outer - 0.07f, -0.14f, steel), (outer, -0.05f, trim), (outer, 0.05f, dark),
                    (outer - 0.07f, 0.14f, trim), (inner, 0.11f, ivory), (inner, -0.11f, steel))
                + Windows(16, outer, 0) + arm.Around(4).Rotated(0, 45, 0),
        };
    }

    /// <summary>An aerial, a dish, or a crystal within vanes; about 1 high, standing on the origin.</summary>
    public static Shape Radar(int variant) => socket + variant switch
    {
        0 => Shape.Cone(5, 0.04f, 0.8f, 0.015f).In(steel) + Block(steel, 0.4f, 0.03f, 0.03f).Moved(0, 0.36f, 0)
            + Block(steel, 0.03f, 0.03f, 0.28f).Moved(0, 0.52f, 0) + Bead(Light(Color.Hex(0xFF6B6B)), 0.06f).Moved(0, 0.82f, 0),
        1 => Shape.Prism(6, 0.05f, 0.3f).In(steel)
            + (Turned(12, (0, 0, steel), (0.26f, 0.05f, steel), (0.48f, 0.22f, ivory), (0.44f, 0.23f, livery),
                    (0.24f, 0.1f, ivory), (0, 0.06f, ivory))
                + Strut(dark, 0.014f, new(0.38f, 0.18f, 0), new(0, 0.5f, 0)).Around(3) + Bead(lamp, 0.055f).Moved(0, 0.5f, 0))
            .Rotated(-24, 0, 0).Moved(0, 0.27f, 0),
        _ => Turned(4, (0, 0.2f, glass), (0.13f, 0.5f, Light(Color.Hex(0x3FD9A0))), (0, 1, Light(Color.Hex(0xA8FFDA))))
            + Plate(gold, 0.04f, (0.06f, 0.02f), (0.4f, 0.26f), (0.34f, 0.78f), (0.28f, 0.34f), (0.04f, 0.16f)).Around(3)
            + Shape.Torus(0.48f, 0.022f, 16, 4).In(Light(Color.Hex(0x7CFFC8))).Moved(0, 0.45f, 0),
    };

    /// <summary>The flames of an engine variant: a white core within a coloured tongue that fades towards its tip.</summary>
    public static Mesh Flames(int variant, (Vector3 place, float size)[] engines)
    {
        var mesh = new Mesh();
        // The length counts in engine sizes: 2.6, 3.2 and 3.8 for variants 0, 1 and 2.
        var (fire, length) = (fires[variant], 2.6f + 0.6f * variant);
        foreach (var (place, size) in engines)
        {
            Tongue(0.44f, length, fire.WithAlpha(0.6f));
            // The core is narrower and 0.6 as long, so it stays inside the outer tongue: for
            // variant 0 it reaches 1.56 of 2.6.
            Tongue(0.26f, length * 0.6f, Color.Lerp(fire, Color.white, 0.7f).WithAlpha(0.8f));

            void Tongue(float radius, float reach, Color color)
            {
                // The unit profile hangs from the nozzle at y = 0 down to the tip at y = -1 and is
                // widest just below the nozzle.
                foreach (var face in Shape.Lathe(8, (0, -1), (0.7f, -0.5f), (1.1f, -0.14f), (0.85f, 0)).faces)
                    mesh.AddTriangle(Corner(face.a), Corner(face.b), Corner(face.c));

                // The fade factor is 1 at the nozzle, about 0.35 halfway down and 0 at the tip. It
                // reads the unscaled point, whose y stays within -1 to 0, so the power never gets
                // a negative base.
                Vertex Corner(Vector3 point) => new(place + point * new Vector3(radius, reach, radius) * size,
                    Vector3.UnitY, default, color.Faded(MathF.Pow(1 + point.Y, 1.5f)));
            }
        }
        return mesh;
    }

    /// <summary>The light about the nozzles.</summary>
    public static Mesh Glare(int variant, (Vector3 place, float size)[] engines)
    {
        // Each glow sits below its nozzle, in the flame's direction: an engine of size 0.5 has it
        // 0.2 lower, with a glow size of 0.75.
        var mesh = new Mesh(MeshKind.Glows);
        foreach (var (place, size) in engines)
            mesh.AddGlow(place - Vector3.UnitY * size * 0.4f, size * 1.5f, fires[variant].WithAlpha(0.65f));
        return mesh;
    }
}
