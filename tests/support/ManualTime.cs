namespace Tests;

/// <summary>A clock that moves only when told to. The game and the sandbox share one.</summary>
public sealed class ManualTime : TimeProvider
{
    long ticks = new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
