namespace Engine;

/// <summary>
/// When a sound starts, and the seconds over which it swells, stays and dies away. It begins and ends in silence.
/// </summary>
public readonly record struct Envelope(float start, float attack, float hold, float release)
{
    public float length => attack + hold + release;

    /// <summary>A struck note: there at once, then dying away.</summary>
    public static Envelope Struck(float start, float release) => new(start, 0.004f, 0, release);

    /// <summary>The level, from 0 to 1, some seconds after the start.</summary>
    public float LevelAt(float seconds)
    {
        if (seconds < attack)
            return Mathf.SmoothStep(0, attack, seconds);
        var left = 1 - Mathf.InverseLerp(attack + hold, length, seconds);
        return hold > 0 ? left * left * (3 - 2 * left) : left * left * left;
    }
}
