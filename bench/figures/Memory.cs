using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// A first start, a sign-in and visits to 220 different planets from the list: the peak of the whole process, and how much
/// more it holds after the last 200.
/// </summary>
sealed class Memory : Benchmark
{
    const int warmUps = 20, visits = 200;
    const double megabyte = 1 << 20;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new PlayedGame(folder);
        game.SignInAsVeteran();
        var planets = game.OpenList(rows: warmUps + visits);
        // At their own pace, the transitions alone would take minutes.
        Time.scale = 50;

        var before = HeldAfterVisiting(planets.Take(warmUps));
        var after = HeldAfterVisiting(planets.Skip(warmUps).Take(visits));
        yield return ("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / megabyte);
        yield return ("leak_mb", (after - before) / megabyte);

        // The working set, so that what the graphics driver keeps counts too; both heaps first give back their free pages.
        long HeldAfterVisiting(IEnumerable<Zet.Astravel.Planet> some)
        {
            foreach (var planet in some)
            {
                game.Visit(planet);
                game.Back();
            }
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _ = TrimNativeHeap(0);
            return Environment.WorkingSet;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int TrimNativeHeap(nuint spare);
}
