namespace Engine;

/// <summary>Plays one clip at a time. It keeps its own time, so it behaves the same with a speaker and without one.</summary>
public sealed class AudioSource : Component
{
    static readonly List<AudioSource> started = [];

    double startedAt;
    double? pausedAt;
    bool isRunning;

    /// <summary>The sources that may be sounding, for the speaker to follow.</summary>
    public static IReadOnlyList<AudioSource> all => started;

    /// <summary>Another clip stops the source.</summary>
    public AudioClip? clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float volume { get; set; } = 1;

    public bool loop { get; set; }

    public bool playOnEnable { get; set; }

    /// <summary>Counts the starts, so that a speaker can tell a sound that starts again from one that goes on.</summary>
    public int take { get; private set; }

    /// <summary>Real seconds played so far; it grows past the clip's end in a loop.</summary>
    public double time => isRunning ? pausedAt ?? Time.realNow - startedAt : 0;

    public bool isPlaying => isRunning && pausedAt is null && (loop || time < clip!.seconds);

    /// <summary>Goes on after a pause, and otherwise starts from the beginning. Does nothing without a clip.</summary>
    public void Play()
    {
        if (clip is null || !isLive)
            return;
        (startedAt, pausedAt, isRunning) = (Time.realNow - (pausedAt ?? 0), null, true);
        take++;
        if (!started.Contains(this))
            started.Add(this);
    }

    public void Pause()
    {
        if (isPlaying)
            pausedAt = time;
    }

    public void Stop()
    {
        (isRunning, pausedAt) = (false, null);
        started.Remove(this);
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnCopied() => (isRunning, pausedAt) = (false, null);
}
