namespace Zet.Astravel;

/// <summary>
/// A screen about one planet's buildings, in front of that planet's model. The planet is the screen's own: the scene's
/// model may be missing or show another, and is then replaced.
/// </summary>
public abstract class BuildingsScreenBase : Screen
{
    protected const float panelWidth = 372;

    Node? framed;

    protected BuildingsScreenBase() => settings = Settings.Scene();

    protected static Universe universe => ui.universe;

    protected Planet planet { get; private set; } = null!;

    /// <summary>The owner, whose resources and energy pay for the works.</summary>
    protected Account account => planet.isMine ? user! : Corp.Find(planet.owner.address) ?? planet.owner;

    /// <summary>Null while the model is on its way.</summary>
    protected PlanetData? model =>
        universe.planetModel is { isDestroyed: false } shown
        && (shown.planet.sector, shown.planet.number) == (planet.sector, planet.number)
            ? shown
            : null;

    protected virtual bool hasPanelOnTheRight => false;

    public sealed override void Init()
    {
        if (isOpening)
            planet = Parameter<Planet>("planet") ?? planet;
        if (planet is null)
        {
            LogError($"{name} - planet cant be null");
            return;
        }
        // Every reload of the account brings a new record.
        var held = account.GetPlanet(planet.sector.galaxy.id, planet.number);
        planet = held ?? planet;
        Redraw();
        // The planet may have been sold or given away meanwhile.
        if (held is null && planet.isMineOrHeadedCorp)
            Run(server.PlanetReload(planet, OnReloaded));
        if (model is null)
            universe.planetGenerator.GeneratePlanet(planet, parent: null, loading: true, OnModelReady);
        else
            RedrawModel();
    }

    public override void Reset()
    {
        framed = null;
        if (next is BuildingsScreenBase)
            return;
        if (next == ui.screens.planet && ui.screens.planet.planet?.number == planet?.number)
        {
            universe.PlanetZoom(animate: true);
            return;
        }
        universe.PlanetSetModel(null);
        universe.GalaxyZoom(animate: true);
    }

    protected abstract void Redraw();

    /// <summary>Chooses what the camera looks at, once the buildings stand on the model.</summary>
    protected abstract void Frame();

    /// <summary>Moves in on a building, or back to the planet. A camera that is there already is left alone.</summary>
    protected void LookAt(BuildingModel? building)
    {
        var subject = building.Exists() ? building.node : model?.node;
        if (subject == framed || subject is null)
            return;
        framed = subject;
        if (building.Exists())
            universe.BuildingZoom(building, animate: true);
        else
            universe.PlanetZoom(animate: true, shift: hasPanelOnTheRight ? Vector3.Zero : null);
    }

    void OnReloaded(Planet fresh)
    {
        planet = fresh;
        Redraw();
        RedrawModel();
    }

    void OnModelReady(PlanetData ready)
    {
        universe.PlanetSetModel(ready);
        universe.galaxyView.ParticlesSetActive(false);
        RedrawModel();
    }

    void RedrawModel()
    {
        model?.SetPlanet(planet, model.node.parent!);
        Frame();
    }
}
