namespace Zet.Astravel;

/// <summary>Renderers of a planet model among which its number chooses, and which share a palette.</summary>
public sealed class PlanetPart
{
    public PlanetData.PartType partType;

    /// <summary>The palette layer. Parts of one layer are coloured together.</summary>
    public int palette;

    public PaletteGenerator.PaletteType paletteType = PaletteGenerator.PaletteType.TETRAD;

    public List<MeshRenderer> elements = [];

    /// <summary>Shows what the part's type draws, and hides the rest.</summary>
    public void Select(Rng rng)
    {
        var (first, last) = (0, elements.Count - 1);
        int[] shown = partType switch
        {
            PlanetData.PartType.ONE => [first],
            PlanetData.PartType.ONE_OF => [rng.Range(0, elements.Count)],
            PlanetData.PartType.ONE_OR_NONE => [rng.Range(-1, elements.Count)],
            PlanetData.PartType.COMPLEX => rng.Range(0, 4) switch
            {
                0 => [],
                1 => [first],
                2 => [first, last],
                _ => [.. Enumerable.Range(0, elements.Count)],
            },
            _ => [],
        };
        foreach (var (i, element) in elements.Index())
            element.active = shown.Contains(i);
    }

    /// <summary>Destroys the hidden elements, unless all are hidden.</summary>
    public void CleanUpUnusedParts()
    {
        if (!elements.Exists(element => element.active))
            return;
        elements.FindAll(element => !element.active).ForEach(element => element.Destroy());
        elements.RemoveAll(element => element.isDestroyed);
    }
}
