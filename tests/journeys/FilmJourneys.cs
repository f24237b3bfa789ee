/*
 * Watches the films of invention, take-off and discovery in one scene, and checks that each leaves
 * it as it was. Traces gives a tuple of counts and the current camera; a test takes it before a
 * film, wants it different halfway, and equal again after escaping. Screens are opened directly
 * where the way there does not matter, while launches go through pad and wallet.
 */
using Zet.Astravel;

namespace Tests;

/// <summary>The ships of every rank and the three films of a ship's life, watched through and left halfway.</summary>
public sealed class FilmJourneys : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so every test has a journey of its
    /// own, which Dispose ends.
    /// </summary>
    readonly Journey journey = new(planetCount: 0);

    UI ui => journey.ui;

    public void Dispose() => journey.Dispose();

    /// <summary>What a film puts into the scene, and what must go with it: its set, its ships, planets and sounds.</summary>
    static (int onSet, int films, int ships, int planets, int sounds, Camera? camera) Traces() => (
        Scene.FindAll<Node>().Count(node => node.layer == RenderLayer.cinematic),
        Scene.FindAll<Cinematic>().Count,
        Scene.FindAll<SpaceshipModel>().Count,
        Scene.FindAll<PlanetData>().Count,
        AudioSource.all.Count,
        Camera.current);

    [Fact]
    public void Every_rank_is_invented_before_the_camera()
    {
        journey.SignInAsVeteran();
        var ships = journey.user.spaceships;
        // The veteran has one ship of each rank in the order of the ranks, so the loop below
        // covers them all.
        Assert.Equal(Spaceship.balance.ranks, ships.Select(ship => ship.rank));
        foreach (var ship in ships)
        {
            journey.Open(ui.screens.spaceship, new() { ["obj"] = ship });
            var film = Assert.Single(Scene.FindAll<ShipInventionCinematic>());
            // One rank is enough for pictures of the film; the others are only awaited.
            if (ship.rank.number == 2)
            {
                journey.Look("ship_invention_start", settleSeconds: 0.4);
                journey.Look("ship_invention_middle", settleSeconds: 2.4);
                journey.Look("ship_invention_end", settleSeconds: 3.6);
            }
            journey.WaitFor("shipInvented", seconds: 8);
            Assert.False(film.Exists());
            journey.Look($"ship_rank_{ship.rank.model}");
            // The screen keeps its ship between openings, and must not show the one before.
            var shown = Assert.Single(Scene.FindAll<SpaceshipModel>()).ship;
            Assert.Equal((ship.number, ship.rank), (shown.number, shown.rank));
            Assert.True(journey.Sees(ship.nameLocalized));
        }
    }

    [Fact]
    public void A_film_left_halfway_takes_everything_of_its_own_away()
    {
        journey.SignInAsVeteran();
        journey.Click("navigationShips");
        journey.WaitForScreen(ui.screens.spaceships);
        // The ship list is visited before the baseline is taken, because the later escapes pass
        // through it and whatever it keeps in the scene must count as clean.
        journey.EscapeToGalaxy();
        var clean = Traces();
        Assert.Equal((0, 0, ui.mainCamera), (clean.onSet, clean.films, clean.camera));

        journey.Open(ui.screens.spaceship, new() { ["obj"] = journey.user.spaceships[3] });
        journey.Advance(2);
        Assert.NotEqual(clean, Traces());
        // The ship was opened straight from the galaxy, yet the way back leads through the ship
        // list.
        Assert.Equal([ui.screens.spaceships, ui.screens.galaxy], journey.EscapeToGalaxy());
        Assert.Equal(clean, Traces());

        journey.BeginLaunch(3);
        journey.ChoosePad("Haven");
        journey.Click("launchShip");
        journey.ConfirmInWallet();
        // The two pictures together let three seconds pass, which is still within the take-off:
        // the test below finds that film running after 5.6.
        journey.Look("launch_film_start", settleSeconds: 0.5);
        journey.Look("launch_film_middle", settleSeconds: 2.5);
        Assert.NotEqual(clean, Traces());
        Assert.Equal([ui.screens.spaceships, ui.screens.galaxy], journey.EscapeToGalaxy());
        Assert.Equal(clean, Traces());

        var haven = journey.user.GetPlanet(0, journey.sandbox.Planet("Haven").number)!;
        ui.ScreenShowPlanet(haven, spaceshipId: 4);
        journey.WaitForScreen(ui.screens.planet);
        journey.Advance(3);
        Assert.NotEqual(clean, Traces());
        journey.EscapeToGalaxy();
        Assert.Equal(clean, Traces());
    }

    [Fact]
    public void The_take_off_is_watched_to_its_end()
    {
        journey.SignInAsVeteran();
        journey.BeginLaunch(4);
        journey.ChoosePad("Haven");
        journey.Click("launchShip");
        journey.ConfirmInWallet();
        // Near the end, but the film must still be there. Afterwards it closes by itself, without
        // any key, and hands over to the ship list and the main camera.
        journey.Look("launch_film_end", settleSeconds: 5.6);
        Assert.NotNull(Scene.Find<ShipLaunchCinematic>());
        journey.WaitForScreen(ui.screens.spaceships);
        Assert.Equal((null, ui.mainCamera), (Scene.Find<Cinematic>(), Camera.current));
    }
}
