using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// A first start, a sign-in and visits to 600 different planets from the list: the peak of the whole process, and how much
/// more it holds after the last 300 than after the first 300.
/// </summary>
/// <remarks>
/// The first visits fill what the game keeps on purpose, each up to its bound, so the growth after them is what a visit
/// leaves behind. What it holds is the least of ten samples, one every fifth visit at the end of each stretch: what the
/// window and the graphics driver keep comes and goes by megabytes with the screens that came before, and changes more
/// slowly than from one visit to the next.
/// </remarks>
sealed class Memory : Benchmark
{
    const int warmUps = 300, visits = 300, samples = 10, spacing = 5;
    const double megabyte = 1 << 20;

    // The renderer frees a picture that no frame has drawn for 60 frames.
    const int restFrames = 70;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new PlayedGame(folder);
        game.SignInAsVeteran();
        var planets = game.OpenList(rows: warmUps + visits);
        // At their own pace, the transitions alone would take minutes.
        Time.scale = 50;

        var before = LeastHeldWhileVisiting(planets.Take(warmUps));
        var after = LeastHeldWhileVisiting(planets.Skip(warmUps).Take(visits));
        yield return ("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / megabyte);
        yield return ("leak_mb", (after - before) / megabyte);

        long LeastHeldWhileVisiting(IEnumerable<Zet.Astravel.Planet> some)
        {
            var (held, left) = (long.MaxValue, some.Count());
            foreach (var planet in some)
            {
                game.Visit(planet);
                game.Back();
                if (--left < samples * spacing && left % spacing == 0)
                    held = Math.Min(held, Held());
            }
            return held;
        }

        // The working set, so that what the graphics driver keeps counts too. A texture goes from the card in the frame after
        // its owner has been collected, and both heaps give back their free pages first.
        long Held()
        {
            Collect();
            for (var i = 0; i < restFrames; i++)
                game.Frame();
            Collect();
            _ = TrimNativeHeap(0);
            return Environment.WorkingSet;
        }
    }

    static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int TrimNativeHeap(nuint spare);
}
