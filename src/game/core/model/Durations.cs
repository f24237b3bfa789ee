namespace Zet.Astravel;

/// <summary>Spans of time that the model's rules share.</summary>
public static class Durations
{
    const double maxDays = 365_000;

    /// <summary>Whether a planet, a ship or an offer of this date still carries the "new" label.</summary>
    public static bool IsNew(DateTime date) => ServerTime.now - date < TimeSpan.FromHours(3);

    /// <summary>A forecast may be longer than a time span can hold; a thousand years say the same.</summary>
    public static TimeSpan FromDays(double days) => days > 0 ? TimeSpan.FromDays(Math.Min(days, maxDays)) : TimeSpan.Zero;

    public static TimeSpan OrZero(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
}
