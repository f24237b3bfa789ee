namespace Zet.Astravel;

/// <summary>The body that all ships of a rank share, and the places on it where their modules go.</summary>
/// <param name="engines">The centre of each nozzle's mouth in the XZ plane, and the engine's height.</param>
/// <param name="quarters">Where the crew lives: the height and radius of the waist that the cabins gird, and their size.</param>
/// <param name="mast">The height at which the radar stands on the axis, and its size.</param>
public sealed record Hull(
    Shape body,
    PaletteGenerator.PaletteType paletteType,
    (Vector3 place, float size)[] engines,
    (float y, float radius, float size) quarters,
    (float y, float size) mast)
{
    /// <summary>Engines spread evenly about the axis, as <see cref="Shape.Around"/> spreads shapes.</summary>
    public static IEnumerable<(Vector3, float)> Ring(int count, float radius, float size, float turn = 0) =>
        Enumerable.Range(0, count)
            .Select(i => (Vector3.Transform(new Vector3(radius, 0, 0), Rotations.Euler(0, turn + 360f * i / count, 0)), size));
}
