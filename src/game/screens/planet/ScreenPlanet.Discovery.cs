namespace Zet.Astravel;

// The film that comes before the screen when a ship has just found the planet.
public sealed partial class ScreenPlanet
{
    PlanetDiscoverCinematic? discoverCinematic;
    PlanetData? filmedModel;

    // The page hides rather than the whole view, so that Escape still leaves the screen.
    bool isDiscovering
    {
        get => !view.children[0].active;
        set => view.children[0].active = !value;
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

    void EndDiscover()
    {
        discoverCinematic?.Stop();
        filmedModel?.Destroy();
        (discoverCinematic, filmedModel, isDiscovering) = (null, null, false);
    }
}
