/*
 * Plays the galaxy map and the universe view with mouse and keyboard: turning, picking sectors,
 * filtering, changing galaxy and restarting. Most checks compare the set of lit sectors, or the
 * parameters with which the planet list opens after a click. A filter asks the server, so tests
 * wait until the map is no longer downloading before they read the lit sectors. Clicked sectors
 * are taken from the columns below nine.
 */
using Sandbox;
using Zet;
using Zet.Astravel;
using Core = Zet.Astravel.Core;
using Galaxy = Zet.Astravel.Galaxy;

namespace Tests;

public class GalaxyJourneys
{
    const string planetQuery = "/marketplace/all";

    /// <summary>
    /// Read anew at each use, so that it also holds after a restart.
    /// </summary>
    static Universe universe => Core.ui.universe;

    /// <summary>
    /// The sectors are a two-dimensional array, which has no typed enumeration of its own, hence
    /// the cast.
    /// </summary>
    static IEnumerable<Sector> sectors => Galaxy.current.sectors.Cast<Sector>();

    /// <summary>
    /// Builds a new set at each read, so a local that holds one is a snapshot and does not follow
    /// the map.
    /// </summary>
    static HashSet<Sector> highlighted => [.. sectors.Where(sector => sector.view!.isHighlight)];

    [Fact]
    public void TheMouseTurnsAndZoomsTheCameraButNotFromAPanel()
    {
        using var journey = new Journey(planetCount: 1500);
        var (orbit, core) = (universe.camOrbit, journey.PixelOf(universe.galaxyView.node));
        var (pitch, distance) = (orbit.y, orbit.distance);
        journey.Look("galaxy");

        // A point just inside the corner of the navigation bar. A drag or a wheel that begins
        // there must leave the camera alone, even when the drag ends over the map.
        var onBar = journey.ui.screens.galaxy.navigation.pixelRect.position + new Vector2(4);
        journey.Drag(onBar, core);
        journey.MoveTo(onBar);
        journey.Wheel(3);
        Assert.Equal((0, pitch, distance), (orbit.x, orbit.y, orbit.distance));

        // A drag that ends on the sector where it began is no click either.
        var busiest = journey.PixelOf(Galaxy.current.FindSectorWithMaxPlanetsCount().view!.node);
        // Measured in canvas units, so the turn does not depend on the window's size: 100 units
        // give 24 degrees.
        journey.Drag(busiest, busiest + new Vector2(100 * Canvas.pixelsPerUnit, 0));
        journey.Advance(3);
        Assert.Equal(24, orbit.node.eulerAngles.Y, 0.1f);
        Assert.True(journey.ui.screens.galaxy.isCurrent);

        // A drag this long pushes the pitch beyond its limit, by at most half of it, and after the
        // release the camera swings back to the limit itself.
        journey.Drag(core, core + new Vector2(0, 900));
        Assert.InRange(orbit.y, pitch + orbit.maxLimit.Y + 1, pitch + 1.5f * orbit.maxLimit.Y + 0.1f);
        journey.Advance(3);
        Assert.Equal(pitch + orbit.maxLimit.Y, orbit.node.eulerAngles.X, 0.1f);

        journey.MoveTo(core);
        // Far more wheel than needed, to show that zooming in stops at about half the distance.
        journey.Wheel(100);
        Assert.InRange(Vector3.Distance(orbit.node.worldPosition, orbit.target.worldPosition), distance / 2, distance * 0.6f);
        journey.Look("galaxy_close");
    }

    [Fact]
    public void ASectorIsNamedUnderThePointerAndOpensItsPlanets()
    {
        using var journey = new Journey(planetCount: 1500);
        var busiest = Galaxy.current.FindSectorWithMaxPlanetsCount();
        // A sector without planets must not open a list when clicked.
        var empty = sectors.First(sector => sector is { x: 8, planetsCount: 0 });

        journey.ClickSector(empty);
        journey.Advance(1);
        Assert.True(journey.ui.screens.galaxy.isCurrent);

        journey.MoveTo(journey.PixelOf(Galaxy.current.sectors[12, 9].view!.node));
        journey.WaitFor("galaxySector".Localize("12,9"));
        journey.Look("galaxy_hover");
        // The pointer over the bar no longer points at the map, so the sector's name must go.
        journey.MoveTo(journey.ui.screens.galaxy.navigation.pixelRect.center);
        Assert.False(journey.Sees("galaxySector"));

        journey.ClickSector(busiest);
        Assert.Same(busiest, journey.WaitForScreen(journey.ui.screens.planets).initParams!["sector"]);
        // The list covers the map, which is frozen meanwhile and must be live again after the
        // return.
        Assert.True(Freezer.isON);

        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        // On the galaxy screen there is nothing to go back to, so this Escape changes nothing.
        journey.Press(Key.Escape);
        journey.Advance(1);
        Assert.True(journey.ui.screens.galaxy.isCurrent && !Freezer.isON && universe.galaxyView.heatmapRenderer.isLive);
    }

