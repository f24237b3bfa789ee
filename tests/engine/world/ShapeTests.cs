/*
 * Checks that the shape builders give closed solids with outward faces, and that face slots turn
 * into submeshes. Each solid in the table has a factory and its known volume, and the theory runs
 * once per key.
 */
namespace Tests;

public class ShapeTests
{
    /// <summary>
    /// A 2 by 2 square of area 4 less a notch of area 1 leaves 3, so extruding by 2 gives a volume
    /// of 6.
    /// </summary>
    static readonly Vector2[] notched = [new(0, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)];

    static readonly Dictionary<string, (Func<Shape> shape, double volume)> solids = new()
    {
        ["box"] = (() => Shape.Box(1, 2, 3), 6),
        ["globe"] = (() => Shape.Icosphere(12), 4 * Math.PI / 3),
        ["terrain"] = (() => Shape.Icosphere(12).Displaced(_ => 2), 32 * Math.PI / 3),
        ["prism"] = (() => Shape.Prism(4, 1, 3), 6),
        ["cone"] = (() => Shape.Cone(4, 1, 3), 2),
        ["dome"] = (() => Shape.Dome(64, 1, 16), 2 * Math.PI / 3),
        ["torus"] = (() => Shape.Torus(2, 0.5f, 64, 48), Math.PI * Math.PI),
        ["notched outline"] = (() => Shape.Extrude(2, notched), 6),
        ["clockwise outline"] = (() => Shape.Extrude(2, [.. Enumerable.Reverse(notched)]), 6),
        ["tube"] = (() => Shape.Tube(4, 1, 1, new(0, 0, 0), new(0, 0, 1), new(0, 0, 3)), 6),
        ["mirrored"] = (() => Shape.Box(1, 1, 1).Moved(2, 0, 0).Mirrored(), 2),
        ["copies"] = (() => Shape.Box(1, 1, 1).StandingAt(new(1, 2, 3)).Around(5, radius: 9), 5),
    };

    public static TheoryData<string> solidNames => [.. solids.Keys];

    // Away from the origin, a hole or a face turned inwards changes the signed volume.
    [Theory, MemberData(nameof(solidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var faces = solids[name].shape().Moved(3, 5, 7).faces;
        // Each face spans a signed tetrahedron with the origin, a sixth of its triple product. For
        // a closed surface the parts outside cancel out.
        var volume = faces.Sum(face => (double)Vector3.Dot(face.a, Vector3.Cross(face.b, face.c))) / 6;
        // The tolerance of 1% is for round solids, which flat faces only approximate.
        Assert.Equal(solids[name].volume, volume, solids[name].volume * 0.01);
    }

    [Fact]
    public void SlotsBecomeSubmeshesEvenWhenOneIsUnused()
    {
        var mesh = Shape.Box(1, 1, 1).InSlot(face => face.normal.Y > 0.5f ? 2 : 0).ToMesh();
        // A box has 12 triangles or 36 vertices. The top takes 6 of them into slot 2, 30 stay in
        // slot 0, and the unused slot 1 keeps an empty range.
        Assert.Equal([30, 0, 6], Enumerable.Range(0, mesh.submeshCount).Select(submesh => mesh.Range(submesh).count));
        Assert.All(mesh.Submesh(2).ToArray(), vertex => Assert.Equal(0.5f, vertex.position.Y));
    }
}
