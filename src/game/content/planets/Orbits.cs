/*
 * Builds two nodes, one with every style of ring and one with three moons. The meshes are made on
 * first use and kept in static members, so all planets share them, while nodes, renderers and
 * materials are new on each call. Belt and Moon use fixed seeds and take nothing from a planet's
 * own random sequence.
 */
namespace Zet.Astravel;

/// <summary>The rings and the moons that any ordinary planet may have.</summary>
public static class Orbits
{
    [Lasting] static Mesh[]? ringMeshes, moonMeshes;

    /// <summary>Every style of ring; the planet keeps one.</summary>
    public static Node Rings()
    {
        // The last number of a band picks its material by position in the renderer's list: 0 is
        // ring_gen and 1 is stripe_gen.
        ringMeshes ??=
        [
            Bands((1.36f, 1.44f, 0.35f, 1), (1.44f, 1.62f, 0.92f, 0), (1.65f, 1.76f, 0.7f, 0), (1.8f, 1.83f, 0.8f, 1)),
            Bands((1.42f, 1.45f, 0.8f, 0), (1.52f, 1.63f, 0.9f, 0), (1.63f, 1.67f, 0.85f, 1), (1.75f, 1.77f, 0.7f, 0)),
            Bands((1.38f, 1.5f, 0.25f, 0), (1.5f, 1.6f, 0.55f, 0), (1.6f, 1.7f, 0.9f, 0), (1.7f, 1.8f, 0.4f, 1)),
        ];
        var rings = new Node("Rings") { eulerAngles = new(-7, 0, 0) };
        foreach (var mesh in ringMeshes)
            rings.Add(new MeshRenderer(mesh, Dust("ring_gen"), Dust("stripe_gen")) { order = 1 });
        rings.Add(new MeshRenderer(belt, new MeshMaterial("rubble_gen", Color.white), new MeshMaterial("ore_gen", Color.white)));
        return rings;
    }

    public static Node Satellites()
    {
        moonMeshes ??= [Moon(0.15f, 3, 1), Moon(0.07f, 1, 2), Moon(0.1f, 2, 3)];
        // Zip stops at the shorter list, so a new moon needs both a mesh and a place.
        Vector3[] places = [new(1.5f, 0.35f, -0.3f), new(-0.4f, 0.55f, 1.45f), new(-1.4f, -0.25f, -0.75f)];
        var satellites = new Node("Satellites");
        foreach (var (mesh, place) in moonMeshes.Zip(places))
        {
            var moon = satellites.Add(new MeshRenderer(mesh, new MeshMaterial("moon_gen", Color.white)) { position = place });
            moon.Attach(new RotateSimple { axis = new(4, 12, 0) });
        }
        return satellites;
    }

    [field: Lasting]
    static Mesh belt => field ??= Belt();

    /// <summary>
    /// A ring is a flat sheet seen from above and below, hence both sides are drawn.
    /// </summary>
    static MeshMaterial Dust(string name) =>
        new(name, Color.white) { blend = Blend.Transparent, isDoubleSided = true };

    static Mesh Bands(params (float inner, float outer, float alpha, int slot)[] bands) => Shape.Merge(bands.Select(band =>
        Shape.Ring(band.inner, band.outer, 48).Painted(Color.white.WithAlpha(band.alpha) * 0.96f).InSlot(band.slot))).ToMesh();

    static Mesh Belt()
    {
        var rng = new Rng(7);
        var rock = Shape.Lathe(4, (0, -0.8f), (1, 0), (0, 0.8f));
        // Sixty pieces at 6 degrees each fill the circle. A piece is sized and turned about its
        // own middle first, then moved out along X, and only then swung to its place; every ninth
        // is a ball and every fifth uses slot 1.
        return Shape.Merge(Enumerable.Range(0, 60).Select(i => (i % 9 == 0 ? Shape.Icosphere(1).Scaled(1.5f) : rock)
            .Roughened(0.3f, i).Scaled(rng.Range(0.028f, 0.058f)).Rotated(rng.rotation).InSlot(i % 5 == 2 ? 1 : 0)
            .Moved(rng.Range(1.48f, 1.66f), rng.Range(-0.03f, 0.03f), 0).Rotated(0, i * 6, 0))).ToMesh();
    }

    /// <summary>
    /// The patches are painted at unit size, so a moon's radius does not alter their pattern.
    /// </summary>
    static Mesh Moon(float radius, int frequency, int seed) => Shape.Icosphere(frequency).Roughened(0.07f, seed)
        .Painted(face => Color.white * (Noise.Perlin(face.center * 1.7f + new Vector3(seed)) > 0.56f ? 0.7f : 1))
        .Scaled(radius).ToMesh();
}
