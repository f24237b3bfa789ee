namespace Engine;

/// <summary>The one source of time.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed moment; never runs backwards.</summary>
    double seconds { get; }

    DateTime utcNow { get; }
}

/// <summary>A clock that follows a <see cref="TimeProvider"/>: the system's in play, a manual one in tests.</summary>
public sealed class ProviderClock(TimeProvider provider) : IClock
{
    readonly long start = provider.GetTimestamp();

    public double seconds => provider.GetElapsedTime(start).TotalSeconds;

    public DateTime utcNow => provider.GetUtcNow().UtcDateTime;
}
