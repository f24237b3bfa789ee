using System.Diagnostics;

namespace Bench;

/// <summary>A few figures, measured in a fresh process on a display of its own. Every subclass is found and run.</summary>
abstract class Benchmark
{
    /// <summary>How many processes measure it; each figure is the median of theirs.</summary>
    public virtual int runs => 1;

    /// <summary>When the process was asked for, as a <see cref="Stopwatch"/> timestamp.</summary>
    public long launchedAt { get; set; }

    /// <summary>A folder that lasts from one run of this benchmark to the next.</summary>
    public string folder { get; set; } = "";

    protected double millisecondsSinceLaunch => Stopwatch.GetElapsedTime(launchedAt).TotalMilliseconds;

    public abstract IEnumerable<(string name, double value)> Measure();

    /// <summary>Times an action again and again, after some calls to warm up. A share of 0.5 gives the median.</summary>
    protected static double Milliseconds(Action action, double share = 0.5, int times = 300, int warmUps = 60)
    {
        List<double> durations = [];
        for (var i = -warmUps; i < times; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            if (i >= 0)
                durations.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Percentile(durations, share);
    }

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min((int)(sorted.Count * share), sorted.Count - 1)];
    }
}
