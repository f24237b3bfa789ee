/*
 * Builds the factory's parts as plain shapes, with no nodes or motion; FactoryStages places them,
 * merges the fixed ones and animates the rest. Sizes are in the units of the yard, which is scaled
 * down as a whole. Several measures must agree between parts, or with the places where
 * FactoryStages puts smoke and moving pieces, so a change to one often needs another.
 */
using static Zet.Astravel.BuildingKit;

namespace Zet.Astravel;

/// <summary>The shapes that the factory's stages are put together from. Each stands on the origin.</summary>
static class FactoryParts
{
    /// <summary>
    /// Shared by the hall and its bare frame, so that both cover the same ground.
    /// </summary>
    const float hallWidth = 0.66f, hallDepth = 0.5f, floorHeight = 0.26f;

    /// <summary>It reaches far down, since the ground curves away under it.</summary>
    public static Shape Pad() =>
        (Shape.Lathe(12, (0.9f, -0.55f), (1.08f, -0.12f), (1.08f, -0.04f), (1.02f, 0), (0.95f, 0)).Painted(steel).Mottled()
            + Shape.Lathe(12, (0.95f, 0), (0, 0)).Painted(slate * 1.25f).Mottled(0.08f)).Rotated(0, 15, 0)
        + Shape.Box(0.02f, 0.035f, 0.26f).Lit(lamp).Around(12, 1.045f).Moved(0, -0.08f, 0);

    public static Shape Hall(int floors)
    {
        // One floor gives 0.36, two give 0.62.
        var height = 0.1f + floors * floorHeight;
        // A right triangle, 0.22 wide and 0.14 high, with its upright side at x = 0.22. Three of
        // them fill the hall's width of 0.66. The turn lays the extrusion along the depth, and the
        // shift by half the depth centres it.
        var tooth = Shape.Extrude(hallDepth, new(0, 0), new(0.22f, 0), new(0.22f, 0.14f))
            .Rotated(-90, 0, 0).Moved(0, 0, hallDepth / 2);
        // Centred just outside the tooth's upright side, so the pane shows in front of it instead
        // of sharing its plane.
        var skylight = Shape.Box(0.01f, 0.08f, hallDepth * 0.85f).Moved(0.222f, 0.07f, 0).Lit(lamp);
        // Each box runs right through the hall and juts out 0.005 at both ends, so one box makes a
        // window on two opposite walls.
        var windows = Shape.Merge(Enumerable.Range(-2, 5)
                .Select(i => Shape.Box(0.07f, 0.09f, hallDepth + 0.01f).Moved(i * 0.12f, 0, 0)))
            + Shape.Merge(Enumerable.Range(-1, 3).Select(i => Shape.Box(hallWidth + 0.01f, 0.09f, 0.08f).Moved(0, 0, i * 0.14f)));
        // The teeth start at x = -0.33, -0.11 and 0.11. The window rows are centred at heights
        // 0.23 and, with a second floor, 0.49.
        return Shape.Merge(
        [
            Block(hallWidth, height, hallDepth).Painted(plate),
            Block(hallWidth + 0.03f, 0.08f, hallDepth + 0.03f).Painted(steel),
            .. Enumerable.Range(0, 3).Select(i => (tooth.Painted(orange) + skylight).Moved(i * 0.22f - hallWidth / 2, height, 0)),
            .. Enumerable.Range(0, floors).Select(floor => windows.Lit(lamp).Moved(0, 0.23f + floor * floorHeight, 0)),
        ]);
    }

    public static Shape HallFrame()
    {
        // A portal of two posts and a crossbeam at height 0.38, a little above the 0.36 of a hall
        // with one floor.
        var bent = Rod(0.018f, new(0, 0, -hallDepth / 2), new(0, 0.38f, -hallDepth / 2))
            + Rod(0.018f, new(0, 0, hallDepth / 2), new(0, 0.38f, hallDepth / 2))
            + Shape.Box(0.035f, 0.035f, hallDepth).Moved(0, 0.38f, 0);
        var rail = Shape.Box(hallWidth, 0.03f, 0.03f);
        // Four portals, 0.22 apart, mark the edges of the three roof bays.
        return (Shape.Merge(Enumerable.Range(0, 4).Select(i => bent.Moved(i * 0.22f - hallWidth / 2, 0, 0)))
                + rail.Moved(0, 0.38f, hallDepth / 2) + rail.Moved(0, 0.38f, -hallDepth / 2)).Painted(orange)
            + Block(hallWidth + 0.03f, 0.08f, hallDepth + 0.03f).Painted(steel)
            + (Block(0.22f, 0.34f, hallDepth - 0.04f).Moved(-0.22f, 0, 0) + Block(0.22f, 0.2f, hallDepth - 0.04f)).Painted(plate);
    }

