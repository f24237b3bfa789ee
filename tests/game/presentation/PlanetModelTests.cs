/*
 * Tests the planets built from a rarity and a number: that they look the same each time, stay
 * within limits of size and detail, and carry the right colours and buildings. Looks are compared
 * through LookOf, which boils a model down to one hash. Models are made either directly with
 * Generate or by GeneratePlanet, which hands the result to a callback. The shared random state is
 * read before and after building, as a planet must depend on its own number and not disturb other
 * draws.
 */
using Zet.Astravel;
using static Zet.Astravel.Planet;

namespace Tests;

public sealed class PlanetModelTests
{
    [Fact]
    public void APlanetLooksTheSameAtEveryStartAndLikeNoOther()
    {
        using var app = new TestApp();
        var numbers = Enumerable.Range(1, 24).ToList();
        var first = numbers.ConvertAll(Look);
        app.RestartEngine();
        var state = Rng.shared.state;

        // The second round runs backwards after a restart, so a look that leaned on the planets
        // built before it would differ. Reverse is called as a static method because List has a
        // Reverse of its own that works in place and returns nothing.
        Assert.Equal(first, Enumerable.Reverse(numbers).Select(Look).Reverse());
        Assert.Equal(24, first.Distinct().Count());
        Assert.Equal(state, Rng.shared.state);
        // The hashes tell the worlds apart, but only a picture tells whether they look like worlds.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ASTRAVEL_PICTURES")))
        {
            ContactSheet.Save(Path.Combine(Player.artifacts, "screens", "contact_sheet_planets.png"),
                numbers.ConvertAll(number => new PlanetGenerator().Generate((Rarity)(number % 3), number).node));
        }

        static int Look(int number) => LookOf(new PlanetGenerator().Generate((Rarity)(number % 3), number));
    }

    [Fact]
    public void ACardsModelIsBuiltOffTheFrameAndLooksAsItDoesElsewhere()
    {
        using var app = ModelApp.WithGalaxies();
        Core.balance = Balance.Load();
        var generator = Scene.Create(new PlanetGenerator());
        var numbers = Enumerable.Range(1, 12).ToList();
        // Built directly and beforehand, as the measure for the models made in the background.
        var expected = numbers.ConvertAll(number => LookOf(generator.Generate((Rarity)(number % 3), number)));
        var holders = numbers.ConvertAll(_ => Scene.root.Add(new Node()));
        Dictionary<Node, List<int>> arrived = [];
        var state = Rng.shared.state;

        foreach (var (number, holder) in numbers.Zip(holders))
            Ask(number, holder);
        // Asking again replaces the first request, and a holder that goes gets nothing.
        Ask(99, holders[0]);
        // Number 1 belongs to holders[0], so its look must match expected[0]. Had the request for
        // 99 been delivered as well, that holder would have two looks and Assert.Single would
        // fail.
        Ask(1, holders[0]);
        Ask(2, holders[1]);
        holders[1].Destroy();
        // Nothing is delivered during the calls themselves; the one frame below brings all the
        // models.
        Assert.Empty(arrived);
        app.Frame();

        Assert.Equal(state, Rng.shared.state);
        // Models may arrive in any order, so the holders are sorted back into theirs. Eleven of
        // the twelve remain, as holders[1] was destroyed.
        Assert.Equal([holders[0], .. holders[2..]], arrived.Keys.Order(Comparer<Node>.Create((a, b) =>
            holders.IndexOf(a) - holders.IndexOf(b))));
        Assert.All(arrived, pair => Assert.Equal(expected[holders.IndexOf(pair.Key)], Assert.Single(pair.Value)));
        Assert.All(arrived.Keys, holder => Assert.Single(holder.children));

        // Keeps a list for each holder instead of the latest look, so that a second delivery is
        // noticed.
        void Ask(int number, Node holder) => generator.GeneratePlanet(ModelApp.PlanetWith($"\"number\": {number}, \"rarity\": {number % 3}"),
            holder, loading: false, model => (arrived.TryGetValue(holder, out var looks) ? looks : arrived[holder] = [])
                .Add(LookOf(model)), background: true);
    }

