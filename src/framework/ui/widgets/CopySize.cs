/*
 * On each update, measures the target widgets, adds a fixed amount, clamps the result and writes
 * it to the width, height or both of its own widget, as the mode says. Subclasses change the
 * measure through MeasureTargets and the number of targets they rely on through neededTargets.
 */
namespace Zet;

/// <summary>Sizes its widget after others that layout does not tie it to.</summary>
public class CopySize(CopySize.Mode mode, params Widget[] targets) : Component
{
    public enum Mode { Width, WidthSum, Height, HeightSum, WidthHeight }

    public float min { get; init; }

    public float max { get; init; } = float.MaxValue;

    public float add { get; init; }

    protected Widget[] targets { get; } = targets;

    protected virtual int neededTargets => 1;

    protected virtual Vector2 MeasureTargets()
    {
        if (mode is not (Mode.WidthSum or Mode.HeightSum))
            return targets[0].frame.size;
        // A target's position is taken off its size: 100 wide at X 10 counts as 90. Missing
        // targets count as zero.
        var sum = Vector2.Zero;
        foreach (var target in targets)
            sum += target.Exists() ? target.frame.size - new Vector2(target.position.X, target.position.Y) : Vector2.Zero;
        return sum;
    }

    protected override void OnUpdate()
    {
        var hasTargets = targets.Length >= neededTargets && targets[0].Exists() && targets[neededTargets - 1].Exists();
        if (!hasTargets || node is not Widget own)
        {
            enabled = false;
            return;
        }
        // The addition comes before the clamp: 50 with add 10 and max 55 gives 55.
        var size = Vector2.Clamp(MeasureTargets() + new Vector2(add), new(min), new(max));
        if (mode is Mode.Width or Mode.WidthSum or Mode.WidthHeight)
            own.width = size.X;
        if (mode is Mode.Height or Mode.HeightSum or Mode.WidthHeight)
            own.height = size.Y;
    }
}
