namespace Zet.Astravel;

/// <summary>A kind of world. The seed shapes its terrain, so no two planets of one kind are alike.</summary>
public sealed record PlanetTemplate(string name, Action<PlanetDraft> design)
{
    public PlanetData Build(int seed)
    {
        var draft = new PlanetDraft(seed);
        design(draft);
        return draft.model;
    }
}
