/*
 * Builds the gate's scene nodes for the building site and for two finished levels. Site and
 * Finished both start from Begin, which makes a scaled station with the ring's node inside it,
 * then hang static pieces on the station and ring pieces on the ring node. Ring shapes are drawn
 * flat around Y, and only the node's 90 degree turn stands them up, so Spin can turn a part about
 * the ring's axis with a plain Y rotation. Flares, sparks and the portal also go into the model's
 * workingObjects list.
 */
using static Zet.Astravel.BuildingKit;

namespace Zet.Astravel;

/// <summary>
/// The gate, from its building site to its second level: a ring of radius 1 on a station that floats over the disc.
/// What belongs to the ring is drawn lying flat, under a node that stands it up.
/// </summary>
public static class GateStages
{
    /// <summary>
    /// Station units, before scaling by size. The hoop's outer radius is 1.2, so its lowest point
    /// lies at 1.45 - 1.2 = 0.25, above the deck's top at 0.12, and the cradle's upper corners end
    /// inside the hoop's section. Another height would part the ring from its cradle.
    /// </summary>
    const float size = 0.36f, ringHeight = 1.45f;
    /// <summary>
    /// Shared by the plated hoop and the bare girder, so that their corners line up where the
    /// plating ends.
    /// </summary>
    const int segments = 18;

    // From the hole's centre: behind it and aside, so that the gate is seen against the dark and not the glare.
    static readonly Vector3 orbit = new(0.45f, 0.7f, 1.05f);

    public static GateModel Site()
    {
        var (model, station, ring) = Begin();
        station.Add(Piece("gateSite", () => Station() + Truss(0.16f, 11).Moved(1.4f, 0, 0).Painted(yellow).Mirrored()
            + Shape.Box(2.9f, 0.08f, 0.2f).Painted(steel)));
        // The lower half is plated, and the rest is bare girder.
        ring.Add(Piece("gateSiteRing", () => Hoop().Where(face => face.center.Z > -0.17f)
            + (Shape.Torus(1.16f, 0.02f, segments, 4) + Shape.Torus(0.92f, 0.02f, segments, 4)
                + Shape.Box(0.26f, 0.12f, 0.03f).Around(segments, 1.04f)).Painted(orange)));
        // The three drones are one piece centred on the ring, so spinning that piece flies them in
        // a circle. Their outer sides reach 0.78 + 0.07 = 0.85, inside the girder's inner edge at
        // 0.9.
        var drones = ring.Add(Piece("gateDrones", () =>
            (Shape.Box(0.14f, 0.1f, 0.2f).Painted(yellow) + Shape.Box(0.08f, 0.06f, 0.24f).Lit(cyan)).Around(3, 0.78f)));
        Spin(drones, 25);
        // The ring's +Z points down once it stands, so -0.2 lies just above the centre, where the
        // plating stops at -0.17: the sparks sit at its two open ends.
        foreach (var side in new[] { -1, 1 })
            model.workingObjects.Add(ring.Add(WeldingSparks(new(1.04f * side, 0, -0.2f))));
        return model;
    }

    /// <param name="level">1 or 2.</param>
    public static GateModel Finished(int level)
    {
        var (model, station, ring) = Begin();
        // Anything but 1 takes the second look here, while the crown asks for exactly 2, so a
        // further level means going through each of these tests.
        var light = level == 1 ? cyan : violet;
        station.Add(Piece($"gate{level}", () => level == 1 ? Station() : Station() + Habitats()));
        ring.Add(Piece($"gateRing{level}", () => Hoop() + Clamp(light, reach: level == 1 ? 1.36f : 1.75f).Around(6)));
        Spin(ring.Add(Piece($"gateRotor{level}", () => Rotor(0.86f, light))), -20);
        foreach (var side in level == 1 ? [] : new[] { -1, 1 })
            Spin(ring.Add(Piece("gateLens", () => Rotor(0.72f, cyan), new(0, 0.42f * side, 0))), 40 * side);
        if (level == 2)
            Spin(ring.Add(Piece("gateCrown", Crown)), 8);
        model.workingObjects.Add(ring.Add(Portal(light)));
        return model;
    }

    /// <summary>
    /// The station is lowered by ringHeight * size = 0.522 and the ring raised by the same amount
    /// within it, so the ring's centre falls exactly on the model's origin, at orbit.
    /// </summary>
    static (GateModel model, Node station, Node ring) Begin()
    {
        var model = new Node("Gate") { position = orbit }.Attach(new GateModel());
        var station = model.node.Add(new Node("Station") { scale = new(size), position = new(0, -ringHeight * size, 0) });
        model.workingObjects.Add(station.Add(Flare(0.5f, cyan, new(0, -0.75f, 0))));
        return (model, station, station.Add(new Node("Ring") { position = new(0, ringHeight, 0), eulerAngles = new(90, 0, 0) }));
    }

    static void Spin(Node part, float degreesPerSecond) => part.Attach(new Rotator { rotation = new(0, degreesPerSecond, 0) });

