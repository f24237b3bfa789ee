/*
 * Pins the numbers behind the palettes: where on the gradient the rows are taken, the five shades
 * of a row, and the order of the seeded shuffle. The generator's gradient is swapped for a ruler,
 * so a red channel of 0.8 reads back as place 0.2.
 */
using Zet.Astravel;
using static Zet.Astravel.PaletteGenerator;

namespace Tests;

public sealed class PaletteTests
{
    // Red at 0 to black at 1: a colour's red channel tells where on the gradient it was taken.
    static readonly Gradient ruler = new((0, new(1, 0, 0)), (1, Color.black));

    /// <summary>
    /// Places past the end wrap round: the contrast of 0.7 lies at 1.2, which is 0.2. A type
    /// outside the enum gives an empty palette.
    /// </summary>
    [Theory]
    [InlineData(PaletteType.MONO, 0.2f, new[] { 0.2f })]
    [InlineData(PaletteType.CONTRAST, 0.7f, new[] { 0.7f, 0.2f })]
    [InlineData(PaletteType.TRIAD, 0.2f, new[] { 0.2f, 0.8f, 0.6f })]
    [InlineData(PaletteType.TETRAD, 0.24f, new[] { 0.2f, 0.3f, 0.8f, 0.7f })]
    [InlineData(PaletteType.TETRAD_ACCENT, 0, new[] { 0, 0.1f, 0, 0.5f })]
    [InlineData((PaletteType)9, 0, new float[0])]
    public void RowsComeFromTheirPlacesOnTheGradient(PaletteType type, float main, float[] places)
    {
        using var app = new TestApp();
        instance.palette_gradient = ruler;
        var state = Rng.shared.state;

        var palette = instance.GeneratePalette(type, new(main), new(36, 37), Vector2.One, Vector2.One);

        Assert.Equal(places.Length * 5, palette.Length);
        Assert.Equal(places, GetDominantRows(palette).Select(row => MathF.Round(1 - row[0].r, 3)));
        // Building a palette must not draw from the shared random numbers.
        Assert.Equal(state, Rng.shared.state);
    }

    [Fact]
    public void ARowHoldsFiveShadesOfOneHue()
    {
        var row = getChromatic(Color.FromHsv(0.6f, 0.8f, 0.4f)).Select(color => color.ToHsv()).ToList();

        Assert.All(row, shade => Assert.Equal(0.6f, shade.hue, 0.001f));
        // The first shade is the colour itself; the others change saturation and value and leave
        // the hue alone.
        Assert.Equal([(0.8f, 0.4f), (0.6f, 0.3f), (0.9f, 0.26f), (0.6f, 0.7f), (0.44f, 0.7f)],
            row.Select(shade => (MathF.Round(shade.saturation, 3), MathF.Round(shade.value, 3))));
    }

    [Fact]
    public void TheShuffleNeverChanges()
    {
        var items = Enumerable.Range(0, 10).ToList();
        ShufflePredictable(items, 4242);
        var random = new Random2(-4242);

        Assert.Equal([4, 8, 2, 0, 1, 6, 7, 3, 9, 5], items);
        // The last of a hundred draws depends on the generator's whole run, so one number guards
        // the sequence.
        Assert.Equal(1691628517, Enumerable.Range(0, 100).Select(_ => random.Next()).ToList()[^1]);
    }
}
