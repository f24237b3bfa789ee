namespace Engine;

/// <summary>The few float helpers that the base library lacks.</summary>
public static class Mathf
{
    /// <summary>NaN counts as 0.</summary>
    public static float Clamp01(float value) => value > 0 ? value < 1 ? value : 1 : 0;

    /// <summary>Where a value lies between two others, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps into [0, length).</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float SmoothStep(float from, float to, float value)
    {
        var t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float value, float target, float step) => value + Math.Clamp(target - value, -step, step);

    /// <summary>A step of a critically damped spring that takes about the smoothing time to reach its target.</summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float smoothTime, float seconds)
    {
        var omega = 2 / smoothTime;
        var (decay, push) = (MathF.Exp(-omega * seconds), (velocity + omega * (value - target)) * seconds);
        velocity = (velocity - omega * push) * decay;
        return target + (value - target + push) * decay;
    }

    /// <summary>The share of the remaining way to cover in this frame, so that a glide is the same at any frame rate.</summary>
    public static float Glide(float speed, float seconds) => 1 - MathF.Exp(-speed * seconds);
}
