using Zet.Astravel;

namespace Bench;

/// <summary>A frame of a long planet list while it is scrolled, and of an epic planet while the player orbits it.</summary>
sealed class ListFrame : Benchmark
{
    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new PlayedGame(folder);
        var planets = game.OpenList(rows: 2000);
        yield return ("list.frame_ms", game.FrameWhileScrolling());
        yield return ("update_ms", game.UpdateWhileScrolling());
        if (game.ui.screens.planets.planetGrid.seenCount < 100)
            throw new InvalidOperationException("The wheel did not move the list.");

        game.Visit(planets.First(planet => planet.rarity == Planet.Rarity.Epic));
        yield return ("planet.frame_ms", game.FrameWhileOrbiting(new(640, 400)));
    }
}
