/*
 * Plays a planet's discovery film twice in one signed-in journey, first cut short with back and
 * then run to its end, and checks the camera and the scene after each.
 */
using Zet.Astravel;

namespace Tests;

public sealed class DiscoveryJourneys
{
    [Fact]
    public void ANewPlanetIsShownAfterItsFilmAndBackLeavesTheFilmCleanly()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        var ui = journey.ui;
        var haven = journey.user.GetPlanet(0, journey.sandbox.Planet("Haven").number)!;

        Discover();
        journey.Click("back");
        journey.WaitForScreen(ui.screens.galaxy);
        Assert.Equal(ui.mainCamera, Camera.current);
        Assert.Null(Scene.Find<Cinematic>());
        Assert.Null(Scene.Find<PlanetData>());

        var film = Discover();
        journey.Look("discovery_start");
        // The account is updated while the film runs. The checks below want the same film object
        // and no planet name yet, so an update may neither restart the film nor give away its
        // ending.
        Core.server.AccountUpdate(journey.user);
        journey.Look("discovery_middle", settleSeconds: 3);
        Assert.Same(film, Scene.Find<Cinematic>());
        Assert.False(journey.Sees("Haven"));
        journey.Look("discovery_end");

        journey.WaitFor("Haven");
        Assert.Equal(ui.mainCamera, Camera.current);
        Assert.Equal(RenderLayer.world, Assert.Single(Scene.FindAll<PlanetData>()).node.layer);

        Cinematic Discover()
        {
            ui.ScreenShowPlanet(haven, spaceshipId: 0);
            journey.WaitForScreen(ui.screens.planet);
            return Assert.Single(Scene.FindAll<PlanetDiscoverCinematic>());
        }
    }
}
