/*
 * Checks the galaxy scene behind the screens: freezing after a zoom, the camera's pivot, the heat
 * map, the framing keys and the intro flight. Each test opens its own Journey, moves it on by
 * time, keys or clicks, and then reads the state of the camera and the views.
 */
using Zet;
using Zet.Astravel;

namespace Tests;

public class UniverseTests
{
    [Fact]
    public void AFreezeOnArrivalIsDroppedWhenAScreenWantsTheSceneMeanwhile()
    {
        using var journey = new Journey();
        var universe = journey.ui.universe;
        // Freeze is handed over as the callback for the zoom's end. Unfreeze comes half a second
        // in and must cancel it. The check falls 1.5 seconds after the start, while the second
        // zoom below has frozen the scene within 1.1.
        universe.GalaxyZoom(animate: true, universe.Freeze);
        journey.Advance(0.5);
        universe.Unfreeze();
        journey.Advance(1);
        Assert.False(Freezer.isON);

        universe.GalaxyZoom(animate: true, universe.Freeze);
        journey.Advance(1.1);
        Assert.True(Freezer.isON && !universe.camOrbit.enabled && !universe.galaxyView.particles.active);
    }

    [Fact]
    public void ThePivotOutlivesItsTargetAndFollowsAChangeOfGalaxy()
    {
        using var journey = new Journey();
        var (universe, orbit) = (journey.ui.universe, journey.ui.universe.camOrbit);
        Galaxy.SetCurrent(Galaxy.Get(2)!);
        Assert.Equal(universe.galaxyViews[2].node.worldPosition, orbit.target.worldPosition);

        var planet = universe.node.Add(new Node());
        orbit.Zoom(planet.Add(new Node("Building") { position = new(1, 2, 3) }), Vector3.Zero, 2, animate: false);
        // The pivot hangs below the planet here, so it has to be released before the planet is
        // destroyed. It must then keep its place in the world.
        orbit.RemoveTarget(planet);
        planet.Destroy();
        journey.Frame();
        Assert.Equal((true, new Vector3(1, 2, 3)), (orbit.target.Exists(), orbit.target.worldPosition));
    }

    [Fact]
    public void HeatRunsFromTheEmptiestSectorToTheFullestAndSurvivesEqualCounts()
    {
        using var journey = new Journey();
        var (map, galaxy, heat) = (journey.ui.universe.galaxyView, Galaxy.current, GalaxyLook.all[0].heatGradient);
        // With 4 planets everywhere the range from emptiest to fullest is zero, and each cell must
        // still get a proper colour, that at 0.02.
        foreach (var sector in galaxy.sectors)
            (sector.planetsCount, sector.group) = (4, null);
        map.Setup(galaxy);
        Assert.All(map.sectorViews, cell => Assert.Equal(heat.Evaluate(0.02f), cell.heatmapColor));

        (galaxy.sectors[0, 0].planetsCount, galaxy.sectors[3, 7].planetsCount, galaxy.sectors[9, 2].planetsCount) = (500, 14, 9);
        map.Setup(galaxy);
        // The colours fit a scale from 4 to 14: 9 gives (9 - 4) / (14 - 4) = 0.5, and 500 is held
        // at 1. A scale up to 500 would leave 9 at about 0.01.
        Assert.Equal([heat.Evaluate(1), heat.Evaluate(1), heat.Evaluate(0.5f)], new[] { At(0, 0), At(3, 7), At(9, 2) });
        var center = galaxy.sectors[9, 2].view!.node.position;
        // The mesh has six vertices to a cell, so the cell's patch is the chunk whose corners lie
        // nearest to its centre.
        var patch = map.heatMesh.vertices.ToArray().Chunk(6)
            .MinBy(quad => quad.Sum(corner => Vector3.DistanceSquared(corner.position, center)));
        Assert.Equal(At(9, 2).ToHex(), patch![0].color.ToHex());

        // This sector has no group any more.
        journey.ClickSector(galaxy.sectors[9, 2]);
        journey.WaitForScreen(journey.ui.screens.planets);

        Color At(int x, int y) => map.GetSectorView(galaxy.sectors[x, y]).heatmapColor;
    }

    [Fact]
    public void TheFramingKeysWorkOnTheGalaxyButNotWhileThePlayerTypes()
    {
        using var journey = new Journey();
        var (orbit, switcher) = (journey.ui.universe.camOrbit, journey.ui.universe.cameraSwitcher);
        var input = new TextInput(InputType.Text).Width(200).Centered();
        Scene.root.Add(new Canvas(Canvas.noticesOrder, input));
        // The opening zoom has to end first, or it would mix with the framing under test.
        journey.Until(() => !orbit.isZooming);
        journey.Click(input);
        journey.Press(Key.F);
        Assert.False(switcher.zoomedIn);

        Focus.Set(null);
        journey.Press(Key.F);
        journey.Advance(1.5);
        Assert.Equal((switcher.zoomInDistance, switcher.zoomInFov), (orbit.distance, orbit.cam.fieldOfView));

        journey.Open(journey.ui.screens.universe);
        journey.Advance(1.5);
        journey.Press(Key.F);
        Assert.Equal((false, switcher.zoomOutFov), (switcher.zoomedIn, orbit.cam.fieldOfView));
    }

    [Fact]
    public void AnIntroStartsFromEachPoseInTurnAndHoldsTheOrbitUntilItIsBack()
    {
        using var journey = new Journey();
        var orbit = journey.ui.universe.camOrbit;
        journey.Until(() => !orbit.isZooming);
        var home = orbit.cam.worldPosition;
        Camera[] poses = [new() { position = new(500, 0, 0) }, new() { position = new(-500, 0, 0) }];
        // The third pass expects the first pose again. As each pass creates a new switcher, the
        // turn has to be remembered beyond a single one.
        foreach (var side in new[] { 1, -1, 1 })
        {
            Scene.Create(new GUI_CameraStateSwitcher(orbit) { introOnStart = true, introStartsCams = poses });
            journey.Frame();
            Assert.InRange(orbit.cam.worldPosition.X * side, 400, 500);
            // A drag during the intro must have no effect, or the camera would not end within 0.01
            // of home.
            journey.Drag(new(600, 300), new(900, 300));
            journey.Until(() => !GUI_CameraStateSwitcher.freezed);
            journey.Advance(1);
            Assert.True(Vector3.Distance(home, orbit.cam.worldPosition) < 0.01f);
        }
    }
}
