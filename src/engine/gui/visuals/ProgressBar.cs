/*
 * Draws a track over the whole bounds and a fill from the left whose width follows the clamped
 * value.
 */
namespace Engine.Gui;

/// <summary>A thin bar filled from the left.</summary>
public sealed class ProgressBar : Widget, IColored
{
    public ProgressBar() => (height, alignY) = (5, Align.Center);

    /// <summary>From 0 to 1.</summary>
    public float value { get; set => field = Mathf.Clamp01(value); }

    public Color color { get; set; } = Theme.accent;

    protected override void Draw(DrawList list)
    {
        var radius = frame.height / 2;
        list.Box(bounds, Theme.border, radius);
        // Never narrower than the bar is high, which leaves room for both round ends: 0.02 of 100
        // draws 5 at height 5.
        if (value > 0)
            list.Box(bounds with { width = Math.Max(frame.height, frame.width * value) }, color, radius);
    }
}
