/*
 * Guides the player from the galaxy map to a launch pad or a gate. Init renews the ship and
 * redraws; on the first Init after being out of sight it also takes over the map and asks the
 * server for pads and rent counts. A click on a highlighted sector leads to SelectPlanetShow, and
 * Reset hands the map back. The filters and the loaded rent counts decide which sectors are lit,
 * so a change in either redraws map and pads together.
 */
namespace Zet.Astravel;

/// <summary>The first step of a launch: a sector on the map, then one of its launch pads.</summary>
public sealed partial class ScreenPlanetLaunchChoose : Screen, ISectorViewHandler
{
    const int pageSize = 100;

    Spaceship spaceship = null!;

    // False until the first Init after the screen was out of sight. Only that one asks the server: the popup of a failed
    // request refreshes the screen when it closes.
    bool isOnMap;

    public ScreenPlanetLaunchChoose() => settings = Settings.Scene();

    static Options.Game stored => options.game;

    static GalaxyView map => ui.universe.galaxyView;

    static IEnumerable<Planet> ownPlanets => user?.galaxiesPlanets?.GetValueOrDefault(Galaxy.current) ?? [];

    /// <summary>
    /// The first resource is the crew; it sets the number of people asked for in the rent query and
    /// shown on the cards.
    /// </summary>
    long crew => spaceship.resources[0].value;

    /// <summary>The player's most populous planet that the ship can start from.</summary>
    Planet? bestPad => ownPlanets.Where(IsUsable).MaxBy(planet => planet.resources[0].value);

    public override void Setup()
    {
        base.Setup();
        // Subscribed here and not in Init, which runs on each refresh and would add the handlers
        // again.
        GalaxyView.sectorView_OnEnter += ShowCounters;
        GalaxyView.sectorView_OnExit += _ => ShowCounters(null);
    }

    public override void Init()
    {
        if (isOpening)
            (spaceship, sector) = (Parameter<Spaceship>() ?? spaceship, null);
        // The ship's number serves as its index in the player's list. If that place is missing,
        // the record at hand is kept.
        spaceship = user?.spaceships.ElementAtOrDefault(spaceship.number) ?? spaceship;
        user?.UpdateAndGetResources(Galaxy.current);
        ShowHeader();
        UpdateMap();
        // A plain refresh redraws from what is held and leaves a running query alone.
        if (isOnMap)
        {
            ShowPads();
            return;
        }
        // Has to precede ShowCounters, which does nothing while this is false.
        isOnMap = true;
        ShowCounters(null);
        // On a return without a new opening the sector is still set, so its pads are asked for
        // anew.
        SelectPlanetShow(sector);
        LoadRentCounts(Galaxy.current);
        ui.universe.Unfreeze();
        map.MapSetActive(true);
        map.ParticlesSetActive(false);
        map.haze.active = true;
    }

    public override void Reset()
    {
        isOnMap = map.haze.active = false;
        planetGrid.Fill();
        map.MapSetActive(false);
        map.ParticlesSetActive(stored.starsVisibility);
        ui.universe.Freeze();
    }

    public override void OnEnterKey() => ownPadButton.Activate();

    public void SectorView_OnClick(SectorView sectorView)
    {
        if (sectorView.isHighlight)
            SelectPlanetShow(sectorView.sector);
    }

    public void HideUnavailableToggle_OnValueChanged(bool isOn) => SetFilter(ref stored.hideUnavailablePlanetsForLaunch, isOn);

    public void HideRentToggle_OnValueChanged(bool isOn) => SetFilter(ref stored.hideRentPlanetsForLaunch, isOn);

    public void GalaxyButton_OnClick() => Run(OpenGateLaunch());

    bool IsUsable(Planet planet) =>
        !planet.isBlackHole && planet.IsCanLaunch(spaceship) && LaunchPad.BarOf(planet) == LaunchPad.Bar.None;

    bool IsListed(Planet own) => !stored.hideUnavailablePlanetsForLaunch || IsUsable(own);

    void SetFilter(ref bool option, bool isOn)
    {
        // Writes through the reference into the stored options, so it must come before the save
        // and before UpdateMap reads the filters.
        option = isOn;
        options.Save();
        if (!isCurrent)
            return;
        UpdateMap();
        SelectPlanetShow(sector);
    }

    /// <summary>
    /// Lights the sectors with a listed own planet or with pads for rent; SectorView_OnClick
    /// accepts no others. With unavailable pads hidden, a sector whose only own planet is on
    /// auction stays dark unless it has rentals.
    /// </summary>
    void UpdateMap()
    {
        var forRent = Galaxy.current.sectors.Cast<Sector>().Where(HasPadsForRent);
        map.Highlight([.. user?.GetPlanetSectors(Galaxy.current, IsListed) ?? [], .. forRent]);
    }

    static bool HasPadsForRent(Sector sector) => sector.planetsForRentCount > 0 && !stored.hideRentPlanetsForLaunch;

    void LoadRentCounts(Galaxy galaxy)
    {
        if (galaxy.rentHeatmapUpdated)
            return;
        server.Run(server.PlanetRentHeatmapUpdate(galaxy, isLoaded =>
        {
            // A failed load leaves the flag as it was, so the next arrival on the map tries again.
            galaxy.rentHeatmapUpdated |= isLoaded;
            if (!isLoaded || !isOnMap)
                return;
            // HasPadsForRent rests on the counts that have just come in, so the highlights and the
            // pad query are both repeated.
            UpdateMap();
            SelectPlanetShow(sector);
        }));
    }

    Routine OpenGateLaunch()
    {
        PlanetQuery query = new() { rarity = Planet.Rarity.BlackHole };
        List<Planet> blackHoles = [];
        // The callback fills the list while the routine waits. A null answer leaves it empty,
        // which ends in the warning tip.
        yield return Wait.For(ui.Busy(server.PlanetsGet(query, AuctionSort.NewestFirst, 0, pageSize,
            (found, _) => blackHoles.AddRange(found?.OfType<Planet>() ?? []))));
        if (blackHoles.Count > 0)
            ui.ScreenShow(ui.screens.planetLaunchGate, new JsonDict { ["spaceship"] = spaceship, ["blackHoles"] = blackHoles });
        else
            gateTip.Show("launchNoBlackHoles".Localize(), 3, Tip.Mode.Warning);
    }
}
