namespace Zet.Astravel;

/// <summary>The pieces of ships and their pads. A ship's back, with the canopy, faces down the Z axis.</summary>
public static class ShipKit
{
    public static Shape In(this Shape shape, Coat coat) => shape.Painted(coat.paint).InSlot(coat.slot);

    /// <summary>A body turned about Y, a flat side to the front. A step's coat covers the stretch that leads to it.</summary>
    public static Shape Turned(int sides, params (float radius, float y, Coat coat)[] steps) => Shape
        .Merge(steps.Zip(steps.Skip(1), (from, to) => Shape.Lathe(sides, (from.radius, from.y), (to.radius, to.y)).In(to.coat)))
        .Rotated(0, 90 + 180f / sides, 0);

    /// <summary>A plate with an outline in the XY plane.</summary>
    public static Shape Plate(Coat coat, float thickness, params (float x, float y)[] outline) =>
        Shape.Extrude(thickness, [.. outline.Select(point => new Vector2(point.x, point.y))])
            .Moved(0, -thickness / 2, 0).Rotated(-90, 0, 0).In(coat);

    public static Shape Block(Coat coat, float width, float height, float depth) => Shape.Box(width, height, depth).In(coat);

    public static Shape Strut(Coat coat, float radius, params Vector3[] path) => Shape.Tube(4, radius, radius, path).In(coat);

    public static Shape Bead(Coat coat, float radius) => Shape.Icosphere(1).Scaled(radius).In(coat);

    /// <summary>Copies one above the other.</summary>
    public static Shape Stacked(this Shape shape, int count, float step) =>
        Shape.Merge(Enumerable.Range(0, count).Select(i => shape.Moved(0, i * step, 0)));

    /// <summary>A row of lit windows, one on each flat side of a <see cref="Turned"/> body with sides in fours.</summary>
    public static Shape Windows(int sides, float radius, float y, float height = 0.05f) =>
        Block(Coat.lamp, 0.02f, height, radius * 3.2f / sides).Around(sides, radius * float.CosPi(1f / sides)).Moved(0, y, 0);

    /// <summary>A pointed pod of height 1, standing on the origin.</summary>
    public static Shape Nacelle(float radius, Coat band, Coat tip) => Turned(8, (0, 0, Coat.dark), (radius * 0.75f, 0, Coat.dark),
        (radius, 0.1f, Coat.steel), (radius, 0.24f, Coat.ivory), (radius, 0.34f, band), (radius, 0.66f, Coat.ivory),
        (radius * 0.92f, 0.7f, Coat.dark), (radius * 0.6f, 0.87f, band), (0, 1, tip));
}
