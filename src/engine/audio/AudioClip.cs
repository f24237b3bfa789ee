namespace Engine;

/// <summary>
/// A mono sound. It is synthesised when a speaker first needs it, away from the frame loop, so it costs no start-up time.
/// </summary>
public sealed class AudioClip
{
    public const int sampleRate = 32000;

    readonly Lazy<float[]> rendered;

    /// <param name="compose">Runs on another thread: it must not touch the scene.</param>
    public AudioClip(float seconds, Action<Synth> compose)
    {
        this.seconds = seconds;
        rendered = new(() =>
        {
            var synth = new Synth(seconds);
            compose(synth);
            return synth.samples;
        });
    }

    public float seconds { get; }

    /// <summary>From -1 to 1.</summary>
    public float[] samples => rendered.Value;
}
