namespace Engine;

/// <summary>Real, scaled and calendar time. Real and scaled time stand still within a frame.</summary>
public static class Time
{
    // A stall (a dragged window, a sleeping laptop) must not make animations jump to their ends.
    const float longestStep = 1 / 3f;

    static IClock clock = new ProviderClock(TimeProvider.System);
    static double startSeconds;

    /// <summary>How fast game time runs; 1 is real speed.</summary>
    public static float scale { get; set; } = 1;

    /// <summary>Seconds of game time since the start.</summary>
    public static double now { get; private set; }

    /// <summary>Seconds of game time that this frame covers.</summary>
    public static float delta { get; private set; }

    public static double realNow { get; private set; }

    public static float realDelta { get; private set; }

    public static long frame { get; private set; }

    public static DateTime utcNow => clock.utcNow;

    internal static void Start(IClock source)
    {
        clock = source;
        startSeconds = source.seconds;
    }

    internal static void Advance()
    {
        var real = clock.seconds - startSeconds;
        realDelta = (float)(real - realNow);
        realNow = real;
        delta = Math.Min(realDelta, longestStep) * scale;
        now += delta;
        frame++;
    }
}
