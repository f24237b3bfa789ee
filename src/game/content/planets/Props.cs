namespace Zet.Astravel;

/// <summary>
/// Small things that several kinds of world share. They stand on the origin and have no underside, which nobody sees.
/// </summary>
static class Props
{
    public static Shape Spike(int sides, float radius, float height) => Shape.Lathe(sides, (radius, -0.02f), (0, height));

    /// <summary>A cluster of flattened balls, lying along X.</summary>
    public static Shape Puff(float size)
    {
        var ball = Shape.Lathe(6, (0, -0.45f), (1, -0.25f), (0.75f, 0.5f), (0, 0.8f));
        return (ball + ball.Scaled(0.7f).Moved(1.1f, -0.1f, 0.15f) + ball.Scaled(0.6f).Moved(-1.05f, -0.12f, -0.1f)).Scaled(size);
    }

    /// <summary>Clouds that drift about the globe at a height, clear of the latitudes where ships start.</summary>
    public static void Clouds(this PlanetDraft planet, int count, float height, Color color, float size = 0.09f)
    {
        var (puff, rng) = (Puff(size), planet.rng);
        var clouds = Enumerable.Range(0, count).Select(i => puff.Scaled(rng.Range(0.75f, 1.3f)).StandingAt(Place(i) * height));
        var material = new MeshMaterial("cloud", color * 0.8f) { emission = color * 0.3f };
        planet.Drifting(new MeshRenderer(Shape.Merge(clouds), material), 2.5f);

        Vector3 Place(int i) =>
            Geodesic.Direction(i % 3 == 0 ? rng.Range(52f, 66) : rng.Range(-42f, 8), (i + rng.value * 0.6f) * 360 / count);
    }

    /// <summary>Soft spots of light, all in one mesh.</summary>
    public static MeshRenderer Lights(IEnumerable<Vector3> points, float radius, Color color)
    {
        var mesh = new Mesh(MeshKind.Glows);
        foreach (var (i, point) in points.Index())
            mesh.AddGlow(point, radius, Color.white, twinkle: 0.1f + i * 0.37f % 0.9f);
        return new(mesh, MeshMaterial.Additive("lights", color));
    }
}
