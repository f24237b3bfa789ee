namespace Vek;

/// <summary>Sizes its widget after others that layout does not tie it to.</summary>
public sealed class CopySize(CopySize.Mode mode, params Widget[] targets) : Component
{
    public float min;
    public float max = float.MaxValue;
    public float add;

    (float? width, float? height) previous;

    public enum Mode { Width, WidthSum, Height, HeightSum, WidthHeight }

    protected override void OnUpdate()
    {
        if (targets is not [{ isDestroyed: false } first, ..] || node is not Widget own)
        {
            enabled = false;
            return;
        }
        var present = targets.Where(target => target.Exists());
        (float? width, float? height) wanted = mode switch
        {
            Mode.Width => (first.frame.width, null),
            Mode.WidthSum => (present.Sum(target => target.frame.width - target.position.X), null),
            Mode.Height => (null, first.frame.height),
            Mode.HeightSum => (null, present.Sum(target => target.frame.height + target.position.Y)),
            _ => (first.frame.width, first.frame.height),
        };
        if (wanted == previous)
            return;
        previous = wanted;
        own.width = Bounded(wanted.width) ?? own.width;
        own.height = Bounded(wanted.height) ?? own.height;
    }

    float? Bounded(float? length) => length is { } known ? Math.Max(min, Math.Min(known + add, max)) : null;
}
