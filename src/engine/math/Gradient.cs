namespace Engine;

/// <summary>Colours blended between stops that lie in rising order from 0 to 1.</summary>
public sealed class Gradient(params (float time, Color color)[] stops)
{
    /// <summary>Evenly spaced stops from 0xRRGGBB values.</summary>
    public static Gradient Even(params uint[] colors) =>
        new([.. colors.Select((rgb, i) => (i / Math.Max(colors.Length - 1f, 1), Color.Hex(rgb)))]);

    /// <summary>The stretch between two times, drawn out to run from 0 to 1.</summary>
    public Gradient Slice(float from, float to) => new(
    [
        (0, Evaluate(from)),
        .. stops.Where(stop => stop.time > from && stop.time < to).Select(stop => ((stop.time - from) / (to - from), stop.color)),
        (1, Evaluate(to)),
    ]);

    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (!(time > stops[i].time))
                return Color.Lerp(stops[i - 1].color, stops[i].color, Mathf.InverseLerp(stops[i - 1].time, stops[i].time, time));
        }
        return stops[^1].color;
    }
}
