using Zet.Astravel;

namespace Tests;

// Steps on the 3D map.
public partial class Journey
{
    /// <summary>Where a node of the scene shows once the camera has arrived.</summary>
    public Vector2 PixelOf(Node node)
    {
        Until(() => isIdle && !ui.universe.camOrbit.isZooming);
        Frame();
        return ui.universe.view.WorldToPixels(node.worldPosition) ?? throw Failure($"{node} is behind the camera");
    }

    public void ClickSector(Sector sector) => ClickAt(PixelOf(sector.view!.node));

    /// <summary>From the galaxy screen, by way of the universe.</summary>
    public void FlyTo(Galaxy.Names name)
    {
        Click("navigationUniverse");
        WaitForScreen(ui.screens.universe);
        ClickAt(PixelOf(ui.universe.galaxyViews[(int)name].node));
        WaitForScreen(ui.screens.galaxy);
    }
}
