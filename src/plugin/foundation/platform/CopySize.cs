/*
 * On each update this measures the target widgets, picks a width, a height or both by the mode,
 * and writes the bounded result to the widget it sits on. The last measured pair is kept, so a
 * size is written only when a measurement differs, and a later change of min, max or add shows
 * only then.
 */
namespace Vek;

/// <summary>Sizes its widget after others that layout does not tie it to.</summary>
public sealed class CopySize(CopySize.Mode mode, params Widget[] targets) : Component
{
    public float min;
    public float max = float.MaxValue;
    public float add;

    float? widthPrevious, heightPrevious;

    public enum Mode { Width, WidthSum, Height, HeightSum, WidthHeight }

    protected override void OnUpdate()
    {
        // With no targets, a destroyed first target or a node that is no widget, the component
        // switches itself off.
        if (targets is not [{ isDestroyed: false } first, ..] || node is not Widget own)
        {
            enabled = false;
            return;
        }
        var present = targets.Where(target => target.Exists());
        (float? widthTarget, float? heightTarget) = mode switch
        {
            Mode.Width => ((float?)first.frame.width, (float?)null),
            Mode.WidthSum => (present.Sum(target => target.frame.width - target.position.X), null),
            Mode.Height => (null, first.frame.height),
            Mode.HeightSum => (null, present.Sum(target => target.frame.height + target.position.Y)),
            _ => (first.frame.width, first.frame.height),
        };
        if ((widthTarget, heightTarget) == (widthPrevious, heightPrevious))
            return;
        (widthPrevious, heightPrevious) = (widthTarget, heightTarget);
        own.width = Bounded(widthTarget) ?? own.width;
        own.height = Bounded(heightTarget) ?? own.height;
    }

    /// <summary>
    /// A null length stays null, so the axis that the mode leaves out keeps its size. The minimum
    /// is applied last and wins over a smaller maximum. With add 20 and max 100, a length of 90
    /// gives 100.
    /// </summary>
    float? Bounded(float? length) => length is { } known ? Math.Max(min, Math.Min(known + add, max)) : null;
}
