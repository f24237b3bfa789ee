namespace Zet.Astravel;

/// <summary>A setting's caption, its slider, and its value in words.</summary>
public sealed class SliderRow : Flow
{
    readonly Slider slider;
    readonly Label valueText = Text().Medium().RightText().Width(48);

    public SliderRow(string key, Slider slider) : base(isRow: true)
    {
        this.slider = slider;
        minHeight = Theme.controlHeight - 4;
        Fill(slider.captionLabel = Text(key).Grow(), slider.Width(220), valueText);
    }

    /// <summary>Without a text the setting reads as off.</summary>
    public void Show(int position, string? text)
    {
        slider.SetValue(position, invokeEvent: false);
        (valueText.text, valueText.color) = (text ?? "off".Localize(), text is null ? Theme.secondary : Theme.accent);
    }
}
