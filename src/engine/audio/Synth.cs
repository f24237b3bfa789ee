namespace Engine;

/// <summary>
/// Adds up tones and noise into a clip. Time runs in a circle: what rings on past the end is heard at the beginning, so a
/// loop has no seam. A one-off effect should therefore end within its clip.
/// </summary>
public sealed class Synth(float seconds)
{
    const float step = 1f / AudioClip.sampleRate;

    readonly Rng noise = new(1);

    internal float[] samples { get; } = new float[Math.Max((int)(seconds * AudioClip.sampleRate), 1)];

    /// <summary>The frequency of a piano key; 60 is middle C.</summary>
    public static float Pitch(float key) => 440 * MathF.Pow(2, (key - 69) / 12);

    /// <summary>A sine tone, gliding to <paramref name="endHertz"/> if given.</summary>
    public Synth Tone(Envelope envelope, float gain, float hertz, float? endHertz = null)
    {
        var phase = 0.0;
        return Add(envelope, gain, progress =>
        {
            phase += float.Lerp(hertz, endHertz ?? hertz, progress) * step;
            phase -= (int)phase;
            return MathF.Sin((float)phase * MathF.Tau);
        });
    }

    /// <summary>Noise below a cutoff that may glide: a rumble at 100 hertz, a rush at 800, a hiss at 4000.</summary>
    public Synth Noise(Envelope envelope, float gain, float cutoff, float? endCutoff = null)
    {
        float once = 0, twice = 0;
        return Add(envelope, gain, progress =>
        {
            var share = Math.Min(MathF.Tau * float.Lerp(cutoff, endCutoff ?? cutoff, progress) * step, 1);
            once += (noise.Range(-1f, 1f) - once) * share;
            twice += (once - twice) * share;
            return twice / MathF.Sqrt(share);
        });
    }

    /// <summary>Repeats all that is there after a delay, quieter each time.</summary>
    public Synth Echo(float delay, float decay, int repeats = 3)
    {
        var dry = samples.ToArray();
        for (var repeat = 1; repeat <= repeats; repeat++)
        {
            var (offset, gain) = ((int)(repeat * delay * AudioClip.sampleRate), MathF.Pow(decay, repeat));
            for (var i = 0; i < dry.Length; i++)
                samples[(i + offset) % samples.Length] += dry[i] * gain;
        }
        return this;
    }

    /// <summary>Scales all that is there so that its loudest sample has a level.</summary>
    public Synth Normalize(float peak)
    {
        var gain = peak / Math.Max(samples.Max(Math.Abs), 1e-6f);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return this;
    }

    Synth Add(Envelope envelope, float gain, Func<float, float> wave)
    {
        var (first, count) = ((int)(envelope.start * AudioClip.sampleRate), (int)(envelope.length * AudioClip.sampleRate));
        for (var i = 0; i < count; i++)
            samples[(first + i) % samples.Length] += wave((float)i / count) * envelope.LevelAt(i * step) * gain;
        return this;
    }
}
