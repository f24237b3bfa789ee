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
}
