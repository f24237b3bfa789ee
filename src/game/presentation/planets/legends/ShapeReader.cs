/*
 * Evaluates the recipes of a LegendaryModel, which calls Read for each and Define to keep a result
 * under a name. Read works from left to right: Source makes the first shape and Apply changes it,
 * while a "terrain" recipe goes whole to ReadTerrain. Results pass through Counted, which enforces
 * the limits. Names, terrain and work last as long as the reader, so a line can use only what was
 * set up before it.
 */
namespace Zet.Astravel;

/// <summary>
/// Works out the shapes of a model file: a source, then steps that change it. It does a bounded amount of work.
/// </summary>
sealed class ShapeReader
{
    const int mostFaces = 12_000, mostWork = 400_000, mostSides = 64;

    readonly Dictionary<string, Shape> named = [];
    Terrain? terrain;
    /// <summary>
    /// Also seeds the random steps in Apply, so a step added early in a file changes the random
    /// look of those after it.
    /// </summary>
    int work;

    /// <summary>Adds to the shape of that name.</summary>
    public void Define(string name, Shape shape) => named[name] = Counted(named.GetValueOrDefault(name, Shape.empty) + shape);

    public Shape Read(ModelStep[] steps) => steps[0].verb == "terrain"
        ? Counted(ReadTerrain(steps))
        : steps[1..].Aggregate(Counted(Source(steps[0])), (shape, step) => Counted(Apply(shape, step)));

    static Band ReadBand(ModelStep s) => new(s.Number(0, 0, 1), s[1], s[2], s.Paint(3), s.Paint(4), s.verb switch
    {
        "ground" => Surface.Ground,
        "water" => Surface.Water,
        "lava" => Surface.Glow,
        _ => throw s.Error("is no kind of terrain"),
    });

    static Shape Copies<T>(Shape shape, IEnumerable<T> places, Func<T, Shape> place)
    {
        var all = places.ToList();
        // Checked before the lazy Select runs, so too large a result is refused without being
        // built: 200 copies of 60 faces make 12,000 and pass, 200 of 61 do not.
        return all.Count * shape.faces.Count <= mostFaces ? Shape.Merge(all.Select(place)) : throw TooMuch();
    }

    static FormatException TooMuch() => new("the model has too many faces");

    Shape Source(ModelStep s) => s.verb switch
    {
        "ball" => Shape.Icosphere(s.Whole(0, 1, 10)).Scaled(s[1]),
        "box" => Shape.Box(s[0], s[1], s[2]),
        "cone" => Shape.Cone(s.Whole(0, 3, mostSides), s[1], s[2], s.count > 3 ? s[3] : 0),
        "torus" => Shape.Torus(s[0], s[1], s.Whole(2, 3, mostSides), s.Whole(3, 3, 12)),
        "lathe" => Shape.Lathe(s.Whole(0, 3, mostSides), s.Groups(1, 2, i => (s[i], s[i + 1]))),
        "plate" => Shape.Extrude(s[0], s.Groups(1, 2, i => new Vector2(s[i], s[i + 1]))),
        "tube" => Shape.Tube(s.Whole(0, 3, 12), s[1], s[2], s.Groups(3, 3, s.Point)),
        _ => named.GetValueOrDefault(s.verb) ?? throw s.Error("is no shape"),
    };

    Shape Apply(Shape shape, ModelStep s)
    {
        var rng = new Rng(work);
        return s.verb switch
        {
            "move" => shape.Moved(s.Point(0)),
            "turn" => shape.Rotated(s[0], s[1], s[2]),
            "scale" => s.count == 1 ? shape.Scaled(s[0]) : shape.Scaled(s[0], s[1], s[2]),
            "mirror" => shape.Mirrored(),
            "rough" => shape.Roughened(s[0]),
            "paint" => shape.Painted(s.Paint(0)).Mottled(0.1f),
            "fade" => Faded(shape, s),
            "mix" => shape.Painted(_ => s.Paint(rng.Range(0, s.count))),
            "around" => Copies(shape, Enumerable.Range(0, s.Whole(0, 1, 100)), i =>
                shape.Moved(s[1], 0, 0).Rotated(0, 360f * i / s[0], 0)),
            "stand" => Copies(shape, Enumerable.Range(0, s.count / 3), i => shape.StandingAt(s.Place(i * 3))),
            "spread" =>
                Copies(shape, Geodesic.Spread(s.Whole(0, 1, 200)), direction => Planted(direction * s.Number(1, 0.01f, 3))),
            "plant" => Copies(shape, terrain?.Spots(rng, s.Whole(0, 1, 200), s[1], s[2], s[3]) ?? throw s.Error("needs terrain"),
                Planted),
            _ => throw s.Error("is no step"),
        };

        // Scale and turn come first, while the shape is still at the origin. After StandingAt, the
        // turn would carry it to another place on the globe.
        Shape Planted(Vector3 spot) => shape.Scaled(rng.Range(0.75f, 1.2f)).Rotated(0, rng.Range(0f, 360), 0).StandingAt(spot);
    }

    /// <summary>From one colour at the bottom to another at the top.</summary>
    static Shape Faded(Shape shape, ModelStep s)
    {
        var heights = shape.faces.Select(face => face.center.Y).DefaultIfEmpty().ToList();
        var blend = new Gradient((heights.Min(), s.Paint(0)), (heights.Max(), s.Paint(1)));
        return shape.Painted(face => blend.Evaluate(face.center.Y)).Mottled(0.1f);
    }

    Shape ReadTerrain(ModelStep[] steps)
    {
        var bands = Array.ConvertAll(steps[1..], ReadBand);
        // Tops of 0.4, 0.7 and 1 pass, but an equal or falling pair does not, as Terrain searches
        // its bands from the lowest up. Without bands the first test already refuses, before
        // bands[1..] could throw.
        if (bands is not [.., { top: 1 }] || bands.Length > 12
            || bands.Zip(bands[1..]).Any(pair => pair.First.top >= pair.Second.top))
            throw steps[0].Error("needs up to 12 bands that rise to 1");
        var (origin, scale, slope) = (new Vector3(steps[0][0]), steps[0][1], steps[0].Point(2));
        // The slope lifts one side: (0, 1, 0) adds 1 at the north pole and takes 1 at the south.
        // The terrain is kept for later "plant" steps until another replaces it.
        terrain = new(p => Noise.Fractal(origin + p * scale, 3) + Vector3.Dot(p, slope), bands);
        return terrain.ToShape();
    }

    /// <summary>
    /// The flat 100 makes steps on tiny or empty shapes cost something too. A step of 12,000 faces
    /// costs 12,100, so 33 of them fit.
    /// </summary>
    Shape Counted(Shape shape) =>
        shape.faces.Count <= mostFaces && (work += shape.faces.Count + 100) <= mostWork ? shape : throw TooMuch();
}
