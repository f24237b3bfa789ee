/*
 * Tests how the models of legendary planets are fetched, replaced, dropped and parsed. Most tests
 * start a Journey, whose sandbox records requests and can answer with faults, and ask for models
 * through Ask, which gathers what is delivered in arrived. The answer comes some frames later, so
 * a test has to run the journey before it looks at arrived. The last test needs no journey and
 * hands text straight to the parser.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

public sealed class LegendaryPlanetTests
{
    const string standInWarning = "Cant generate planet model";

    readonly List<PlanetData> arrived = [];

    [Fact]
    public void EveryLegendHasAModelOfItsOwnAndIsFetchedOnce()
    {
        using var journey = new Journey(planetCount: 0);
        string[] names = ["startree", .. Galaxy.planetsWithTerminal];

        // Goes through the names twice and waits for each model before asking for the next, so the
        // second round finds the first one finished. There are 14 different models for 13 bundle
        // requests, so at least one needs no bundle.
        foreach (var (i, name) in names.Concat(names).Index())
        {
            Ask(name);
            journey.Until(() => arrived.Count > i);
        }

        Assert.DoesNotContain(journey.log, entry => entry.text.Contains(standInWarning));
        Assert.Equal(14, arrived.DistinctBy(model => model.body.elements[0].mesh.vertices.Length).Count());
        Assert.Equal(13, journey.sandbox.requests.Count(request => request.path.Contains("/bundles/")));
    }

    /// <summary>
    /// A missing name, or a path hidden in the name or the url, is turned down before a request
    /// goes out. An unknown name and a broken archive are noticed only after one request.
    /// </summary>
    [Theory]
    [InlineData(null, "1", 0)]
    [InlineData("../../game/overview", "1", 0)]
    [InlineData("leng", "1/../../x", 0)]
    [InlineData("startree", "2", 0)]
    [InlineData("unheard_of", "1", 1)]
    [InlineData("khorat", "1", 1)]
    public void AModelThatCannotBeHadIsReplaced(string? name, string url, int requests)
    {
        using var journey = new Journey(planetCount: 0);
        journey.ExpectErrors("/bundles/");
        journey.sandbox.faults.Add("khorat", Fault.Answer("no archive"));
        // Starting the journey makes requests of its own, so only those after this point are
        // counted.
        var before = journey.sandbox.requests.Count;

        Ask(name, url);
        journey.Until(() => arrived.Count == 1 && journey.isIdle);

        Assert.NotEmpty(arrived[0].body.elements);
        Assert.Contains(journey.log, entry => entry.text.Contains(standInWarning));
        Assert.Equal(requests, journey.sandbox.requests.Count - before);
    }

    [Fact]
    public void AModelThatComesLateIsDropped()
    {
        using var journey = new Journey(planetCount: 0);
        // Four requests, one delivery: bhali replaces leng on the same parent, homer loses its
        // parent, and haull is given up when the shown model is set to null. The loader has to
        // close even though haull never arrives.
        var (reused, gone) = (Scene.root.Add(new Node()), Scene.root.Add(new Node()));

        Ask("leng", parent: reused);
        Ask("bhali", parent: reused);
        Ask("homer", parent: gone);
        gone.Destroy();
        Ask("haull");
        Assert.True(journey.ui.loader.isShown);
        journey.ui.universe.PlanetSetModel(null);
        journey.Advance(2);

        Assert.Equal("bhali", Assert.Single(arrived).planet.name);
        Assert.Single(Scene.FindAll<PlanetData>());
        Assert.False(journey.ui.loader.isShown);
    }

    /// <summary>
    /// The text is repeated the given number of times, so that a short line can reach a limit: 4000
    /// lines of 10 characters make 40000, too long even though they are comments.
    /// </summary>
    [Theory]
    [InlineData("", 1, "no body")]
    [InlineData("matte: ball 2 1\nmatte: ball 2 1 | explode", 1, "line 2: 'explode' is no step")]
    [InlineData("matte: ball 9999 1", 1, "from 1 to 10")]
    [InlineData("matte: ball 1 NaN", 1, "needs a number")]
    [InlineData("matte: ball 1 1 | paint", 1, "lacks a value")]
    [InlineData("matte: itself", 1, "is no shape")]
    [InlineData("matte: ball 1 1 | scale 999", 1, "too far")]
    [InlineData("matte: ball 1 1 | plant 5 0 1 0", 1, "needs terrain")]
    [InlineData("matte: terrain 1 1 0 0 0 | ground .5 1 1 FFFFFF FFFFFF", 1, "rise to 1")]
    [InlineData("a: ball 10 1 | around 100 0 | around 100 0", 1, "too many faces")]
    [InlineData("a: ball 1 1\na: a\n", 40, "too many faces")]
    [InlineData("matte: ball 10 1\n", 7, "too many faces")]
    [InlineData("a: ball 10 1 | scale 1 | scale 1 | stand\n", 100, "too many faces")]
    [InlineData("part 0 0 0\n", 20, "too often")]
    [InlineData("# padding\n", 4000, "too long")]
    public void ABadModelFileIsRefused(string lines, int times, string problem) => Assert.Contains(problem,
        Assert.Throws<FormatException>(() => LegendaryModel.Parse(string.Concat(Enumerable.Repeat(lines, times)))).Message);

    /// <summary>
    /// Loading is asked for when there is no parent, so the loader appears for such requests alone.
    /// </summary>
    void Ask(string? name, string url = "1", Node? parent = null) => Core.ui.universe.planetGenerator.GeneratePlanet(
        new() { name = name, url = url, rarity = Planet.Rarity.Legendary }, parent, loading: parent is null, arrived.Add);
}