    [Fact]
    public void EachPlanetFilterOpensOnlyItsOwnSectorsAndNarrowsTheList()
    {
        using var journey = new Journey(planetCount: 600);
        var (dropdown, map) = (journey.ui.screens.galaxy.filter.planetFilterDropdown, universe.galaxyView);
        // Copied once, as planet counts do not depend on the filter; which of these are lit is
        // asked again at each click.
        IEnumerable<Sector> inSight = [.. sectors.Where(sector => sector is { x: < 9, planetsCount: > 0 })];

        Choose(PlanetFilter.legendaryPlanets);
        Assert.Null(ParametersOf(inSight.First(sector => !highlighted.Contains(sector))));
        Assert.Equal(Planet.Rarity.Legendary, ParametersOf(inSight.First(highlighted.Contains))!["rarity"]);

        // Signed out, even a lit cell has no planets of the player's to list.
        Choose(PlanetFilter.myPlanets);
        map.Highlight([inSight.First()]);
        Assert.Null(ParametersOf(inSight.First()));
        journey.SignInAsVeteran();
        journey.Until(() => highlighted.Count > 0);
        // With the player's own planets the list searches for his address and sets no sale filter.
        var own = ParametersOf(inSight.First(highlighted.Contains))!;
        Assert.Equal((journey.user.address, null), (own["search"], own.GetValueOrDefault("sale")));

        Choose(PlanetFilter.corpTerritories);
        // Territories restrict no clicks: a sector that is not lit opens too, and its list gets
        // nothing but order and sector.
        var any = inSight.First(sector => !highlighted.Contains(sector));
        Assert.Equal(["sort", "sector"], ParametersOf(any)!.Keys);

        void Choose(PlanetFilter filter)
        {
            // Sets the value directly instead of clicking through the dropdown, then waits for the
            // reply.
            dropdown.SetValue((int)filter);
            journey.Until(() => !map.isDownloading);
        }

        // Null when the click leaves the map on screen.
        JsonDict? ParametersOf(Sector sector)
        {
            journey.ClickSector(sector);
            // Gives the click a second to take effect, since a screen that has not opened yet
            // would look like a refusal.
            journey.Advance(1);
            if (journey.ui.screens.galaxy.isCurrent)
                return null;
            var parameters = journey.WaitForScreen(journey.ui.screens.planets).initParams!;
            // Goes back to the map, so that calls can follow one another.
            journey.Press(Key.Escape);
            journey.WaitForScreen(journey.ui.screens.galaxy);
            return parameters;
        }
    }

    [Fact]
    public void TheArrowsAndEnterChooseASectorAndAGalaxy()
    {
        using var journey = new Journey(planetCount: 600);
        journey.Choose("allPlanets", "sellingPlanets");
        journey.Until(() => highlighted.Count > 0);
        List<Sector> visited = [];
        // Records each sector that the keyboard enters, and the last entry is the one that Enter
        // should open.
        GalaxyView.sectorView_OnEnter += visited.Add;
        foreach (var key in new[] { Key.Down, Key.Left, Key.Left, Key.Down })
            journey.Press(key);
        journey.Look("galaxy_keys");
        // Four presses must lead to four different sectors, and all of them lit: the arrows skip
        // those that the filter leaves dark.
        Assert.Equal(4, visited.Distinct().Count(highlighted.Contains));
        Assert.True(journey.Sees("galaxySector".Localize($"{visited[^1].x},{visited[^1].y}")));
        journey.Press(Key.Enter);
        Assert.Same(visited[^1], journey.WaitForScreen(journey.ui.screens.planets).initParams!["sector"]);
        // With the list open, an arrow must not focus anything.
        journey.Press(Key.Left);
        Assert.Null(Focus.current);
        journey.EscapeToGalaxy();

        journey.Click("navigationUniverse");
        journey.Advance(2);
        foreach (var key in new[] { Key.Down, Key.Up, Key.Right })
            journey.Press(key);
        journey.Look("universe_keys");
        journey.Press(Key.Enter);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        Assert.Equal("Plasma", Galaxy.current.name);
    }

