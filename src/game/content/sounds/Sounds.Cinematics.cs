/*
 * Synthesises the clips for the launch, discovery, invention and destruction films. Each recipe
 * layers tones and noise on a timeline in seconds, borrows Pad from the rest of the class for held
 * chords, and normalises last so that the level applies to the whole mix. An envelope gives start,
 * rise, hold and fall, whose sum must stay within the clip's length.
 */
namespace Zet.Astravel;

// Each follows its film second by second, and has died away when the film calls back.
public static partial class Sounds
{
    /// <summary>
    /// The longest layers end together at 5.9 seconds, for instance 1.6 + 1.8 + 0.3 + 2.2, just
    /// inside the 6.
    /// </summary>
    public static readonly AudioClip launch = new(6, synth => synth
        .Tone(Envelope.Struck(0, 0.9f), 0.7f, 80, 42)
        .Noise(new(0, 0.15f, 0, 1.2f), 0.5f, 900, 300)
        .Noise(new(0, 1.8f, 1.8f, 2.3f), 1, 110, 220)
        .Noise(new(1.6f, 1.8f, 0.3f, 2.2f), 0.4f, 300, 900)
        .Tone(new(0.4f, 2.2f, 1, 2.3f), 0.22f, 48, 96)
        .Normalize(0.55f));

    public static readonly AudioClip discovery = new(7, synth =>
    {
        synth.Noise(new(0, 3.6f, 0.3f, 0.5f), 0.5f, 150, 1100)
            .Tone(new(0, 3, 0.8f, 0.4f), 0.25f, 65, 196)
            .Tone(Envelope.Struck(4, 1.4f), 0.9f, 98, 44);
        Chime(synth, 4.05f, 0.16f, 67, 72, 76, 79, 83);
        Pad(synth, new(4, 0.5f, 0.6f, 1.8f), [48, 55, 64, 71]);
        synth.Normalize(0.5f);
    });

    public static readonly AudioClip invention = new(7.2f, synth =>
    {
        synth.Tone(new(0, 1.5f, 2.4f, 0.3f), 0.3f, 110, 220).Noise(new(3.2f, 0.9f, 0, 0.8f), 0.25f, 400, 1600);
        int[] scale = [60, 62, 64, 67, 69];
        // Notes quicken from 0.56 seconds apart to 0.13, the last at about 3.89. Without that
        // floor the times would converge near 2.99 and the loop would never end. Integer division
        // lifts the tune an octave after every ten notes.
        for (var (i, at, gap) = (0, 0.75f, 0.56f); at < 4; i++, at += gap, gap = Math.Max(gap * 0.75f, 0.13f))
            synth.Tone(Envelope.Struck(at, 0.2f), 0.35f, Synth.Pitch(scale[i % scale.Length] + i / 10 * 12));
        Chime(synth, 4.2f, 0.09f, 72, 76, 79, 84);
        Pad(synth, new(4.2f, 0.15f, 0.8f, 1.9f), [48, 55, 64, 67]);
        synth.Normalize(0.45f);
    });

    /// <summary>
    /// The three rising layers all end at 3.5, for instance 0.8 + 2.4 + 0.1 + 0.2, exactly where
    /// the three blast layers begin.
    /// </summary>
    public static readonly AudioClip destruction = new(7.5f, synth => synth
        .Tone(new(0, 3.1f, 0.2f, 0.2f), 0.3f, 55, 220)
        .Tone(new(0.5f, 2.6f, 0.2f, 0.2f), 0.15f, 83, 333)
        .Noise(new(0.8f, 2.4f, 0.1f, 0.2f), 0.35f, 120, 700)
        .Tone(new(3.5f, 0.01f, 0, 2.6f), 1.3f, 70, 28)
        .Noise(new(3.5f, 0.015f, 0, 2), 1.1f, 900, 120)
        .Noise(new(3.5f, 0.1f, 0.6f, 3.2f), 0.8f, 160, 60)
        .Normalize(0.65f));

    /// <summary>Piano keys struck one after another.</summary>
    static void Chime(Synth synth, float start, float gap, params int[] keys)
    {
        foreach (var (i, key) in keys.Index())
            synth.Tone(new(start + i * gap, 0.01f, 0, 2.2f), 0.4f, Synth.Pitch(key));
    }
}
