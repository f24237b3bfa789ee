/*
 * Plays four cinematics one after another in the real game and reports the slowest one's 95th
 * percentile frame time. Each goes through the local function Film, which starts it with a
 * callback and times single frames until that callback fires. The ship, the camera and the time
 * scale are shared by all four.
 */
using Zet.Astravel;

namespace Bench;

/// <summary>A frame of the heaviest of the four cinematics, with the grandest ship and an epic planet.</summary>
sealed class CinematicFrame : Benchmark
{
    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new PlayedGame(folder);
        game.Settle();
        var (films, camera) = (game.ui.cinematics, game.ui.mainCamera);
        game.ui.screens.galaxy.node.active = false;
        var ship = new Spaceship { rank = Spaceship.balance.ranks[^1], resources = [new(Resource.people, 10000)] };
        ship.engine.value = ship.radar.value = 1000;

        // The same pictures in half the time.
        Time.scale = 2;
        // The array is filled in order, so each film has ended and its planet is destroyed before
        // the next one starts.
        double[] frameTimes =
        [
            Film((_, done) => films.Invent().Init(SpaceshipModel.Create(ship), done)),
            Film((planet, done) => films.Launch().Init(SpaceshipModel.Create(ship), planet, camera).Launch(done)),
            Film((planet, done) => films.Discover().Init(SpaceshipModel.Create(ship), planet, camera, done)),
            Film((planet, done) => films.Destroy().Init(planet, camera).Explosion(done)),
        ];
        yield return ("cinematic.frame_ms", frameTimes.Max());

        // The first frame counts too, as there is no warm-up here. The film must last at least one
        // frame, because Percentile would index an empty list at -1 and throw.
        double Film(Action<PlanetData, Action> start)
        {
            // As under the screens that play the films.
            game.ui.universe.Freeze();
            var planet = game.ui.universe.planetGenerator.Generate(Planet.Rarity.Epic, number: 1);
            Scene.root.Add(planet.node);
            var isOver = false;
            start(planet, () => isOver = true);
            List<double> frames = [];
            while (!isOver)
                frames.Add(Timing.Once(game.Frame));
            Scene.Find<Cinematic>()?.Stop();
            planet.Destroy();
            return frames.Percentile(0.95);
        }
    }
}
