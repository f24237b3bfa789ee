/*
 * Turns the text of a model file into a planet in two stages. Parse hands each line to Read, which
 * adds a shape to the newest part, defines a named shape in the file's one ShapeReader, or passes
 * a line without a colon to Command. Order matters, since a "part" line opens the part that later
 * faces and flares go to. Build then makes a renderer for each part, adds halo, dog and sites, and
 * has Frame centre and scale the whole.
 */
namespace Zet.Astravel;

/// <summary>
/// A hand-made planet, read from a model file (see docs/planet_models.md). The file may come from anywhere, so it is only
/// data, and all of it is bounded.
/// </summary>
public sealed class LegendaryModel
{
    const int mostCharacters = 32_000, mostParts = 12, mostFaces = 12_000, mostFlares = 32;
    const float mostReach = 3, planetHeight = 2.35f;

    // In the order of the slots. The first three are those of terrain.
    static readonly string[] finishes = ["matte", "glossy", "lit", "gem"];

    /// <summary>
    /// The first part is there from the start and is the body. Faces before any "part" line go to
    /// it, and it has no spin, tilt or offset of its own.
    /// </summary>
    readonly List<Part> parts = [new()];
    Vector3 pad = Geodesic.Direction(30, 40), site = Geodesic.Direction(30, -40);
    (Vector3 place, float size)? dog;
    (float radius, Color color) air = (1, Color.clear);

    LegendaryModel() { }

    /// <exception cref="FormatException">The text is no model, or too large a one.</exception>
    public static LegendaryModel Parse(string text)
    {
        if (text.Length > mostCharacters)
            throw new FormatException("the file is too long");
        var (model, shapes) = (new LegendaryModel(), new ShapeReader());
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                    model.Read(line, shapes);
            }
            catch (FormatException exception)
            {
                throw new FormatException($"line {index + 1}: {exception.Message}");
            }
        }
        // Only the first part must have faces. Frame relies on this, since Min throws on an empty
        // list.
        return model.parts[0].faces.Count > 0 ? model : throw new FormatException("the model has no body");
    }

    public PlanetData Build()
    {
        var draft = new PlanetDraft(0);
        draft.model.node.eulerAngles = new(0, 0, -8);
        draft.globe.Get<RotateSimple>()!.axis = new(0, 5, 0);
        foreach (var part in parts)
        {
            var renderer =
                draft.globe.Add(new MeshRenderer(part.mesh, Materials()) { position = part.position, eulerAngles = part.tilt });
            if (part.spin != Vector3.Zero)
                renderer.Attach(new Rotator { rotation = part.spin });
            if (part.flares.vertices.Length > 0)
                renderer.Add(new MeshRenderer(part.flares, MeshMaterial.Additive("flares", Color.white)));
            draft.model.body.elements.Add(renderer);
        }
        if (air.color.a > 0)
            draft.model.node.Add(MeshRenderer.Atmosphere(air.radius, air.color));
        if (dog is var (place, size))
        {
            var corgi = draft.globe.Add(Corgi.Build());
            (corgi.position, corgi.rotation, corgi.scale) = (place, Rotations.Upright(place) * Rotations.Euler(0, 70, 0),
                new(size));
        }
        draft.Sites(pad, site);
        Frame(draft.model);
        return draft.model;
    }

    /// <summary>Most legends are top-heavy: centres the whole, and finds the scale at which it fits a card.</summary>
    void Frame(PlanetData model)
    {
        var heights = parts.SelectMany(part => part.faces.Select(face => face.a.Y + part.position.Y)).ToList();
        var (bottom, top) = (heights.Min(), heights.Max());
        // With a bottom at -1 and a top at 2, everything sinks by 0.5 and the scale becomes 2.35 /
        // 3, about 0.78. A lower model than 2.35 keeps scale 1.
        foreach (var child in model.node.children)
            child.position.Y -= (bottom + top) / 2;
        model.unitScale = Math.Min(1, planetHeight / (top - bottom));
    }

    /// <summary>
    /// The order must match finishes, because a face's slot picks its material here.
    /// </summary>
    MeshMaterial[] Materials() =>
    [
        new("matte", Color.white) { rim = air.color.Faded(0.5f), emission = Color.white * 0.08f },
        new("glossy", Color.white) { rim = air.color.Faded(0.5f), emission = Color.white * 0.14f, gloss = 0.6f },
        MeshMaterial.Unlit("lit", Color.white),
        new("gem", Color.white * 0.6f) { emission = Color.white * 0.5f, gloss = 0.7f },
    ];

    void Read(string line, ShapeReader shapes)
    {
        if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var target, var recipe])
        {
            Command(new(line));
            return;
        }
        var shape = shapes.Read(Array.ConvertAll(recipe.Split('|'), step => new ModelStep(step)));
        var slot = Array.IndexOf(finishes, target);
        // Another target is a name to define. Its shape adds no faces to the model, and its reach
        // is checked only once a finish line uses it.
        if (slot < 0)
        {
            shapes.Define(target, shape);
            return;
        }
        if (!shape.faces.All(face =>
            face.a.Length() <= mostReach && face.b.Length() <= mostReach && face.c.Length() <= mostReach))
            throw new FormatException("the shape reaches too far");
        // A finish only raises slots. Under "glossy", terrain's ground goes from 0 to 1, while
        // water stays at 1 and lava at 2; "gem" turns them all to 3.
        parts[^1].faces.AddRange(shape.InSlot(face => Math.Max(face.slot, slot)).faces);
        if (parts.Sum(part => part.faces.Count) > mostFaces)
            throw new FormatException("the model has too many faces");
    }

    void Command(ModelStep s)
    {
        switch (s.verb)
        {
            // The body counts as one of the 12, so 11 "part" lines fit. Past a limit the guard
            // fails and the line falls to the default, hence the wording of that error.
            case "part" when parts.Count < mostParts:
                // Both are optional, but a position needs a tilt before it. Four values are an
                // error, since Point(3) reads three.
                var (tilt, position) = (s.count > 3 ? s.Point(3) : default, s.count > 6 ? s.Place(6) : default);
                parts.Add(new() { spin = s.Point(0), tilt = tilt, position = position });
                break;
            case "flare" when parts[^1].flares.vertices.Length < mostFlares * 3:
                parts[^1].flares.AddGlow(s.Place(0), s.Number(3, 0, mostReach), s.Paint(4), twinkle: 0.5f);
                break;
            case "air":
                air = (s.Number(0, 0.1f, 2), s.Paint(1));
                break;
            case "pad":
                pad = s.Place(0);
                break;
            case "site":
                site = s.Place(0);
                break;
            case "dog":
                dog = (s.Place(0), s.Number(3, 0.01f, 1));
                break;
            default:
                throw s.Error("is unknown, or comes too often");
        }
    }

    /// <summary>What moves as one.</summary>
    sealed class Part
    {
        public readonly List<Face> faces = [];
        public readonly Mesh flares = new(MeshKind.Glows);
        public Vector3 spin, tilt, position;

        /// <summary>
        /// Built on first use and then kept, so faces added later would not show. Build asks for it
        /// once parsing is over.
        /// </summary>
        public Mesh mesh => field ??= new Shape(faces).ToMesh();
    }
}
