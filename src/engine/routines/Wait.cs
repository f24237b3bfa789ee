namespace Engine;

/// <summary>Something that ends by itself and that a routine can wait for.</summary>
public interface IAwaitable
{
    bool isDone { get; }
}

/// <summary>What a routine yields to say when it wants to go on. A job, a tween or a request can be yielded as it is.</summary>
public readonly struct Wait
{
    readonly double gameTime;
    readonly double realTime;
    readonly object? subject;

    Wait(double gameTime = 0, double realTime = 0, object? subject = null)
    {
        this.gameTime = gameTime;
        this.realTime = realTime;
        this.subject = subject;
    }

    /// <summary>Until the next frame.</summary>
    public static Wait frame => default;

    internal Routine? nested => subject as Routine;

    /// <summary>Waits for a condition cost no frame when it holds already; waits for time always cost one.</summary>
    internal bool canEndAtOnce => subject is not null;

    internal bool isOver => subject switch
    {
        Func<bool> condition => condition() || (realTime > 0 && Time.realNow >= realTime),
        IAwaitable awaitable => awaitable.isDone,
        _ => Time.now >= gameTime && Time.realNow >= realTime,
    };

    public static Wait Seconds(double seconds) => new(gameTime: Time.now + seconds);

    public static Wait RealSeconds(double seconds) => new(realTime: Time.realNow + seconds);

    public static Wait Until(Func<bool> condition) => new(subject: condition);

    /// <summary>Until the condition holds or some real seconds have passed.</summary>
    public static Wait Until(Func<bool> condition, double timeout) => new(realTime: Time.realNow + timeout, subject: condition);

    /// <summary>Runs another routine as a part of this one: it stops with it, and what it throws ends both.</summary>
    public static Wait For(Routine routine) => new(subject: routine);

    public static Wait For(IAwaitable awaitable) => new(subject: awaitable);

    public static implicit operator Wait(Job job) => For(job);

    public static implicit operator Wait(Tween tween) => For(tween);

    public static implicit operator Wait(HttpRequest request) => For(request);
}
