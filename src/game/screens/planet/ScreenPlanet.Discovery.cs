/*
 * Hides the page while the discovery film plays and brings it back afterwards. The page's own
 * visibility serves as the state, with the skip button as its opposite.
 */
namespace Zet.Astravel;

// The film that comes before the screen when a ship has just found the planet.
public sealed partial class ScreenPlanet
{
    Widget page = null!, skipButton = null!;
    PlanetDiscoverCinematic? discoverCinematic;
    PlanetData? filmedModel;

    bool isDiscovering
    {
        get => !page.active;
        set => (page.active, skipButton.active) = (!value, value);
    }

    void ShowDiscover(Spaceship ship)
    {
        isDiscovering = true;
        universe.planetGenerator.GeneratePlanet(planet, parent: null, loading: true, model =>
        {
            filmedModel = model;
            discoverCinematic = ui.cinematics.Discover().Init(SpaceshipModel.Create(ship), model, ui.mainCamera, () =>
            {
                EndDiscover();
                ShowModel(zoomIn: false);
            });
        });
    }

    /// <summary>
    /// Also called when no film was started, hence the null checks. The film's model is destroyed
    /// here, so the callback above requests another for the screen.
    /// </summary>
    void EndDiscover()
    {
        discoverCinematic?.Stop();
        filmedModel?.Destroy();
        (discoverCinematic, filmedModel, isDiscovering) = (null, null, false);
    }
}