    /// <summary>
    /// The pairs are radius and height. The building site uses this footing alone, and Reactor
    /// includes it, so the two stages match.
    /// </summary>
    public static Shape ReactorBase() =>
        Shape.Lathe(8, (0.36f, 0), (0.33f, 0.1f), (0.24f, 0.12f), (0.24f, 0.05f), (0, 0.05f)).Painted(steel);

    public static Shape Reactor(float height, bool hasButtresses)
    {
        // One band for each full 0.26 of height, at 0.2, 0.44 and so on: heights 0.3, 0.58 and
        // 1.05 give one, two and four. The radius follows the cone's taper from 0.25 to 0.14, plus
        // 0.012 so that the band stands out from the wall.
        var bands = Enumerable.Range(1, (int)(height / 0.26f)).Select(i => i * 0.24f - 0.04f)
            .Select(y => Shape.Prism(8, float.Lerp(0.25f, 0.14f, y / height) + 0.012f, 0.035f).Moved(0, y, 0).Lit(cyan));
        // The upper corners depend on the height, so the buttress grows with the reactor. The
        // shift by 0.025 centres its thickness of 0.05.
        var buttress = Shape.Extrude(0.05f,
                new(0.15f, 0), new(0.44f, 0), new(0.24f, 0.5f), new(0.27f, height + 0.2f), new(0.13f, height - 0.1f))
            .Rotated(-90, 0, 0).Moved(0, 0, 0.025f).Painted(orange);
        return Shape.Merge(
        [
            ReactorBase(),
            Shape.Cone(8, 0.25f, height, 0.14f).Painted(plate),
            Shape.Lathe(8, (0.13f, -0.05f), (0.2f, 0.03f), (0.16f, 0.05f), (0, 0)).Moved(0, height, 0).Painted(slate),
            hasButtresses ? buttress.Around(4).Rotated(0, 45, 0) : Shape.empty,
            .. bands,
        ]);
    }

    /// <summary>
    /// Measured in crystal radii, since the node that carries it sets the real size. Its tips lie
    /// 1.5 from the centre, which the height of the core in FactoryStages relies on.
    /// </summary>
    public static Shape Crystal(Color color) => Shape.Lathe(5, (0, -1.5f), (0.85f, 0), (0, 1.5f)).Painted(color).Mottled(0.45f);

    /// <summary>
    /// In the same units as the crystal, with three yellow blocks spread evenly on the ring.
    /// </summary>
    public static Shape CoreRing(float radius) =>
        Shape.Torus(radius, 0.09f, 18, 4).Painted(plate) + Shape.Box(0.3f, 0.3f, 0.45f).Painted(yellow).Around(3, radius);

    /// <summary>
    /// The head reaches from 0.22 to 0.32 and so caps the rod, which ends at 0.26.
    /// </summary>
    public static Shape Piston() =>
        Shape.Prism(6, 0.025f, 0.26f).Painted(plate) + Shape.Prism(6, 0.06f, 0.1f).Moved(0, 0.22f, 0).Painted(yellow);

    /// <summary>A cogwheel that faces the front.</summary>
    public static Shape Wheel() => (
        (Shape.Lathe(12, (0.15f, -0.03f), (0.21f, -0.03f), (0.21f, 0.03f), (0.15f, 0.03f), (0.15f, -0.03f))
            + Shape.Box(0.06f, 0.055f, 0.055f).Around(12, 0.225f)).Painted(yellow)
        + Shape.Box(0.16f, 0.03f, 0.03f).Around(6, 0.08f).Painted(steel)
        + Shape.Prism(6, 0.05f, 0.16f).Moved(0, -0.05f, 0).Painted(slate)).Rotated(90, 0, 0);

    /// <summary>
    /// Six stacked sections, each a sixth of the height. Each starts with the radius at which the
    /// one below ends: 0.105 to 0.098, then 0.098 to 0.091. The fourth and the sixth are red.
    /// </summary>
    public static Shape Chimney(float height) =>
        Shape.Merge(Enumerable.Range(0, 6).Select(i => Shape.Cone(8, 0.105f - 0.007f * i, height / 6, 0.098f - 0.007f * i)
            .Moved(0, height * i / 6, 0).Painted(i is 3 or 5 ? alarm : plate)))
        + Shape.Prism(8, 0.075f, 0.03f).Moved(0, height, 0).Painted(slate) + Shape.Prism(8, 0.135f, 0.1f).Painted(steel);

