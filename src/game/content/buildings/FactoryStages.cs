/*
 * Assembles the factory's models as trees of nodes. Begin makes the model and a scaled yard; Site
 * or Finished then fills the yard with one merged mesh of the fixed parts and separate pieces for
 * what moves, smokes or changes. Finished also enters those pieces in the model's lists and
 * animators, by which the factory's working state can be shown. The layout constants and the
 * height functions are shared, so that meshes, smoke and animation meet at the same spots.
 */
using static Zet.Astravel.BuildingKit;
using static Zet.Astravel.FactoryParts;

namespace Zet.Astravel;

/// <summary>The factory, from its building site to its third level. Its pad has radius 1, and its front is -Z.</summary>
public static class FactoryStages
{
    /// <summary>
    /// Except for size itself, these are in yard units: padTop lifts the yard by 0.14 * 0.23, about
    /// 0.032, in the model's units.
    /// </summary>
    const float size = 0.23f, padTop = 0.14f, cisternRing = 0.78f;

    /// <summary>
    /// Used by the site and the finished levels alike, so the frame and the footing stand where the
    /// hall and the reactor will.
    /// </summary>
    static readonly Vector3 hallAt = new(-0.5f, 0, 0), wheelAt = new(-0.36f, 0.25f, -0.33f), coreAt = new(0.2f, 0, 0.16f);

    /// <summary>
    /// There are two places, so Take(level) gives one chimney at level 1 and two at levels 2 and 3.
    /// </summary>
    static readonly Vector3[] chimneysAt = [new(-0.45f, 0, 0.5f), new(-0.68f, 0, 0.42f)];

    static readonly Vector3 coolerAt = new(0.68f, 0, 0.28f);

    public static FactoryModel Site()
    {
        var (model, yard) = Begin();
        var craneAt = new Vector3(0.66f, 0, 0.4f);
        yard.Add(Piece("factorySite", () => Pad() + HallFrame().Moved(hallAt) + ReactorBase().Moved(coreAt) + Supplies()
            + (Block(0.3f, 0.08f, 0.3f).Painted(slate) + Truss(0.14f, 8).Painted(yellow)).Moved(craneAt)));
        // Near a front corner of the frame, at the height of its crossbeams.
        yard.Add(WeldingSparks(hallAt + new Vector3(0.3f, 0.38f, -0.24f)));

        // The crane works on the factory, so it moves although the factory does not.
        var jib = yard.Add(Piece("factoryJib", Jib, craneAt + new Vector3(0, 1.12f, 0)));
        // Swings between 135 and 195 degrees, about 16 seconds for a full cycle.
        jib.Attach(new Mechanism(seconds => jib.eulerAngles = new(0, 165 + 30 * MathF.Sin(seconds * 0.4f), 0)));
        return model;
    }

    /// <param name="level">From 1 to 3.</param>
    public static FactoryModel Finished(int level)
    {
        var (model, yard) = Begin();
        // The level is part of the name because the mesh differs with it; the wheel is the same at
        // all levels and needs no number.
        yard.Add(Piece($"factory{level}", () => Works(level)));
        var wheel = yard.Add(Piece("factoryWheel", Wheel, wheelAt));
        model.wheelAnimator = wheel.Attach(new Mechanism(seconds => wheel.eulerAngles = new(0, 0, seconds * 70)));
        AddCore(model, yard, level);
        // The shift doubles the count with each level: 2, 4, 8. Works uses the same expression for
        // the frames, and the two must stay equal.
        AddCisterns(model, yard, count: 1 << level);
        // Smoke starts at the chimney's own height, so it leaves from the top at each level.
        foreach (var (i, foot) in chimneysAt.Take(level).Index())
            model.workingObjects.Add(yard.Add(Smoke(foot with { Y = ChimneyHeight(level, i) }, 0.07f)));
        if (level == 3)
            model.workingObjects.Add(yard.Add(Smoke(coolerAt with { Y = 0.7f }, 0.14f)));
        return model;
    }

    /// <summary>
    /// The returned yard is the parent for everything that is measured in yard units; a piece added
    /// to the model's node itself would miss the scale and the lift.
    /// </summary>
    static (FactoryModel model, Node yard) Begin()
    {
        // With its back to the pole, where a planet's tallest features stand.
        var model = new Node("Factory") { eulerAngles = new(0, 180, 0) }.Attach(new FactoryModel());
        return (model, model.node.Add(new Node("Yard") { scale = new(size), position = new(0, padTop * size, 0) }));
    }

    /// <summary>
    /// Level 1 gives 0.85; level 2 gives 1.05 and 0.85; level 3 gives 1.25 and 1.05. The second
    /// chimney is thus 0.2 lower than the first.
    /// </summary>
    static float ChimneyHeight(int level, int index) => 0.65f + 0.2f * level - 0.2f * index;

    static float ReactorHeight(int level) => level switch { 1 => 0.3f, 2 => 0.58f, _ => 1.05f };

