namespace Zet.Astravel;

// The film that comes before the screen when a ship has just found the planet.
public sealed partial class ScreenPlanet
{
    PlanetDiscoverCinematic? discoverCinematic;
    PlanetData? filmedModel;

    bool isDiscovering => !view.active;

    void ShowDiscover(Spaceship ship)
    {
        view.active = false;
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
        (discoverCinematic, filmedModel, view.active) = (null, null, true);
    }
}