    /// <summary>
    /// The lit disc ends at 0.16 and the steel base at 0.12, which leaves a glowing strip of 0.04
    /// under the dome.
    /// </summary>
    public static Shape Dome() => Shape.Prism(10, 0.25f, 0.12f).Painted(steel) + Shape.Prism(10, 0.235f, 0.16f).Lit(lamp)
        + Shape.Dome(10, 0.245f).Moved(0, 0.16f, 0).Painted(plate)
        + Shape.Cone(4, 0.015f, 0.25f).Moved(0, 0.38f, 0).Painted(orange);

    /// <summary>
    /// The profiles share their end points, so the wall, the orange rim and the dark funnel join
    /// without a gap. The rim is at 0.7, where FactoryStages starts the steam.
    /// </summary>
    public static Shape CoolingTower() =>
        Shape.Lathe(12, (0.28f, 0.06f), (0.2f, 0.28f), (0.165f, 0.48f), (0.175f, 0.6f)).Painted(plate)
        + Shape.Lathe(12, (0.175f, 0.6f), (0.195f, 0.7f), (0.17f, 0.7f)).Painted(orange)
        + Shape.Lathe(12, (0.17f, 0.7f), (0, 0.55f)).Painted(slate) + Shape.Prism(12, 0.26f, 0.07f).Lit(lamp);

    /// <summary>
    /// The foot ends at 0.06 and the lid begins at 0.27, with four posts between them.
    /// </summary>
    public static Shape CisternFrame() => Shape.Prism(8, 0.11f, 0.06f).Painted(steel)
        + Shape.Lathe(8, (0, 0), (0.105f, 0), (0.105f, 0.03f), (0.05f, 0.065f), (0, 0.065f)).Moved(0, 0.27f, 0).Painted(plate)
        + Block(0.016f, 0.28f, 0.016f).Painted(plate).Around(4, 0.095f);

    /// <summary>
    /// Reaches from 0.05 to 0.27 and so fills the frame between foot and lid. It is left unpainted
    /// because the caller makes an empty and a full version.
    /// </summary>
    public static Shape CisternTank() => Shape.Prism(8, 0.088f, 0.22f).Moved(0, 0.05f, 0);

    /// <summary>
    /// The third crate lies across the other two: it is raised by their height of 0.13 and set
    /// about midway between them.
    /// </summary>
    public static Shape Crates() => Block(0.3f, 0.13f, 0.14f).Painted(orange)
        + Block(0.3f, 0.13f, 0.14f).Moved(0.03f, 0, -0.17f).Painted(cyan * 0.7f)
        + Block(0.28f, 0.13f, 0.14f).Rotated(0, 70, 0).Moved(0, 0.13f, -0.08f).Painted(plate);

    /// <summary>
    /// For each pipe, X is the sideways offset and Y the height: two lie side by side and the third
    /// rests on them. The twelve cones stand at radius 0.88, inside the pad's flat top of 0.95.
    /// </summary>
    public static Shape Supplies() => Crates().Rotated(0, 25, 0).Moved(0.6f, 0, -0.35f)
        + Shape.Merge(new Vector2[] { new(-0.045f, 0.04f), new(0.045f, 0.04f), new(0, 0.11f) }
            .Select(end => Shape.Tube(6, 0.045f, 0.045f, new(-0.22f, end.Y, end.X), new(0.22f, end.Y, end.X))))
            .Painted(plate).Rotated(0, 30, 0).Moved(-0.15f, 0, -0.6f)
        + Shape.Cone(6, 0.035f, 0.1f).Painted(orange).Around(12, 0.88f);

    /// <summary>The crane's arm, along X, with a beam on its hook.</summary>
    public static Shape Jib() =>
        (Truss(0.1f, 12).Rotated(0, 0, -90).Moved(-0.35f, 0.05f, 0) + Shape.Cone(4, 0.06f, 0.34f)).Painted(yellow)
        + Block(0.16f, 0.16f, 0.16f).Moved(-0.32f, -0.06f, 0).Painted(slate)
        + Block(0.13f, 0.1f, 0.17f).Moved(0.1f, -0.1f, 0).Lit(lamp)
        + (Rod(0.006f, new(0, 0.33f, 0), new(0.7f, 0.1f, 0)) + Rod(0.006f, new(0, 0.33f, 0), new(-0.32f, 0.1f, 0))
            + Rod(0.006f, new(0.75f, 0, 0), new(0.75f, -0.45f, 0))).Painted(plate)
        + Shape.Box(0.05f, 0.05f, 0.4f).Moved(0.75f, -0.47f, 0).Painted(orange);
}
