namespace Sandbox;

/// <summary>Spans in milliseconds, the unit of every date on the wire and in the tables.</summary>
public static class Millis
{
    public const long second = 1000;
    public const long minute = 60 * second;
    public const long hour = 60 * minute;
    public const long day = 24 * hour;

    /// <summary>The days from one date to a later one; never negative.</summary>
    public static double Days(long from, long to) => Math.Max(0, to - from) / (double)day;
}
