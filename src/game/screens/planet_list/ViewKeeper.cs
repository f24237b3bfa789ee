namespace Zet.Astravel;

/// <summary>A planet's place in the list. It holds a card only while it is near the part that is in sight.</summary>
public sealed class ViewKeeper(Planet planet, int index)
{
    public Planet planet { get; set; } = planet;

    public int index { get; } = index;

    public PlanetView? planetView { get; set; }
}
