/*
 * Checks the galaxy grid and the way server overviews are applied to it. Galaxy.Update fills the
 * shared Galaxy.all with galaxies and their sectors, and a repeated update refreshes those objects
 * instead of replacing them. The tests cover neighbours, distances and lookups on the 20 by 10
 * home galaxy, then groups, prices, gates and rent from a later overview, and finally a galaxy
 * whose chain is unknown.
 */
using Zet.Astravel;
using static Tests.ModelApp;

namespace Tests;

public sealed class GalaxyTests : IDisposable
{
    readonly ModelApp app = WithGalaxies();

    /// <summary>
    /// The first galaxy of WithGalaxies, 20 sectors along x and 10 along y.
    /// </summary>
    static Galaxy home => Galaxy.all[0];

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheGridWrapsRoundItsSpokesOnly()
    {
        Assert.Equal((1_000_000, 5000), (home.maxPlanets, home.maxPlanetsInSector));
        // Neighbours come in a fixed order: x - 1, y + 1, x + 1, y - 1. Only y wraps, so from y =
        // 9 the next is 0, while past either end of x the entry is null and prints as an empty
        // string.
        Assert.Equal(["4, 9", "5, 0", "6, 9", "5, 8"], home.sectors[5, 9].neighbours.Select(sector => $"{sector}"));
        Assert.Equal(["", "0, 1", "1, 0", "0, 9"], home.sectors[0, 0].neighbours.Select(sector => $"{sector}"));
        Assert.Null(home.sectors[19, 3].neighbours[2]);
        // Going from y = 1 through 0 to 9 takes 2 steps rather than 8.
        Assert.Equal(2, home.sectors[2, 1].Distance(home.sectors[2, 9]));
        Assert.Equal(19, home.sectors[0, 1].Distance(home.sectors[19, 1]));
        // A sector's number is x + 20 * y: 43 = 3 + 2 * 20. Valid numbers end at 199.
        Assert.True(home.GetSector(43, out var third) && third == home.sectors[3, 2]);
        Assert.False(home.GetSector(200, out _) || home.GetSector(-1, 0, out _));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(25, 2)]
    [InlineData(49, 3)]
    [InlineData(81, 4)]
    public void NeighboursComeFromTheSmallestSquareThatHasEnough(int count, int radius)
    {
        // The sector itself counts, so radius r holds (2r + 1)² sectors: 9 fit in radius 1, and a
        // tenth needs radius 2. From y = 5 even radius 4 stays within 1 to 9, so the plain
        // differences below need no wrapping.
        var found = home.sectors[10, 5].GetNeighbors(count)!;
        Assert.Equal(count, found.Distinct().Count());
        Assert.Equal(radius, found.Max(sector => Math.Max(Math.Abs(sector.x - 10), Math.Abs(sector.y - 5))));
    }

    [Fact]
    public void ALaterOverviewRefreshesTheSameSectors()
    {
        var sector = home.sectors[3, 4];
        List<string> events = [];
        Galaxy.onGroupsUpdated += galaxy => events.Add(galaxy.name);
        Galaxy.onUpdated += () => events.Add("updated");
        // Besides good entries this has a sector outside the grid, one without a count and a bare
        // number. The first and last are dropped and the one without a count stays, so both groups
        // end up with two sectors. A missing legendary planet reads as -1.
        Galaxy.Update(List("""
            [{ "id": 0, "rentPrice": 2, "prices": { "0": 50, "3": 25000 }, "gates": { "7": [1, 42], "8": [9, 1] },
               "groups": [{ "planet": 5, "sectors": [[0, 0, 900], [3, 4, 40], [99, 0, 1]] },
                          { "sectors": [[5, 5, 40], [6, 6], 3] }] }]
            """));
        home.UpdateRent(List("[[3, 4, 6], [200, 4, 1], [1]]"));

        // Each galaxy reports its groups, even Edge, which this overview leaves out; the general
        // event follows once.
        Assert.Equal(["Home", "Edge", "updated"], events);
        // The 900 planets in sector 0, 0 are passed over, and of the two sectors with 40 the
        // earlier one wins.
        Assert.Same(sector, home.FindSectorWithMaxPlanetsCount());
        Assert.Same(home.sectors[0, 1], home.FindSectorWithMinPlanetsCount());
        Assert.Equal((40, 6, 0), (sector.planetsCount, sector.planetsForRentCount, sector.group!.index));
        Assert.Equal(
            [(2, 5), (2, -1)],
            home.sectorGroups.Select(group => (group.sectors.Count, group.discoveredLegendaryPlanet)));
        Assert.Equal(0.002, home.planetRecomendedRentPrice);
        Assert.Equal([0.05, 0, 0, 25, 0], Enum.GetValues<Planet.Rarity>().Select(home.GetPlanetRecomendedPrice));
        // Gate 7 leads to galaxy 1, planet 42. Gate 8 names galaxy 9, which does not exist, so it
        // has no way.
        Assert.Equal(("Edge", 42), home.GetWay(new() { number = 7 }) is { } way ? (way.sector.galaxy.name, way.number) : default);
        Assert.Null(home.GetWay(new() { number = 8 }));
    }

    [Fact]
    public void AGalaxyOnAnUnknownChainLeavesTheOthersUnderTheirIds()
    {
        const string overview = """
            [{ "id": 0, "bcId": 2, "size": [4, 4], "rentPrice": 1 }, { "id": 1, "bcId": "matic", "size": [4, 4], "rentPrice": 2 },
             { "id": 2, "bcId": "ethereum", "size": [4, 4], "rentPrice": 3 }]
            """;
        Galaxy.SetCurrent(Galaxy.all[1]);
        // WithGalaxies has already loaded a galaxy 0, so the engine restarts to begin without one.
        // The choice of Edge must survive this.
        app.RestartEngine();
        app.Boot();
        Galaxy.Update(List(overview));
        // Applying the same overview twice must not list a galaxy twice.
        Galaxy.Update(List(overview));

        Assert.Equal(
            [("Edge", 0.002), ("Plasma", 0.003)],
            Galaxy.all.Select(galaxy => (galaxy.name, galaxy.planetRecomendedRentPrice)));
        Assert.Equal("Edge", Galaxy.current.name);
        Assert.Same(Galaxy.Find("edge"), PlanetWith(""" "s": [1, 0, 0] """).sector.galaxy);
        // Galaxy.all is indexed by id although it lists only the two known galaxies, so id 2 still
        // finds Plasma. A planet of the skipped galaxy 0 cannot be read and gives null.
        Assert.Same(Galaxy.all[2], PlanetWith(""" "s": [2, 0, 0] """).sector.galaxy);
        Assert.Null(PlanetWith(""" "s": [0, 0, 0] """));
    }
}
