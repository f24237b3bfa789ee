namespace Zet;

/// <summary>Sizes its widget after the larger of two others.</summary>
public sealed class CopySizeTwoWatcher(CopySize.Mode mode, params Widget[] targets) : CopySize(mode, targets)
{
    protected override int neededTargets => 2;

    protected override Vector2 MeasureTargets() => Vector2.Max(targets[0].frame.size, targets[1].frame.size);
}