    /// <summary>
    /// Walks the map as a graph: beginning with one cell, it asks for the neighbour in each of four
    /// directions and goes on from every new cell. A cell that is never found could not be chosen
    /// by keyboard from the first one.
    /// </summary>
    [Fact]
    public void TheArrowsReachEverySectorWithPlanets()
    {
        using var journey = new Journey(planetCount: 600);
        journey.PixelOf(universe.galaxyView.node);
        // Directions are judged on the screen, so each cell is paired with its place in pixels. A
        // cell that has none would throw here.
        var spots = universe.galaxyView.choices
            .ToDictionary(cell => cell, cell => universe.view.WorldToPixels(cell.node.worldPosition)!.Value);
        List<Collider> reached = [spots.Keys.First()];
        Vector2[] ways = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        // The list grows while the loop runs, and the count is read again at each turn.
        for (var i = 0; i < reached.Count; i++)
        {
            // A direction without a neighbour gives null, which OfType drops. Except removes
            // repeats and cells already known, so each enters once and the loop ends.
            reached.AddRange([.. ways
                .Select(way => WorldCursor.Next(spots.Select(spot => (spot.Key, spot.Value)), spots[reached[i]], way))
                .OfType<Collider>().Except(reached)]);
        }
        Assert.Equal(sectors.Count(sector => sector.planetsCount > 0), reached.Count);
    }

    [Fact]
    public void FiltersHighlightTheirSectorsAndOutliveARestart()
    {
        using var journey = new Journey(planetCount: 600);
        // Nobody is signed in yet, so no planet is the player's own. Signing in must light the
        // sectors without a new choice.
        journey.Choose("allPlanets", "myPlanets");
        Assert.Empty(highlighted);
        journey.SignInAsVeteran();
        journey.Until(() => highlighted.Count > 0);
        Assert.Equal(journey.user.GetPlanetSectors(Galaxy.current).ToHashSet(), highlighted);

        journey.Choose("myPlanets", "sellingPlanets");
        journey.Until(() => !universe.galaxyView.isDownloading);
        // A snapshot for the clicks below and for the comparison after the restart, which goes by
        // count only.
        var selling = highlighted;
        journey.Look("galaxy_selling");
        journey.ClickSector(sectors.First(sector => sector is { x: < 9, planetsCount: > 0 } && !selling.Contains(sector)));
        journey.Advance(1);
        Assert.True(journey.ui.screens.galaxy.isCurrent);
        journey.ClickSector(selling.First(sector => sector.x < 9));
        Assert.Equal(SaleStatus.Yes, journey.WaitForScreen(journey.ui.screens.planets).initParams!["sale"]);
        journey.Press(Key.Escape);

        // Switches the stars off; this setting has to outlast the restart just as the filter does.
        journey.Click("galaxyStars");
        journey.Restart();
        journey.Until(() => highlighted.Count == selling.Count);
        Assert.False(universe.galaxyView.particles.isLive);
        journey.Look("galaxy_without_stars");

        // Without the grid there is neither a heatmap nor a filter to choose.
        journey.Click("galaxyGrid");
        Assert.False(journey.CanClick("sellingPlanets") || universe.galaxyView.heatmapRenderer.isLive);
    }

    /// <summary>
    /// Changes the filter several times without waiting, so that replies to earlier choices can
    /// still arrive after the last one. Whatever comes late must not change what the last choice
    /// shows.
    /// </summary>
    [Fact]
    public void TheLastChoiceOfFilterWinsOverRepliesUnderWay()
    {
        using var journey = new Journey();
        var (dropdown, map) = (journey.ui.screens.galaxy.filter.planetFilterDropdown, universe.galaxyView);
        dropdown.SetValue((int)PlanetFilter.legendaryPlanets);
        journey.Until(() => !map.isDownloading);
        var legendary = highlighted;
        Assert.NotEmpty(legendary);

        Assert.Empty(AfterChoosing(PlanetFilter.sellingPlanets, PlanetFilter.allPlanets));
        // Without a filter the map wears its heat mesh; with one it wears the other, as the reload
        // test below checks.
        Assert.Same(map.heatMesh, map.heatmapRenderer.mesh);
        Assert.Equal(legendary, AfterChoosing(PlanetFilter.sellingPlanets, PlanetFilter.legendaryPlanets));
        // The first and the last choice are the same here, with another request in between.
        Assert.Equal(legendary,
            AfterChoosing(PlanetFilter.legendaryPlanets, PlanetFilter.sellingPlanets, PlanetFilter.legendaryPlanets));

        // Nothing is cached, and no reply comes between the choices.
        HashSet<Sector> AfterChoosing(params PlanetFilter[] choices)
        {
            dropdown.SetValue((int)PlanetFilter.allPlanets);
            map.Setup(Galaxy.current);
            foreach (var choice in choices)
                dropdown.SetValue((int)choice);
            journey.Until(() => !map.isDownloading);
            return highlighted;
        }
    }

