/*
 * Builds one Hull per method: a body joined from coated parts, and the numbers that say where
 * engines, cabins and radar go. Ships stand along Y with their nozzles at the bottom, and repeated
 * parts are modelled once on the +X side, then copied by Around or Mirrored. Nothing derives the
 * mounting numbers from the body, so whoever reshapes a hull must adjust them by hand.
 */
using static Zet.Astravel.Coat;
using static Zet.Astravel.PaletteGenerator;
using static Zet.Astravel.ShipKit;

namespace Zet.Astravel;

/// <summary>One hull for each rank, each with an outline of its own.</summary>
public static class Hulls
{
    /// <summary>A plump rocket on three fins.</summary>
    public static Hull Scout()
    {
        // The profile runs upwards as radius, height and coat, and starts and ends at radius 0 to
        // close both ends. It begins at 0.4 because the engine stands below, from 0 up to 0.46,
        // and overlaps the tail slightly.
        var body = Turned(12, (0, 0.4f, dark), (0.24f, 0.4f, dark), (0.3f, 0.52f, steel), (0.37f, 0.8f, livery),
            (0.41f, 1.15f, ivory), (0.41f, 1.5f, ivory), (0.36f, 1.82f, ivory), (0.345f, 1.87f, accent), (0.25f, 2.14f, livery),
            (0.09f, 2.38f, livery), (0, 2.4f, dark));
        // The root points lie inside the hull, such as 0.36 at height 1.12 where the hull is about
        // 0.41 wide, so no gap shows.
        var fin = Plate(livery, 0.07f, (0.28f, 0.55f), (0.58f, 0.38f), (0.7f, 0.08f), (0.78f, 0.55f), (0.64f, 0.86f),
                (0.36f, 1.12f))
            + Nacelle(0.065f, trim, accent).Scaled(1, 0.72f, 1).Moved(0.75f, 0, 0);
        // Modelled facing up, then tipped to face -Z. Stopping at -84 degrees leaves it looking
        // slightly upwards, in keeping with the hull's taper at that height.
        var porthole = Turned(10, (0.17f, 0, steel), (0.16f, 0.08f, steel), (0.115f, 0.08f, accent), (0, 0.11f, glass));
        // The fin is turned to +Z, opposite the porthole, so after Around each porthole falls
        // midway between two fins. The radar's height of 2.36 sinks its foot just under the tip at
        // 2.4, as the other hulls do with theirs.
        return new(body + (fin.Rotated(0, -90, 0) + porthole.Rotated(-84, 0, 0).Moved(0, 1.6f, -0.34f)).Around(3),
            PaletteType.MONO, [(Vector3.Zero, 0.46f)], (1.12f, 0.4f, 0.72f), (2.36f, 0.62f));
    }

    /// <summary>A space plane with a delta wing.</summary>
    public static Hull Explorer()
    {
        var body = Turned(8, (0, 0.38f, dark), (0.42f, 0.38f, dark), (0.47f, 0.55f, steel), (0.45f, 0.72f, livery),
            (0.38f, 1.6f, ivory), (0.37f, 1.68f, accent), (0.33f, 2.1f, ivory), (0.22f, 2.5f, ivory), (0.08f, 2.78f, livery),
            (0, 2.8f, dark));
        // The coloured plates are thicker than the ivory one they overlap, 0.11 against 0.08, so
        // they stand proud of it instead of sharing its surface.
        var wing = Plate(ivory, 0.08f, (0.3f, 0.5f), (1.12f, 0.3f), (1.12f, 0.62f), (0.56f, 1.3f), (0.3f, 2))
            + Plate(livery, 0.11f, (1.12f, 0.5f), (1.14f, 0.74f), (0.6f, 1.38f), (0.3f, 2.16f), (0.3f, 1.8f), (0.5f, 1.2f))
            + Plate(dark, 0.1f, (0.5f, 0.42f), (1.02f, 0.29f), (1.02f, 0.4f), (0.5f, 0.55f))
            + Nacelle(0.085f, trim, lamp).Moved(1.17f, 0.08f, 0)
            + Plate(livery, 0.05f, (0.2f, 2.12f), (0.56f, 2.02f), (0.54f, 2.14f), (0.18f, 2.48f))
            + (Plate(livery, 0.05f, (0, 0.5f), (0.5f, 0.22f), (0.52f, 0.5f), (0, 1.12f))
                + Plate(accent, 0.07f, (0.44f, 0.25f), (0.55f, 0.19f), (0.57f, 0.45f), (0.46f, 0.58f)))
            .Rotated(0, 68, 0).Moved(0.2f, 0, -0.25f);
        var canopy = Turned(6, (0, 1.72f, dark), (0.17f, 1.9f, dark), (0.19f, 2.12f, glass), (0.185f, 2.15f, dark),
            (0, 2.52f, glass));
        // Only the body and its windows are flattened. The canopy reaches 0.17 + 0.19 = 0.36
        // towards -Z while the flattened hull there reaches about 0.26, so the glass bulges out.
        return new((body + Windows(8, 0.36f, 1.8f)).Scaled(1, 1, 0.8f) + wing.Mirrored() + canopy.Moved(0, 0, -0.17f),
            PaletteType.CONTRAST, [.. Hull.Ring(2, 0.22f, 0.42f)], (1.3f, 0.38f, 0.75f), (2.76f, 0.62f));
    }

