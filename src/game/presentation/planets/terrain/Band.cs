namespace Zet.Astravel;

/// <summary>What a stretch of terrain is made of; also its material's slot.</summary>
public enum Surface { Ground, Water, Glow }

/// <summary>A belt of terrain between two contour lines, such as a sea, a beach or a snow cap.</summary>
/// <param name="top">The share of the globe that lies in this band or below it.</param>
/// <param name="lowRadius">At its lower edge. Where that is above the band before, a cliff joins them.</param>
/// <param name="highRadius">At its upper edge.</param>
/// <param name="lowColor">At its lower edge.</param>
/// <param name="highColor">At its upper edge.</param>
/// <param name="surface">What it is made of.</param>
public sealed record Band(float top, float lowRadius, float highRadius, Color lowColor, Color highColor,
    Surface surface = Surface.Ground)
{
    /// <summary>The colour of the cliff at its lower edge.</summary>
    public Color cliff { get; init; } = lowColor * new Color(0.8f, 0.72f, 0.76f);
}