    [Fact]
    public void AReloadedMapKeepsItsSectorsLitUntilTheNewAnswer()
    {
        using var journey = new Journey();
        var map = universe.galaxyView;
        journey.Choose("allPlanets", "sellingPlanets");
        journey.Until(() => !map.isDownloading);
        var selling = highlighted;
        Assert.NotEmpty(selling);

        // As each reload of the overview does.
        map.Setup(Galaxy.current);
        // Proves that the reload really is waiting for an answer, as otherwise the next check
        // would say nothing.
        Assert.True(map.isDownloading);
        Assert.Equal(selling, highlighted);
        Assert.Same(map.bwMesh, map.heatmapRenderer.mesh);
        journey.Until(() => !map.isDownloading);
        Assert.Equal(selling, highlighted);

        // Another filter is different: the old sectors no longer answer the question and must go
        // dark at once.
        journey.Choose("sellingPlanets", "legendaryPlanets");
        Assert.Empty(highlighted);
    }

    /// <summary>Either by way of another filter, or by picking the one shown once more.</summary>
    [Theory]
    [InlineData("allPlanets")]
    [InlineData("sellingPlanets")]
    public void AFailedFilterShowsOneErrorAndIsTriedAgainWhenChosenAgain(string between)
    {
        using var journey = new Journey();
        journey.ExpectErrors("internal error");
        // Requests are refused within this block only, so the later choice meets a working server.
        using (journey.sandbox.faults.Add(planetQuery, Fault.Refuse()))
        {
            journey.Choose("allPlanets", "sellingPlanets");
            journey.WaitForScreen(journey.ui.commonPopup);
            journey.Press(Key.Escape);
            // Time for a second popup to appear, if the failure were reported twice.
            journey.Advance(2);
            Assert.True(journey.ui.screens.galaxy.isCurrent);
        }
        Assert.Empty(highlighted);
        journey.Choose("sellingPlanets", between);
        // Passing through another filter needs a second step to come back; picking the same one
        // again does not.
        if (between != "sellingPlanets")
            journey.Choose(between, "sellingPlanets");
        journey.Until(() => highlighted.Count > 0);
        Assert.Equal(PlanetFilter.sellingPlanets, Core.options.game.planetFilter);
    }

    [Fact]
    public void AnotherGalaxyIsChosenFromAfarAndRemembered()
    {
        using var journey = new Journey(SystemLanguage.Russian, planetCount: 1500);
        journey.Click("navigationUniverse");
        journey.Look("universe", settleSeconds: 2);
        // Leaving the overview without a choice must keep the current galaxy.
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        Assert.Equal("Home", Galaxy.current.name);
        journey.Look("galaxy_russian", settleSeconds: 2);

        journey.FlyTo(Galaxy.Names.Plasma);
        journey.Look("galaxy_plasma", settleSeconds: 2);
        journey.FlyTo(Galaxy.Names.Edge);
        // Of the three maps only the one in use may be live.
        Assert.Equal([false, true, false], universe.galaxyViews.Select(map => map.isLive));
        // This galaxy offers neither corporations nor a shop, so the bar must not show them.
        Assert.False(journey.Sees("navigationCorps") || journey.Sees("navigationShop"));

        journey.Restart();
        journey.WaitFor("Edge");
        // The restart must also bring the right map, which a sector far down the grid confirms by
        // its name.
        journey.MoveTo(journey.PixelOf(Galaxy.current.sectors[5, 30].view!.node));
        journey.WaitFor("5,30");
        journey.Look("galaxy_edge");
    }

    [Fact]
    public void TheBarPointsANewPlayerAtTheNextStep()
    {
        using var journey = new Journey();
        var bar = journey.ui.screens.galaxy.navigation;
        // Signed out, the only arrow points at the user's button, and ships and history are
        // closed.
        Assert.Equal([bar.userButton], PointedAt());
        Assert.False(journey.CanClick("navigationShips") || journey.CanClick("navigationHistory"));

        journey.SignUpAsNewcomer();
        journey.Until(() => bar.planetsButton.arrow.active);
        Assert.Equal([bar.planetsButton, bar.spaceshipsButton], PointedAt());
        journey.Look("galaxy_newcomer");

        // Each open button must lead away from the galaxy and let Escape lead back. Whether a
        // button is open is asked just before its turn.
        foreach (var button in bar.FindAll<NavigationButton>().Where(button => button.interactable))
        {
            // Done at each turn, as toasts may come up between clicks.
            journey.DismissToasts();
            journey.Click(button);
            journey.Until(() => !journey.ui.screens.galaxy.isCurrent && journey.isIdle, what: button.caption);
            journey.Press(Key.Escape);
            journey.WaitForScreen(journey.ui.screens.galaxy);
        }
        journey.Click("navigationHelp");
        // Help opens a link instead of a screen, and it must be the only link of the whole
        // journey.
        Assert.Single(journey.host.openedLinks);

        // Evaluated at each call and in the bar's order, which the expected lists follow.
        IEnumerable<NavigationButton> PointedAt() => bar.FindAll<NavigationButton>().Where(button => button.arrow.active);
    }
}
