namespace Zet.Astravel;

/// <summary>A gradient with a name, for presets to take a slice of.</summary>
public sealed record GradientObject(string name, Gradient gradient);

/// <summary>A template's palette preset. Generation reads only its gradient.</summary>
public sealed class PaletteObject
{
    public PaletteGenerator.PaletteType paletteType = PaletteGenerator.PaletteType.TETRAD;
    public Vector2 colorRange = new(0, 1), angles = new(5, 40), saturation = new(0, 1), lighness = new(0, 1);
    public GradientObject? grObject;
    public Gradient? gradient;

    public void Init()
    {
        (paletteType, colorRange, angles) = (PaletteGenerator.PaletteType.TETRAD, new(0, 1), new(5, 40));
        saturation = lighness = new(0.7f, 1);
        gradient = PaletteGenerator.instance.palette_gradient;
    }

    /// <summary>Makes the gradient the stretch of <see cref="grObject"/> that <see cref="colorRange"/> marks.</summary>
    public void Slice() => gradient = grObject?.gradient.Slice(colorRange.X, colorRange.Y) ?? gradient;
}
