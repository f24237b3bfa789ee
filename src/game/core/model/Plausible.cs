using Vek;

namespace Zet.Astravel;

/// <summary>Keeps the server's numbers within what the rules can add and multiply, and logs those that were not.</summary>
static class Plausible
{
    /// <summary>Far beyond any stock, yet the sum over a million planets still fits.</summary>
    const long maxAmount = 1_000_000_000_000;

    public static long Amount(long value, string what, long max = maxAmount)
    {
        if (value < 0 || value > max)
            Core.LogWarning("Server - Implausible {0}: {1}", what, value);
        return Math.Clamp(value, 0, max);
    }

    public static long GetAmount(this JsonDict? data, string key, long max = maxAmount) => Amount(data.GetLong(key), key, max);

    public static int GetCount(this JsonDict? data, string key, int max = int.MaxValue) => (int)data.GetAmount(key, max);

    /// <summary>Whether a clock may be set to this date: near the ends of the calendar, any sum of times overflows.</summary>
    public static bool IsPresent(DateTime date) => date.Year is >= 1971 and < 3000;
}