    /// <summary>A globe of decks on a long spine, pushed by three outriggers.</summary>
    public static Hull Voyager()
    {
        // The five rings sit from 1.42 to 2.18, within the thin stretch of the spine between 1.35
        // and 2.3.
        var spine = Turned(8, (0, 0.45f, dark), (0.2f, 0.5f, dark), (0.36f, 0.75f, steel), (0.36f, 0.85f, glass),
            (0.38f, 1.15f, ivory), (0.18f, 1.35f, livery), (0.15f, 2.3f, dark))
            + Shape.Torus(0.18f, 0.04f, 8, 4).In(steel).Stacked(5, 0.19f).Moved(0, 1.42f, 0);
        var head = Turned(12, (0.15f, 2.22f, dark), (0.38f, 2.32f, steel), (0.54f, 2.5f, livery), (0.59f, 2.62f, ivory),
            (0.59f, 2.74f, dark), (0.54f, 2.9f, ivory), (0.42f, 3.04f, ivory), (0.33f, 3.1f, glass), (0.12f, 3.18f, livery),
            (0, 3.18f, dark)) + Windows(12, 0.59f, 2.68f);
        var outrigger = Nacelle(0.22f, livery, glass).Scaled(1, 1.45f, 1).Moved(0.98f, 0.4f, 0)
            + Plate(ivory, 0.09f, (0.3f, 0.85f), (0.85f, 0.6f), (0.85f, 1.02f), (0.3f, 1.2f))
            + Plate(accent, 0.12f, (0.3f, 1.14f), (0.85f, 0.96f), (0.85f, 1.05f), (0.3f, 1.23f))
            + Plate(trim, 0.05f, (1.15f, 0.55f), (1.48f, 0.28f), (1.46f, 0.72f), (1.15f, 1.3f));
        var tank = Turned(8, (0, 0.55f, gold), (0.15f, 0.65f, gold), (0.15f, 1.1f, gold), (0, 1.22f, gold)).Moved(0.42f, 0, 0);
        // The engines repeat the outriggers' radius of 0.98 and their turn of -90 degrees; if
        // either differed, the nozzles would miss the outriggers. The tanks, at 60 degrees, fall
        // between them.
        return new(spine + head + (outrigger + tank.Rotated(0, 60, 0)).Around(3).Rotated(0, -90, 0),
            PaletteType.MONO, [.. Hull.Ring(3, 0.98f, 0.44f, turn: -90)], (1.9f, 0.2f, 0.85f), (3.16f, 0.75f));
    }

    /// <summary>A blade with a forked prow, a bridge tower and wings swept forward.</summary>
    public static Hull Cruiser()
    {
        var blade = Turned(6, (0, 0.42f, dark), (0.62f, 0.42f, dark), (0.76f, 0.65f, steel), (0.74f, 0.85f, livery),
            (0.6f, 1.5f, ivory), (0.42f, 1.6f, dark), (0.38f, 2.1f, steel), (0.5f, 2.2f, dark), (0.42f, 2.6f, ivory),
            (0.4f, 2.68f, accent), (0.1f, 3.3f, livery), (0, 3.3f, dark)).Scaled(1, 1, 0.62f);
        // Everything here is for one side and is doubled by Mirrored. The nacelle's 1.38 along X
        // is repeated in the outer engine ring. The closing Scaled applies to the last stack of
        // lamps alone, not to the whole sum.
        var side = Plate(ivory, 0.2f, (0.3f, 2.15f), (0.66f, 2.3f), (0.72f, 2.85f), (0.46f, 3.95f), (0.42f, 2.9f))
            + Plate(livery, 0.25f, (0.62f, 2.24f), (0.72f, 2.3f), (0.79f, 2.86f), (0.52f, 3.72f), (0.64f, 2.85f))
            + Strut(glass, 0.03f, new(0.42f, 2.95f, 0), new(0.45f, 3.8f, 0))
            + Plate(ivory, 0.12f, (0.6f, 0.6f), (1.35f, 0.75f), (1.35f, 1.5f), (0.55f, 1.25f))
            + Plate(livery, 0.16f, (0.55f, 1.15f), (1.35f, 1.38f), (1.35f, 1.62f), (0.55f, 1.38f))
            + Block(lamp, 0.07f, 0.04f, 0.14f).Stacked(3, 0.11f).Moved(0.95f, 0.82f, 0)
            + Nacelle(0.2f, trim, glass).Scaled(1, 1.75f, 1).Moved(1.38f, 0.36f, 0)
            + Plate(livery, 0.06f, (1.55f, 0.55f), (1.9f, 0.85f), (1.84f, 2.35f), (1.72f, 1.45f), (1.55f, 1.25f))
            + Block(lamp, 0.05f, 0.06f, 0.62f).Stacked(4, 0.1f).Moved(0.1f, 2.24f, 0).Scaled(1, 1, 0.86f);
        // The turn of 90 degrees carries the tower from +X to -Z, where the bridge blocks are
        // placed directly; the keel turns the other way, to +Z.
        var tower = Plate(steel, 0.3f, (0.2f, 0.6f), (0.72f, 0.62f), (0.72f, 0.95f), (0.2f, 1.55f)).Rotated(0, 90, 0)
            + (Block(ivory, 0.7f, 0.34f, 0.16f) + Block(glass, 0.72f, 0.26f, 0.05f).Moved(0, 0.05f, 0)
                + Block(livery, 0.3f, 0.36f, 0.2f).Moved(0, -0.03f, -0.01f)).Moved(0, 0.85f, -0.76f);
        var keel = Plate(trim, 0.08f, (0.3f, 0.55f), (0.95f, 0.3f), (0.85f, 0.75f), (0.3f, 1.5f)).Rotated(0, -90, 0);
        return new(blade + side.Mirrored() + tower + keel, PaletteType.TRIAD,
            [.. Hull.Ring(2, 0.3f, 0.52f), .. Hull.Ring(2, 1.38f, 0.4f)], (1.85f, 0.34f, 0.85f), (3.28f, 0.62f));
    }

