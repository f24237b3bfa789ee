namespace Zet.Astravel;

/// <summary>A screen that takes clicks on the galaxy map while it is the current one.</summary>
public interface ISectorViewHandler
{
    void SectorView_OnClick(SectorView sectorView);
}