    /// <summary>
    /// Takes in the placement, visibility and colour of each renderer and the raw bytes of its
    /// vertices, so the smallest change of a corner counts. HashCode is seeded anew in each
    /// process, so the results can be compared within a run but not written down as constants.
    /// </summary>
    static int LookOf(PlanetData model)
    {
        var look = new HashCode();
        foreach (var renderer in model.node.FindAll<MeshRenderer>())
        {
            look.Add((renderer.worldMatrix, renderer.active, renderer.color));
            look.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(renderer.mesh.vertices));
        }
        return look.ToHashCode();
    }

    [Theory]
    [InlineData(Rarity.Common)]
    [InlineData(Rarity.Rare)]
    [InlineData(Rarity.Epic)]
    [InlineData(Rarity.BlackHole)]
    public void EveryWorldIsLightAndHasItsSitesOnTheSurface(Rarity rarity)
    {
        using var app = new TestApp();
        for (var number = 0; number < 60; number++)
        {
            var model = new PlanetGenerator().Generate(rarity, number);
            var shown = model.node.FindAll<MeshRenderer>().FindAll(renderer => renderer.active);

            // Three vertices make a triangle, so a world has to stay between 1000 and 5000
            // triangles, not counting hidden renderers.
            Assert.InRange(shown.Sum(renderer => renderer.mesh.vertices.Length / 3), 1000, 5000);
            Assert.All(shown, renderer => Assert.InRange(renderer.mesh.bounds.Transformed(renderer.worldMatrix).radius, 0, 2.4f));
            Assert.InRange(model.spaceShipMuzzle.position.Length(), 0.8f, 1.25f);
            Assert.True(Vector3.Distance(model.spaceShipMuzzle.position, model.constructionPlaces[0].position) > 0.4f);
        }
    }

    [Fact]
    public void TerrainHasNoCracksAndTheAmountOfSeaThatWasAskedFor()
    {
        var terrain = new Terrain(point => Noise.Fractal(point * 1.7f + new Vector3(5), 3),
        [
            new(0.4f, 1, 1, Color.white, Color.white, Surface.Water),
            new(0.5f, 1, 1, Color.white, Color.white),
            new(1, 1.125f, 1.25f, Color.white, Color.white),
        ]);
        terrain.Clear(0.7f);
        var shape = terrain.ToShape();
        // A triangle's area is half the length of the cross product of two of its sides. The sea
        // lies at radius 1, so dividing by 4π, the area of that sphere, gives its share, which
        // should be near the 0.4 asked for.
        var sea = shape.Where(face => face.slot == (int)Surface.Water).faces
            .Sum(face => Vector3.Cross(face.b - face.a, face.c - face.a).Length() / 2);

        Assert.Empty(shape.OpenEdges());
        Assert.InRange(sea / (4 * MathF.PI), 0.33f, 0.47f);
    }

    [Fact]
    public void AContrastPartAlternatesTheTemplatesTwoColours()
    {
        using var app = new TestApp();
        var draft = new PlanetDraft(1);
        draft.Colors([0, 0, 0, 0, 0, 0, 0, 0xFF0000, 0x0000FF]);
        string[] names = ["a_gen", "plain", "b_Glow_mat", "c_gen"];
        MeshMaterial[] materials = [.. names.Select(name => new MeshMaterial(name, Color.white))];
        draft.model.addbodies.elements.Add(draft.globe.Add(new MeshRenderer(new Mesh(), materials)));

        draft.model.GenerateExternalParts(Orbits.Rings, Orbits.Satellites);

        // The sign is 1 for red, -1 for blue and 0 for white. The plain material stays white and
        // does not use up a turn, so blue goes to the glowing one and red comes round again. The
        // glowing one alone gives off its colour.
        Assert.Equal([1, 0, -1, 1], materials.Select(material => Math.Sign(material.color.r - material.color.b)));
        Assert.Equal([default, default, materials[2].color, default], materials.Select(material => material.emission));
    }

    /// <summary>
    /// A factory whose production date lies ahead shows stage 0, and once it has passed, level 0
    /// shows stage 1. A preview shows what comes next: stage 1 without a factory and stage 3 for
    /// level 1. Level 2 also previews stage 3.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false, null)]
    [InlineData(null, 0, true, 1)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, -1, false, 1)]
    [InlineData(1, -1, true, 3)]
    [InlineData(2, -1, true, 3)]
    public void AFactoryShowsItsStageAndReplacesTheModelBefore(int? level, int daysLeft, bool preview, int? stage)
    {
        using var app = ModelApp.WithGalaxies();
        Core.balance = Balance.Load();
        var data = Core.balance.buildings.factory;
        // Each stage is a plain box named after it, so the name of the building found tells which
        // stage was chosen.
        Core.content.buildingStages = data.stages.ToDictionary(name => name, name => (Func<BuildingModel>)(() =>
            new MeshRenderer(Shape.Box(1, 1, 1), new MeshMaterial("wall", Color.white)) { name = name }.Attach(new Hut())));
        var planet = ModelApp.PlanetWith("\"rarity\": 1");
        if (level is not null)
            planet.factory = new() { level = level.Value, productionDate = Zet.ServerTime.now.AddDays(daysLeft) };
        Scene.Create(new PlanetGenerator()).GeneratePlanet(planet, null, loading: false, null);
        var model = Scene.Find<PlanetData>()!;
        Assert.Same(model.node.Find<BuildingModel>(), planet.factory?.model);
        // Puts up a first preview so that the call below has something to replace; the check for a
        // single standing building would catch one left behind.
        model.PlaceBuilding(data, preview: true);

        var placed = model.PlaceBuilding(data, preview);

        var standing = model.node.FindAll<BuildingModel>().Select(hut => hut.name);
        Assert.Equal(stage is null ? [] : [data.stages[stage.Value]], standing);
        Assert.Equal(preview, placed?.node is MeshRenderer { material.shading: Shading.Hologram });
        Assert.Null(model.PlaceBuilding(Core.balance.buildings.gate, preview: true));
    }

    sealed class Hut : BuildingModel
    {
        public override void Init(Planet planet) { }
    }
}