    /// <summary>A deck with a cradle for the ring, and below it the thruster that holds it in place.</summary>
    static Shape Station() =>
        Shape.Lathe(8, (0, -0.8f), (0.12f, -0.45f), (0.3f, -0.35f), (0.36f, -0.2f), (0.75f, -0.1f)).Painted(steel).Mottled()
        + Shape.Lathe(8, (0.75f, -0.1f), (0.77f, -0.04f)).Lit(lamp)
        + Shape.Lathe(8, (0.77f, -0.04f), (0.82f, -0.03f), (0.72f, 0.08f), (0.55f, 0.1f)).Painted(plate)
        + Shape.Lathe(8, (0.55f, 0.1f), (0, 0.12f)).Painted(slate)
        + Shape.Extrude(0.36f, new(0.15f, 0), new(0.6f, 0), new(0.85f, 0.72f), new(0.15f, 0.36f))
            .Rotated(-90, 0, 0).Moved(0, 0.05f, 0.18f).Painted(steel).Mirrored();

    static Shape Habitats()
    {
        var home = Shape.Cone(8, 0.08f, 0.25f, 0.32f).Moved(0, -0.25f, 0).Painted(steel) + Shape.Prism(8, 0.3f, 0.07f).Lit(lamp)
            + Shape.Dome(8, 0.32f).Scaled(1, 0.7f, 1).Moved(0, 0.07f, 0).Painted(plate);
        // The arm spans 0.55 to 1.25 from the axis, so its inner end sinks into the deck, whose
        // rim is at 0.82. The 45 degree turn puts the homes on the diagonals, clear of the cradle
        // along X.
        return (home + Shape.Box(0.7f, 0.07f, 0.14f).Moved(-0.5f, -0.02f, 0).Painted(orange)).Around(4, 1.4f).Rotated(0, 45, 0);
    }

    /// <summary>
    /// The profile ends on its first point, which closes the tube. Bevels have a normal Y of about
    /// 0.7 and count as plate; only the inner and outer walls, at 0, become slate.
    /// </summary>
    static Shape Hoop() =>
        Shape.Lathe(segments, (0.9f, -0.08f), (0.98f, -0.16f), (1.12f, -0.16f), (1.2f, -0.07f), (1.2f, 0.07f), (1.12f, 0.16f),
            (0.98f, 0.16f), (0.9f, 0.08f), (0.9f, -0.08f))
            .Painted(face => Math.Abs(face.normal.Y) > 0.5f ? plate : slate).Mottled();

    static Shape Clamp(Color light, float reach) =>
        Shape.Extrude(0.4f, new(0.88f, -0.06f), new(1.2f, -0.14f), new(reach, 0), new(1.2f, 0.14f), new(0.88f, 0.06f))
            .Moved(0, -0.2f, 0).Painted(orange)
        + Shape.Box(0.2f, 0.42f, 0.07f).Moved(1.1f, 0, 0).Lit(light);

    static Shape Rotor(float radius, Color light) =>
        Shape.Torus(radius, 0.04f, 24, 4).Painted(steel) + Shape.Box(0.08f, 0.11f, 0.16f).Lit(light).Around(12, radius);

    static Shape Crown() =>
        Shape.Torus(1.36f, 0.018f, 36, 4).Lit(violet) + Shape.Box(0.08f, 0.14f, 0.3f).Painted(plate).Around(12, 1.36f);

    /// <summary>Two whirls that turn against each other, a bright eye, and motes that fall into it.</summary>
    static Node Portal(Color light)
    {
        var portal = new Node("Portal");
        // Speed also sets the number of arms, by integer division: 70 / 12 gives 5 and 38 / 12
        // gives 3. It is part of the piece's name too, while the tint comes in through the
        // material.
        foreach (var (speed, tint) in new[] { (70, light), (38, violet) })
        {
            var whirl = portal.Add(Piece($"gateWhirl{speed}", () => Whirl(arms: speed / 12)));
            whirl.SetAllMaterials(MeshMaterial.Additive("whirl", tint.WithAlpha(0.5f)));
            Spin(whirl, speed);
        }
        portal.Add(Flare(1.5f, light * 0.6f, default));
        portal.Add(Flare(0.45f, Color.white, default));
        portal.Add(new ParticleSystem
        {
            playOnEnable = true,
            rate = 22,
            spawnRadius = 1.3f,
            speed = (-1.3f, -1.1f),
            size = (0.02f, 0.04f),
            color = plate,
        });
        return portal;
    }

    /// <summary>
    /// Painting comes before warping: the stripes start as straight rays and are then twisted by
    /// 170 degrees per unit of radius, about 146 at the rim of 0.86. A whole number of arms lets
    /// the sine close without a seam.
    /// </summary>
    static Shape Whirl(int arms) =>
        Shape.Merge(Enumerable.Range(0, 10).Select(i => Shape.Ring(0.086f * i, 0.086f * (i + 1), arms * 8)))
            .Painted(face => Color.white * (0.55f + 0.45f * MathF.Sin(MathF.Atan2(face.center.Z, face.center.X) * arms)))
            .Warped(point => Vector3.Transform(point, Rotations.Euler(0, point.Length() * 170, 0)));
}
