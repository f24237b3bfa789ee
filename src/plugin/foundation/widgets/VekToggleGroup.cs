namespace Vek;

/// <summary>A row of toggles of which at most one is on; that one cannot be clicked off.</summary>
public class VekToggleGroup : Flow
{
    public VekToggleGroup(params VekToggle[] toggles) : base(isRow: true, [.. toggles.Select(toggle => toggle.Grow())]) =>
        Toggle.Group(this.toggles = toggles);

    public IReadOnlyList<VekToggle> toggles { get; }

    public VekToggle? current => toggles.FirstOrDefault(toggle => toggle.value);

    /// <summary>-1 while no toggle is on.</summary>
    public int currentIndex => toggles.ToList().FindIndex(toggle => toggle.value);

    /// <summary>Raises no event.</summary>
    public void SetCurrent(VekToggle toggle) => toggle.SetValue(true);
}
