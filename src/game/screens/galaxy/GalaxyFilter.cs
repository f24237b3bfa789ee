using Vek;

namespace Zet.Astravel;

/// <summary>
/// The galaxy's name and the controls of its map. The stored options are the truth; the panel shows and applies them.
/// </summary>
public sealed class GalaxyFilter : Widget
{
    readonly Image blockchainImage;
    readonly Label galaxyText, blockchainText;

    public GalaxyFilter() => Add(Column(
        Row(
            blockchainImage = Icon(size: 36),
            Column(
                galaxyText = ScreenTitle(),
                blockchainText = Note(),
                sectorText = Note().Tinted(Theme.accent).Hidden()).Gap(0)).Gap(12),
        Row(
            planetFilterDropdown = Choice(PlanetFilterDropdown_OnValueChanged, Enum.GetNames<PlanetFilter>()).Width(224),
            mapToggle = IconToggle(Icons.Web, "galaxyGrid", MapToggle_OnValueChanged),
            starsToggle = IconToggle(Icons.StarFourPoints, "galaxyStars", StarsToggle_OnValueChanged))).Gap(12));

    /// <summary>Option i is the <see cref="PlanetFilter"/> of value i.</summary>
    public Dropdown planetFilterDropdown { get; }

    public CustomToggle mapToggle { get; }

    public CustomToggle starsToggle { get; }

    /// <summary>Names the sector under the pointer, in the place of the chain's name.</summary>
    public Label sectorText { get; }

    static Options.Game stored => Core.options.game;

    static GalaxyView map => Core.ui.universe.galaxyView;

    public void Setup()
    {
        Core.options.onLoaded += Refresh;
        Galaxy.onUpdated += ShowGalaxy;
        GalaxyView.onHeatmapUpdated += OnHeatmapUpdated;
        GalaxyView.sectorView_OnEnter += SectorView_OnEnter;
        GalaxyView.sectorView_OnExit += SectorView_OnExit;
        User.onSignOut += OnUserUpdated;
        // So that a set that the server failed to give is asked for again.
        planetFilterDropdown.onChosenAgain += _ => Apply();
    }

    /// <summary>
    /// The player's own sectors follow the account. The server's sets are not asked for again, since that may fail.
    /// </summary>
    public void OnUserUpdated()
    {
        if (isLive && stored.planetFilter == PlanetFilter.myPlanets)
            Apply();
    }

    public void PlanetFilterDropdown_OnValueChanged(int index)
    {
        Store(ref stored.planetFilter, (PlanetFilter)index);
        Apply();
    }

    public void MapToggle_OnValueChanged(bool isOn)
    {
        Store(ref stored.gridVisibility, isOn);
        map.MapSetActive(isOn);
        planetFilterDropdown.SetInteractable(isOn);
        ShowSector(null);
    }

    public void StarsToggle_OnValueChanged(bool isOn)
    {
        Store(ref stored.starsVisibility, isOn);
        map.ParticlesSetActive(isOn);
    }

    public void SectorView_OnEnter(Sector sector) => ShowSector(sector);

    public void SectorView_OnExit(Sector sector) => ShowSector(null);

    protected override void OnEnable() => Refresh();

    static void Store<T>(ref T option, T value) where T : struct
    {
        if (option.Equals(value))
            return;
        option = value;
        Core.options.Save();
    }

    static void Apply()
    {
        switch (stored.planetFilter)
        {
            case PlanetFilter.myPlanets:
                map.Highlight(Core.user?.GetPlanetSectors(Galaxy.current) ?? []);
                break;
            case PlanetFilter.sellingPlanets:
                map.HighlightSellingPlanets();
                break;
            case PlanetFilter.legendaryPlanets:
                map.HighlightLegendaryPlanets();
                break;
            default:
                map.Unhighlight();
                break;
        }
    }

    // Under another screen, the highlight is that screen's.
    void OnHeatmapUpdated(GalaxyView updated)
    {
        if (isLive && updated == map)
            Apply();
    }

    void Refresh()
    {
        mapToggle.SetValue(stored.gridVisibility, invokeEvent: isLive);
        starsToggle.SetValue(stored.starsVisibility, invokeEvent: isLive);
        planetFilterDropdown.SetValue((int)stored.planetFilter, invokeEvent: false);
        if (isLive)
            Apply();
    }

    void ShowSector(Sector? sector)
    {
        (sectorText.active, blockchainText.active) = (sector is not null, sector is null);
        if (sector is not null)
            sectorText.text = "galaxySector".Localize($"{sector.x},{sector.y}");
    }

    void ShowGalaxy()
    {
        blockchainText.text = $"{Galaxy.current.blockchain.name}";
        blockchainImage.sprite = Configurator.GetIconWhite(blockchainText.text);
        if (galaxyText.text == Galaxy.current.name)
            return;
        galaxyText.text = Galaxy.current.name;
        Refresh();
    }
}
