/*
 * Draws the emblems as stacks of grey vector layers, each sprite made once when the class is
 * initialised. Facet turns a brightness and an SVG path into a layer, and Around writes the path
 * for emblems with rotational symmetry. Layers are listed from back to front, so their order
 * matters. Coordinates fit a box of 24 units with its middle at (12, 12).
 */
namespace Zet.Astravel;

/// <summary>The corporations' emblems. They are faceted in greys, so that a corporation's colour tints them as a whole.</summary>
static class CorpLogos
{
    /// <summary>
    /// The first layer fills the whole outline, and facets that no later layer covers, such as the
    /// lower left, keep its grey.
    /// </summary>
    public static Sprite gem { get; } = new(
        Facet(0.62f, "M6.5 3.5h11L23 9.8 12 22.5 1 9.8z"),
        Facet(0.84f, "M6.5 3.5L7.6 9.8H1zM12 3.5h5.5l-1.1 6.3zM7.6 9.8h8.8L12 22.5z"),
        Facet(1, "M12 3.5l4.4 6.3H7.6z"),
        Facet(0.42f, "M16.4 9.8H23L12 22.5z"));

    /// <summary>
    /// The ring is two arcs between the same ends with opposite sweeps: the dim one lies behind the
    /// crate and the bright one, listed last, passes in front.
    /// </summary>
    public static Sprite crateInOrbit { get; } = new(
        Facet(0.5f, "M.6 16.2A12 4.6 -20 0 1 23.4 7.8L22.2 8.3A10.7 3.6 -20 0 0 1.8 15.7z"),
        Facet(0.72f, "M5.2 6.6L12 3l6.8 3.6v9.6L12 21l-6.8-4.8z"),
        Facet(1, "M12 3l6.8 3.6L12 10.4 5.2 6.6z"),
        Facet(0.46f, "M12 10.4l6.8-3.8v9.6L12 21z"),
        Facet(1, "M.6 16.2A12 4.6 -20 0 0 23.4 7.8L22.2 8.3A10.7 3 -20 0 1 1.8 15.7z"));

    /// <summary>
    /// The handle's arcs end 0.01 away from their start, because SVG drops an arc whose ends
    /// coincide. The inner circle runs the opposite way to cut the hole.
    /// </summary>
    public static Sprite lantern { get; } = new(
        Facet(0.7f, "M12 .6a2.6 2.6 0 1 0 .01 0zM12 1.8a1.4 1.4 0 1 1 -.01 0z"),
        Facet(0.34f, "M5.6 8h12.8l1.4 5-3.6 7.4H7.8L4.2 13z"),
        Facet(0.58f, "M5.6 8h2L6.6 13l2.6 7.4H7.8L4.2 13zM18.4 8l1.4 5-3.6 7.4h-1.4l2.6-7.4-1-5z"),
        Facet(0.84f, "M9 4.6h6L20 8.4H4zM7.4 20.2h9.2l1 2.8H6.4z"),
        Facet(1, "M12 9.6c.6 2.4 3 3.6 3 6.2a3 3 0 0 1 -6 0c0-1.2.5-2 1.2-2.7.1.8.4 1.2.8 1.5-.3-1.8 0-3.6 1-5z"));

    /// <summary>
    /// Two sets of three blades, offset by 60 degrees, alternate in brightness to make six. The
    /// star's points reach 12.2, just past the middle, so its four copies overlap there.
    /// </summary>
    public static Sprite aperture { get; } = new(
        Facet(0.8f, Around(3, 0, (12, 0.6f), (21.9f, 6.3f), (17.6f, 8.8f), (7.2f, 3.4f))),
        Facet(0.52f, Around(3, 60, (12, 0.6f), (21.9f, 6.3f), (17.6f, 8.8f), (7.2f, 3.4f))),
        Facet(1, Around(4, 0, (12, 6.6f), (13.3f, 10.7f), (12, 12.2f), (10.7f, 10.7f))));

    public static Sprite shield { get; } = new(
        Facet(0.62f, "M12 1l9.5 3.4V13L12 23 2.5 13V4.4z"),
        Facet(0.42f, "M12 1l9.5 3.4V13L12 23z"),
        Facet(1, "M12 5.4l6 4.4v2.8l-6-4.4-6 4.4V9.8zM12 11l4.4 3.2-1.6 1.7L12 13.8l-2.8 2.1-1.6-1.7z"));

    /// <summary>
    /// Each long point is split down its centre line into a light and a darker half, over four
    /// shorter points at 45 degrees.
    /// </summary>
    public static Sprite compass { get; } = new(
        Facet(0.45f, Around(4, 45, (12, 3), (14.4f, 9.6f), (12, 12), (9.6f, 9.6f))),
        Facet(1, Around(4, 0, (12, 0.4f), (12, 12), (9.4f, 9.4f))),
        Facet(0.68f, Around(4, 0, (12, 0.4f), (14.6f, 9.4f), (12, 12))));

    public static Sprite turbine { get; } = new(
        Facet(1, Around(3, 0, (12, 0.6f), (12, 9.4f), (6.4f, 8.4f))),
        Facet(0.62f, Around(3, 0, (12, 0.6f), (18.6f, 5.4f), (12, 9.4f))),
        Facet(0.82f, Around(1, 0, (12, 10.4f), (13.4f, 12.8f), (10.6f, 12.8f))));

    public static Sprite wings { get; } = new(
        Facet(0.72f, "M.5 5L9.5 8.5 8.5 11.5 2 8.6zM23.5 5l-9 3.5 1 3L22 8.6z"),
        Facet(0.48f, "M3 10.6l5.6 2.4L9.6 16 5 14zM21 10.6L15.4 13l-1 3L19 14z"),
        Facet(1, "M12 2v20L9.6 11z"),
        Facet(0.72f, "M12 2l2.4 9L12 22z"));

    static SpriteLayer Facet(float light, string svgPath) => new(svgPath, Color.Lerp(Color.Hex(0), Color.white, light));

    /// <summary>A polygon repeated evenly around the middle, beginning at an angle.</summary>
    static string Around(int copies, float firstDegrees, params (float x, float y)[] corners) =>
        string.Concat(Enumerable.Range(0, copies).Select(copy =>
        {
            // Four copies from 45 degrees stand at 45, 135, 225 and 315.
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(firstDegrees + 360f * copy / copies), new(12));
            var points = corners.Select(corner => Vector2.Transform(new(corner.x, corner.y), turn));
            // Invariant formatting keeps a decimal point under every culture, since a decimal
            // comma would break the path.
            return $"M{string.Join('L', points.Select(point => FormattableString.Invariant($"{point.X:F2} {point.Y:F2}")))}z";
        }));
}
