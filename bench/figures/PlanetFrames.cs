using Zet.Astravel;

namespace Bench;

/// <summary>A frame of the planet list while it is scrolled, and of a planet while the player orbits it.</summary>
sealed class PlanetFrames : Benchmark
{
    // As a brisk turn of the wheel does at 60 frames a second: about three lines of cards a second.
    const float notchesPerFrame = 0.15f;
    const int rows = 2000;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new Game(folder);
        Until(() => Core.ui?.current is ScreenGalaxy);
        var list = Core.ui.screens.planets;
        Core.ui.ScreenShow(list);
        while (list.planetGrid.views.Count < rows)
        {
            list.ShowMore();
            if (list.isLoading || Core.ui.isBlock)
                Until(() => !list.isLoading);
        }
        // The blur behind the list is drawn anew in every frame until it has come to rest.
        var settledAt = Time.realNow + 2;
        Until(() => Time.realNow > settledAt);

        var pointer = new Vector2(640, 400);
        Input.Post(InputEvent.Move(pointer));
        yield return ("list.frame_ms", Milliseconds(() => Scroll(game.Frame), share: 0.95));
        List<double> updates = [];
        for (var i = 0; i < 300; i++)
        {
            updates.Add(Milliseconds(() => Scroll(App.Frame), times: 1, warmUps: 0));
            game.window.Render(App.Draw());
        }
        yield return ("update_ms", Percentile(updates, 0.95));

        Core.ui.ScreenShowPlanet(list.planetGrid.views.First(row => row.planet.rarity == Planet.Rarity.Epic).planet);
        Until(() => Core.ui.current is ScreenPlanet && !Core.ui.universe.camOrbit.isZooming);
        Input.Post(InputEvent.Press(Key.MouseLeft));
        yield return ("planet.frame_ms", Milliseconds(Orbit, share: 0.95));

        void Orbit()
        {
            Input.Post(InputEvent.Move(pointer += Vector2.UnitX));
            game.Frame();
        }

        void Until(Func<bool> condition)
        {
            var deadline = Time.realNow + 60;
            while (!condition() || Core.ui.isBlock)
            {
                game.Frame();
                if (Time.realNow > deadline)
                    throw new TimeoutException("A screen did not open.");
            }
        }
    }

    static void Scroll(Action frame)
    {
        Input.Post(InputEvent.Wheel(-notchesPerFrame));
        frame();
    }
}
