/*
 * Builds the map step and the pad step as two layers, of which ShowPads activates one, above a bar
 * with the sector counters and the two filter switches. Build assigns the control fields as it
 * goes, so the Show methods may run only after it. ShowHeader depends on the ship and the player's
 * planets and follows each Init, while ShowCounters follows the pointer over the map.
 */
using Vek;

namespace Zet.Astravel;

// The controls keep to the edges, so that the whole map can be clicked.
public sealed partial class ScreenPlanetLaunchChoose
{
    // A dash, not an ellipsis: nothing is on its way until a sector is hovered.
    const string empty = "–";

    // The string table spells these two with a Cyrillic first letter.
    const string chooseSectorKey = "сhooseSectorForSpaceshipLaunch", choosePlanetKey = "сhoosePlanetForSpaceshipLaunch";

    readonly Label titleText = ScreenTitle(), guideText = Note();
    readonly Label selectSectorTitleText = Text().Medium(), selectPlanetTitleText = Text().Medium();
    readonly Tip gateTip = new();
    readonly TileGrid planetGrid = Tiles(280).At(Align.Start);
    Widget selectSector = null!, selectPlanet = null!, padSpinner = null!, noPadsNote = null!;
    CustomButton ownPadButton = null!, gateButton = null!;
    CustomToggle hideUnavailableToggle = null!, hideRentToggle = null!;

    public Label planetsDiscoveredText { get; } = Heading();

    public Label planetsYoursText { get; } = Heading();

    public Label planetsYoursLaunchText { get; } = Heading();

    public Label planetsRentText { get; } = Heading();

    protected override Widget Build() => Page(GuidedTitle(titleText, guideText),
        Layers(selectSector = SectorStep(), selectPlanet = PadStep()).Grow(),
        Row(
            Panel(selectSectorTitleText, Row(
                Counter("discoveredPlanets", planetsDiscoveredText),
                Counter("myPlanets", planetsYoursText),
                Counter("myPlanetsForLaunch", planetsYoursLaunchText),
                Counter("planetsForRent", planetsRentText)).Gap(20)).Pad(new(16, 10)),
            Spacer(),
            Panel(Column(
                hideUnavailableToggle = Switch("launchHideUnavailable", HideUnavailableToggle_OnValueChanged),
                hideRentToggle = Switch("launchHideRent", HideRentToggle_OnValueChanged)).Gap(0)).Pad(new(16, 6)).Width(300)));

    static Flow Counter(string key, Label value) => Column(Note(key).Sized(Theme.smallSize), value).Gap(0);

    /// <summary>
    /// The first button reads bestPad when it is clicked, not when it is built, so it follows
    /// changes in the player's planets. ShowHeader hides it when there is no such pad.
    /// </summary>
    Flow SectorStep() => Column(
        ownPadButton = PrimaryButton("launchFromOwnSector", () => SelectPlanetShow(bestPad?.sector), Sprites.planet),
        gateButton = SecondaryButton("launchThroughGate", GalaxyButton_OnClick, Icons.Orbit),
        gateTip).Width(240).At(Align.Start, Align.Start);

    /// <summary>
    /// Closing passes null, which SelectPlanetShow takes as the way back to the map. The spinner
    /// and the empty note exclude each other: the note has to wait until the query has ended.
    /// </summary>
    Box PadStep() => Panel(
        Row(selectPlanetTitleText, Spacer(), padSpinner = new Spinner(20),
            IconButton(Icons.Close, "launchOtherSector", () => SelectPlanetShow(null), ButtonStyle.quiet).Compact()),
        Scroll(Column(planetGrid, noPadsNote = EmptyNote(Sprites.planet, Text("launchNoPads"))))).At(Align.Start, Align.Start);

    /// <summary>
    /// Must run after the ship's record is renewed, because the title, the crew in the guide and
    /// bestPad are read from it.
    /// </summary>
    void ShowHeader()
    {
        titleText.text = "launchTitle".Localize(spaceship.Title());
        (ownPadButton.active, gateButton.active) = (bestPad is not null, Galaxy.all.Count > 1);
        // Tests the flag set just above, so the guide speaks of an own pad exactly when that
        // button is shown.
        guideText.text = (ownPadButton.active ? "launchChooseGuide" : "launchChooseRentGuide").Localize(Utils.SpaceFormat(crew));
        hideUnavailableToggle.SetValue(stored.hideUnavailablePlanetsForLaunch);
        hideRentToggle.SetValue(stored.hideRentPlanetsForLaunch);
    }

    void ShowCounters(Sector? hovered)
    {
        // The map's hover events are subscribed to once and can arrive while another screen is in
        // front.
        if (!isOnMap)
            return;
        // Lazy, so nothing is counted without a hovered sector. With three own planets there, one
        // of them usable, the counters below read 3 and 1.
        var own = ownPlanets.Where(planet => planet.sector == hovered);
        selectSectorTitleText.text = hovered is null ? chooseSectorKey.Localize() : $"{"sector".Localize()}: {hovered}";
        planetsDiscoveredText.text = hovered is null ? empty : $"{hovered.planetsCount}";
        planetsYoursText.text = hovered is null ? empty : $"{own.Count()}";
        planetsYoursLaunchText.text = hovered is null ? empty : $"{own.Count(IsUsable)}";
        planetsRentText.text = hovered is null ? empty : $"{hovered.planetsForRentCount}";
    }
}