    /// <summary>A city under way: a garden wheel on six towers, about a spire with a crown.</summary>
    public static Hull Ark()
    {
        // The window rows follow the taper between 0.8 at height 1.3 and 0.72 at 1.9, which gives
        // 0.74 at 1.75 and about 0.765 at 1.58.
        var spire = Turned(12, (0, 0.62f, dark), (0.5f, 0.62f, dark), (0.72f, 0.9f, steel), (0.74f, 1, glass),
                (0.8f, 1.3f, livery), (0.72f, 1.9f, ivory), (0.74f, 1.98f, gold), (0.46f, 2.2f, ivory), (0.4f, 2.9f, steel),
                (0.62f, 3.08f, livery), (0.62f, 3.24f, dark), (0.6f, 3.3f, gold), (0.44f, 3.62f, ivory), (0.36f, 3.74f, glass),
                (0.12f, 4.05f, ivory), (0, 4.05f, gold))
            + Windows(12, 0.62f, 3.16f, 0.08f) + Windows(12, 0.74f, 1.75f) + Windows(12, 0.765f, 1.58f);
        var wheel = Turned(24, (1.5f, 1.45f, dark), (1.9f, 1.45f, steel), (2.04f, 1.58f, livery), (2.04f, 1.7f, dark),
            (1.98f, 1.8f, ivory), (1.9f, 1.8f, gold), (1.55f, 1.78f, lawn), (1.48f, 1.8f, ivory), (1.5f, 1.45f, ivory));
        // The gold plate and its bead belong to the spire's crown, not to the tower. They are
        // included here so that the same Around(6) repeats them.
        var tower = Nacelle(0.2f, trim, gold).Scaled(1, 2.2f, 1).Moved(1.3f, 0.38f, 0)
            + Plate(ivory, 0.1f, (0.7f, 0.95f), (1.2f, 0.65f), (1.2f, 1.05f), (0.7f, 1.45f))
            + Plate(accent, 0.06f, (1.45f, 0.6f), (1.8f, 0.35f), (1.72f, 0.95f), (1.85f, 1.46f), (1.45f, 1.46f))
            + Plate(gold, 0.06f, (0.52f, 2.98f), (0.86f, 3.25f), (0.8f, 4), (0.7f, 3.42f), (0.55f, 3.3f))
            + Bead(glass, 0.055f).Moved(0.8f, 4.03f, 0);
        var tree = Shape.Cone(5, 0.08f, 0.24f).In(lawn with { paint = Color.Hex(0x2FA866) }).Moved(1.72f, 1.78f, 0);
        // The strut runs from inside the spire's wall to just inside the wheel's inner rim near
        // 1.5, which joins the two without a visible end.
        var garden = Turned(8, (0.22f, 1.78f, ivory), (0.22f, 1.84f, ivory), (0.16f, 1.97f, glass), (0, 2.04f, glass))
                .Moved(1.72f, 0, 0)
            + Strut(steel, 0.06f, new(0.7f, 1.62f, 0), new(1.52f, 1.62f, 0)) + tree.Rotated(0, 16, 0) + tree.Rotated(0, -16, 0);
        // Towers stand 60 degrees apart, so a garden turned by 30 lies midway between two. The six
        // outer engines share the towers' radius of 1.3.
        return new(spire + wheel + Windows(24, 2.04f, 1.64f) + (tower + garden.Rotated(0, 30, 0)).Around(6),
            PaletteType.TETRAD_ACCENT, [(Vector3.Zero, 0.75f), .. Hull.Ring(6, 1.3f, 0.42f)], (2.58f, 0.42f, 1), (4.03f, 0.85f));
    }
}
