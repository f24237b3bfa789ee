/*
 * Checks how a ship's values shape its model: which variant of each module shows, how tall the
 * model is, how it is painted and when it turns on a card. Ship builds each subject from the
 * balance row of its rank plus offsets, so the tests don't depend on the balance's actual numbers.
 * The app is set up with each test's instance and disposed of after it.
 */
using Zet.Astravel;

namespace Tests;

public sealed class SpaceshipModelTests : IDisposable
{
    readonly ModelApp app = ModelApp.WithGalaxies();

    public void Dispose() => app.Dispose();

    /// <summary>A ship whose values lie by so much above or below those of its rank.</summary>
    internal static Spaceship Ship(int rank, int engine = 0, int people = 0, int radar = 0, int number = 0)
    {
        var usual = Spaceship.balance.ranks[rank];
        return ModelApp.ShipWith($$"""
            "number": {{number}}, "rank": {{rank}}, "engine": {{usual.engine + engine}}, "radar": {{usual.radar + radar}},
            "resources": { "0": {{usual.people + people}} }
            """);
    }

    [Fact]
    public void EveryRankHasAModelOfItsOwnThatIsGranderThanTheLast()
    {
        var heights = Spaceship.balance.ranks.Select(rank => SpaceshipModel.Create(Ship(rank.number)).height).ToList();
        // Distinct drops a repeated height and Order sorts the rest, so this fails both when two
        // ranks are equally tall and when a higher rank is shorter.
        Assert.Equal(heights.Distinct().Order(), heights);
    }

    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(1, -1, 0)]
    [InlineData(0, 1, -1)]
    public void EachValuePicksItsModuleAndTheEnginePicksTheFlare(int engine, int people, int radar)
    {
        var model = SpaceshipModel.Create(Ship(rank: 2, engine, people, radar));
        // The offsets -1, 0 and 1 pick the variants 0, 1 and 2. The three differ in every row, so
        // a module that went by another's value would be caught.
        Assert.Equal([engine + 1], Shown(model.engineModules));
        Assert.Equal([people + 1], Shown(model.peopleModules));
        Assert.Equal([radar + 1], Shown(model.radarModules));
        Assert.Empty(Shown(model.flightFlares));
        model.Ignite();
        Assert.Equal([engine + 1], Shown(model.flightFlares));

        static IEnumerable<int> Shown(Node[] variants) => Enumerable.Range(0, variants.Length).Where(i => variants[i].active);
    }

    [Fact]
    public void AShipOnACardTurnsInViewAndRestsOutOfIt()
    {
        App.displaySize = new(1280, 720);
        // As many cards as a list shows at once, so that each waits for its turn to be drawn again.
        ModelView[] cards = [.. Enumerable.Range(0, 8).Select(_ => new ModelView { width = 150, height = 100, takesTurns = true })];
        Scene.root.Add(new Canvas(Canvas.screensOrder, Kit.Row(cards)));
        var shown = cards.Select(card => SpaceshipModel.ShowOn(card, Ship(rank: 2, engine: 1)).node).ToList();
        var model = shown[0];

        Assert.Equal(10, TurnInASecond(), 0.5f);
        model.position.X += 1000;
        Assert.Equal(0, TurnInASecond());
        model.position.X -= 1000;
        Assert.Equal(10, TurnInASecond(), 0.5f);

        // The first advance lets a move of the model take effect, so that only the steady turn is
        // measured.
        float TurnInASecond()
        {
            app.AdvanceDrawn(6);
            var before = model.eulerAngles.Y;
            app.AdvanceDrawn(20);
            return model.eulerAngles.Y - before;
        }
    }

    [Fact]
    public void PaintFollowsFromTheValuesBeforeAnUpgradeAndLeavesOtherDrawsAlone()
    {
        var state = Rng.shared.state;
        var first = SpaceshipModel.Create(Ship(rank: 3, engine: 10, people: 100, radar: 10));
        var paint = Paint(first);
        Assert.Equal(state, Rng.shared.state);

        // Moving the shared generator on shows that the equal paint below doesn't hang on its
        // state.
        Rng.shared.state++;
        var upgraded = Ship(rank: 3, engine: 22, people: 220, radar: 24);
        Assert.NotEqual(paint, Paint(SpaceshipModel.Create(upgraded)));
        Assert.Equal(paint, Paint(first));
        // With krl set, the raised values 22, 220 and 24 must give the same paint as 10, 100 and
        // 10 did.
        upgraded.krl = 1;
        Assert.Equal(paint, Paint(SpaceshipModel.Create(upgraded)));

        static List<Color> Paint(SpaceshipModel model) =>
            [.. model.node.FindAll<MeshRenderer>().SelectMany(part => part.materials).Select(material => material.color)];
    }
}
