namespace Zet.Astravel;

/// <summary>
/// The start screen and the bottom of the stack: the filter panel and the navigation bar over the galaxy's map.
/// </summary>
public sealed partial class ScreenGalaxy : Screen, ISectorViewHandler
{
    public ScreenGalaxy() => settings = Settings.Scene();

    public Navigation navigation { get; } = new();

    public GalaxyFilter filter { get; } = new();

    public EventView eventView { get; } = new();

    public override void Setup()
    {
        base.Setup();
        filter.Setup();
        navigation.Setup();
        eventView.Hide();
        Contest.onContestUpdated += contest =>
        {
            if (contest is { isVisible: true, name: EventView.featuredContest })
                eventView.Setup(contest);
        };
    }

    public override void Init()
    {
        ui.universe.Unfreeze();
        ui.universe.galaxyView.MapSetActive(filter.mapToggle.value);
        filter.OnUserUpdated();
        navigation.OnUserUpdated();
        eventView.Refresh();
    }

    public override void Reset()
    {
        ui.universe.galaxyView.MapSetActive(false);
        ui.universe.Freeze();
    }

    /// <summary>The start screen never closes; on Android the key is the system's Back, which leaves the game.</summary>
    public override void OnEscapeKey()
    {
        if (IsPlatform(RuntimePlatform.Android))
            App.Quit();
    }

    /// <summary>Lists the sector's planets that pass the map's filter, when it has any.</summary>
    public void SectorView_OnClick(SectorView sectorView)
    {
        if (sectorView.sector.planetsCount == 0)
            return;
        JsonDict parameters = new() { ["sort"] = AuctionSort.NewestFirst, ["sector"] = sectorView.sector };
        switch (options.game.planetFilter)
        {
            case PlanetFilter.allPlanets or PlanetFilter.corpTerritories:
                break;
            case PlanetFilter.myPlanets when sectorView.isHighlight && Core.user is { } player:
                parameters["search"] = player.address;
                break;
            case PlanetFilter.sellingPlanets when sectorView.isHighlight:
                parameters["sale"] = SaleStatus.Yes;
                break;
            case PlanetFilter.legendaryPlanets when sectorView.isHighlight:
                parameters["rarity"] = Planet.Rarity.Legendary;
                break;
            default:
                return;
        }
        ui.ScreenShow(ui.screens.planets, parameters);
    }

    protected override Widget Build() => Layers(
        filter.At(Align.Start, Align.Start),
        Column(eventView.At(Align.Start), navigation.At(Align.Center)).Gap(Theme.step * 2).At(Align.Stretch, Align.End),
        IconButton(Icons.HelpCircleOutline, "navigationHelp", Navigation.OpenHelpUrl).At(Align.End, Align.End))
            .Pad(Theme.screenMargin);
}
