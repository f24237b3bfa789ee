using System.Diagnostics;

namespace Bench;

/// <summary>Durations in milliseconds.</summary>
static class Timing
{
    const int warmUps = 60, samples = 400;

    public static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Times an action again and again, after some calls to warm up.</summary>
    public static List<double> Repeat(Action action, Action? between = null)
    {
        List<double> durations = [];
        while (durations.Count < warmUps + samples)
        {
            durations.Add(Once(action));
            between?.Invoke();
        }
        return durations[warmUps..];
    }

    /// <summary>A share of 0.5 gives the median.</summary>
    public static double Percentile(this IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min((int)(sorted.Count * share), sorted.Count - 1)];
    }
}
