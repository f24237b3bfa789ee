using Zet.Astravel;

namespace Bench;

/// <summary>The galaxy screen with default options: a frame while the player orbits, and what an idle frame allocates.</summary>
sealed class GalaxyFrame : Benchmark
{
    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new Game(folder);
        while (Core.ui?.current is not ScreenGalaxy || Core.ui.isBlock || Core.ui.universe.camOrbit.isZooming)
            game.Frame();

        var pointer = new Vector2(100, 400);
        Input.Post(InputEvent.Move(pointer));
        Input.Post(InputEvent.Press(Key.MouseLeft));
        yield return ("galaxy.frame_ms", Milliseconds(Orbit, share: 0.95));
        Input.Post(InputEvent.Release(Key.MouseLeft));

        // The median, since a frame in which a timer polls a server is not idle.
        yield return ("idle.alloc_bytes", Percentile([.. Enumerable.Range(0, 100).Select(_ => AllocatedByFrame())], 0.5));

        void Orbit()
        {
            Input.Post(InputEvent.Move(pointer += new Vector2(3, 0)));
            game.Frame();
        }

        double AllocatedByFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
