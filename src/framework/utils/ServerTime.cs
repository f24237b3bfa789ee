namespace Zet;

/// <summary>The clock of the game world: the device's clock, corrected by the dates on the server's replies.</summary>
public static class ServerTime
{
    // Growth is counted a minute short, so that the client never shows more than the server will grant.
    static readonly TimeSpan delay = TimeSpan.FromMinutes(1);
    static TimeSpan shift;

    public static double speed { get; set; } = 1;

    public static DateTime now => Time.utcNow - shift;

    public static void Sync(DateTime utcServer)
    {
        const string line = "Time - Synced. Shift: {0} sec";
        shift = Time.utcNow - utcServer;
        // The server's dates are whole seconds, so tenths say all there is.
        var seconds = Math.Round(shift.TotalSeconds, 1);
        if (shift.TotalSeconds > 10)
            Core.LogWarning(line, seconds);
        else
            Core.Log(line, seconds);
    }

    /// <summary>The days of growth between two moments; never negative.</summary>
    public static double GetDays(DateTime start, DateTime end) => Math.Max((end - start - delay).TotalDays, 0) * speed;
}
