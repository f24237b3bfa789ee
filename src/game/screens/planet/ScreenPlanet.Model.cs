namespace Zet.Astravel;

// The planet's model in the scene behind the screen.
public sealed partial class ScreenPlanet
{
    static Universe universe => ui.universe;

    /// <summary>A refresh keeps the model and the camera; the way back from another screen builds the model anew.</summary>
    void InitModel()
    {
        if (!isOpening && (isDiscovering || universe.planetModel.Exists()))
        {
            BindModel();
            return;
        }
        // Also drops a model that is still on its way for the planet shown before.
        universe.PlanetSetModel(null);
        EndDiscover();
        if (isOpening && Parameter<Spaceship>("spaceship") is { } ship)
            ShowDiscover(ship);
        else
            ShowModel(Parameter<bool?>("zoomIn") ?? true);
    }

    void ShowModel(bool zoomIn) =>
        universe.planetGenerator.GeneratePlanet(planet, parent: null, loading: true, model => OnModelReady(model, zoomIn));

    void OnModelReady(PlanetData model, bool zoomIn)
    {
        universe.PlanetSetModel(model);
        BindModel();
        universe.PlanetZoom(zoomIn && universe.galaxyView.particles.active, () => universe.galaxyView.ParticlesSetActive(false));
        if (planet is { isMine: true, isBlackHole: false } and not { isLegendary: true, factory: not null })
            model.PlaceCryptoAssets();
    }

    /// <summary>Every reload brings a new record, whose buildings must be those that stand on the model.</summary>
    void BindModel()
    {
        if (universe.planetModel is { isDestroyed: false } model && model.planet != planet)
            model.SetPlanet(planet, model.node.parent!);
    }

    void ResetModel()
    {
        EndDiscover();
        universe.PlanetSetModel(null);
        universe.GalaxyZoom(animate: true, ui.screensWithoutBlur.Contains(next) ? null : universe.Freeze);
    }
}