    /// <summary>
    /// Merges what never moves into one shape. It runs only while the mesh for its level is not
    /// stored yet.
    /// </summary>
    static Shape Works(int level) => Shape.Merge(
    [
        Pad(),
        Hall(floors: level == 1 ? 1 : 2).Moved(hallAt),
        Reactor(ReactorHeight(level), hasButtresses: level == 3).Moved(coreAt),
        Rod(0.04f, hallAt with { Y = 0.14f }, coreAt with { Y = 0.14f }, coolerAt with { Y = 0.06f }).Painted(steel),
        (level switch { 1 => Crates(), 2 => Dome(), _ => CoolingTower() }).Moved(coolerAt),
        .. chimneysAt.Take(level).Select((foot, i) => Chimney(ChimneyHeight(level, i)).Moved(foot)),
        .. CisternSpots(1 << level).Select(spot =>
            CisternFrame().Moved(spot) + Rod(0.022f, spot with { Y = 0.03f }, coreAt with { Y = 0.03f }).Painted(orange)),
    ]);

    /// <summary>The crystal over the reactor with a ring for each level, and the pistons around it.</summary>
    static void AddCore(FactoryModel model, Node yard, int level)
    {
        var radius = 0.09f + 0.015f * level;
        // The crystal's lower tip hangs 1.5 radii below its centre, so 1.6 radii plus 0.06 keep it
        // clear of the reactor. At level 1 the radius is 0.105 and the centre lies at 0.528.
        var height = ReactorHeight(level) + 0.06f + radius * 1.6f;
        var core = yard.Add(new Node("Core") { position = coreAt with { Y = height }, scale = new(radius) });
        model.workingObjects.Add(core.Add(Piece("factoryCrystal", () => Crystal(cyan * 1.45f).InSlot(1))));
        model.workingObjects.Add(core.Add(Flare(4.5f, cyan * 0.7f, default)));
        // The dark crystal takes the same place as the bright one; the two lists keep the looks of
        // a working and an idle factory apart.
        model.notWorkingObjects.Add(core.Add(Piece("factoryCrystalDark", () => Crystal(steel))));
        // The list is needed: the query adds a piece whenever it is run through, so left lazy it
        // would add new rings at each step of the animation.
        var rings = Enumerable.Range(0, level)
            .Select(i => core.Add(Piece($"factoryRing{i}", () => CoreRing(1.7f + 0.5f * i)))).ToList();
        var pistons = Enumerable.Range(0, level == 1 ? 0 : 4).Select(i => yard.Add(Piece("factoryPiston", Piston,
            coreAt + Vector3.Transform(new(0.3f, 0, 0), Rotations.Euler(0, 90 * i, 0))))).ToList();
        // One mechanism drives the core, the rings and the pistons, so they start and stop
        // together.
        model.factoryAnimator = core.Attach(new Mechanism(seconds =>
        {
            core.eulerAngles = new(0, seconds * 45, 0);
            // Neighbouring rings turn opposite ways and at different tilts, on top of the core's
            // own turn, since they are its children.
            foreach (var (i, ring) in rings.Index())
                ring.eulerAngles = new(14 + 9 * i, seconds * (i % 2 == 0 ? 90 : -170) + 120 * i, 0);
            // Each piston is a quarter cycle ahead of the one before, so opposite ones move
            // against each other, within 0.06 up and down.
            foreach (var (i, piston) in pistons.Index())
                piston.position.Y = 0.06f * MathF.Sin(seconds * 4 + i * MathF.PI / 2);
        }));
    }

    static void AddCisterns(FactoryModel model, Node yard, int count)
    {
        // The spots run from left to right, 17 degrees apart around -26, and the model's list
        // keeps that order. Two cisterns stand at -17.5 and -34.5 degrees.
        foreach (var spot in CisternSpots(count))
        {
            var cistern = yard.Add(new Node("Cistern") { position = spot });
            var empty = cistern.Add(Piece("cisternEmpty", () => CisternTank().Painted(slate)));
            var full = cistern.Add(Piece("cisternFull", () => CisternTank().Lit(cyan).Mottled(0.3f)));
            // The glow belongs to the full tank, not to the cistern, so that it goes with that
            // state.
            full.Add(Flare(0.3f, cyan * 0.5f, new(0, 0.17f, 0)));
            model.cisterns.Add(cistern.Attach(new CisternModel(empty, full)));
        }
    }

    /// <summary>Along the front edge, from left to right.</summary>
    static IEnumerable<Vector3> CisternSpots(int count) => Enumerable.Range(0, count).Select(i =>
        Vector3.Transform(new(0, 0, -cisternRing), Rotations.Euler(0, -26 + 17 * ((count - 1) / 2f - i), 0)));

    static ParticleSystem Smoke(Vector3 position, float radius)
    {
        var smoke = new ParticleSystem
        {
            position = position,
            playOnEnable = true,
            rate = 7,
            lifetime = (1.8f, 2.6f),
            speed = (0.25f, 0.35f),
            size = (radius, radius * 1.3f),
            growth = 3,
            spread = (0, 10),
            acceleration = new(0.06f, 0, 0.03f),
            color = plate.WithAlpha(0.6f),
        };
        // The colour has an alpha of 0.6, which needs blending to show.
        smoke.material.blend = Blend.Transparent;
        return smoke;
    }
}
