namespace Zet.Astravel;

/// <summary>The game's music and effects, as recipes for the synthesiser.</summary>
public static partial class Sounds
{
    const float chordSeconds = 12;

    public static readonly AudioClip click = new(0.08f, synth => synth
        .Tone(Envelope.Struck(0, 0.07f), 1, 880, 620)
        .Tone(Envelope.Struck(0, 0.03f), 0.25f, 1760)
        .Normalize(0.3f));

    public static readonly AudioClip drift =
        Ambient(seed: 3, [45, 52, 60, 64, 71], [41, 53, 57, 64, 67], [48, 55, 62, 64, 67], [43, 50, 59, 62, 69]);

    public static readonly AudioClip farShore =
        Ambient(seed: 8, [38, 50, 57, 64, 65], [46, 53, 57, 62, 65], [41, 53, 60, 64, 69], [48, 55, 62, 64, 67]);

    /// <summary>Slow chords, given as piano keys, that melt into each other under a few distant bells.</summary>
    static AudioClip Ambient(long seed, params int[][] chords) => new(chords.Length * chordSeconds, synth =>
    {
        var rng = new Rng(seed);
        foreach (var (index, chord) in chords.Index())
        {
            for (var bell = 0; bell < 3; bell++)
                Bell(synth, index * chordSeconds + 3 + bell * 3 + rng.Range(0f, 1.5f), rng.Pick(chord[2..]) + 12);
        }
        synth.Echo(0.66f, 0.45f, repeats: 4);
        foreach (var (index, chord) in chords.Index())
            Pad(synth, new(index * chordSeconds, 5, chordSeconds - 5, 5), chord);
        synth.Normalize(0.4f);
    });

    static void Bell(Synth synth, float start, int key) => synth
        .Tone(new(start, 0.02f, 0, 3.5f), 0.5f, Synth.Pitch(key))
        .Tone(new(start, 0.02f, 0, 1.2f), 0.08f, Synth.Pitch(key + 12));

    // Two tones a hair apart beat slowly against each other, which keeps a held chord alive.
    static void Pad(Synth synth, Envelope swell, int[] chord)
    {
        foreach (var (voice, key) in chord.Index())
        {
            var gain = 0.6f / (1 + voice * 0.5f);
            synth.Tone(swell, gain, Synth.Pitch(key)).Tone(swell, gain / 2, Synth.Pitch(key + 0.03f));
        }
        synth.Noise(swell, 0.06f, 180, 420);
    }
}
