namespace Vek;

/// <summary>The toggle of the plugin's own windows: a button that stays lit, with room for a caption of two lines.</summary>
public class VekToggle : Toggle
{
    public VekToggle(Action<bool>? onValueChanged) : base(null, null, onValueChanged)
    {
        (height, minHeight, padding) = (null, Theme.controlHeight, new(Theme.step, 6));
        buttonText.CenterText();
    }
}
