namespace Zet.Astravel;

/// <summary>Swatches that show a palette to a developer.</summary>
public sealed class ColorSampleUI : Component
{
    public IColored[] samples { get; set; } = [];

    public void applyColors(Color[] colors)
    {
        foreach (var (sample, color) in samples.Zip(colors))
            sample.color = color;
    }
}
