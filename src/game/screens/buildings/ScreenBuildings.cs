/*
 * Lists the planet's factory and gate, each in a row that opens the screen for its kind; when a
 * row's works end it calls Init, which fetches the planet's current record and redraws both.
 */
using Vek;
using static Zet.Astravel.Balance.Buildings;

namespace Zet.Astravel;

/// <summary>The kinds of building that a planet has or could have.</summary>
public sealed class ScreenBuildings : BuildingsScreenBase
{
    Label titleText = null!;
    BuildingView factoryView = null!, gateView = null!;

    protected override Widget Build() => Page(titleText = ScreenTitle(),
        Panel(Section("productionBuildings"), factoryView = new(Icons.Factory, OpenBuildingScreen, Init),
            Divider(),
            Section("transportBuildings"), gateView = new(Icons.Orbit, OpenBuildingScreen, Init))
            .Width(panelWidth).At(Align.Start, Align.Start));

    protected override void Redraw()
    {
        var place = (planet.isBlackHole ? "ofBlackHole" : "ofPlanet").Localize(planet.number);
        titleText.text = $"{"buildings".Localize()} {RichText.Colored(place, Theme.secondary)}";
        factoryView.Setup(planet, balance.buildings.factory);
        gateView.Setup(planet, balance.buildings.gate);
    }

    /// <summary>
    /// A lone building is looked at closely; with none or several, null sends the camera to the
    /// whole planet.
    /// </summary>
    protected override void Frame() => LookAt(planet.buildings is [var only] ? only.model : null);

    /// <summary>
    /// The base's Init reads "planet" and the building screen's Redraw reads "buildingData", so the
    /// keys must match.
    /// </summary>
    void OpenBuildingScreen(BuildingData data) =>
        ui.ScreenShow(ui.screens.building, new JsonDict { ["planet"] = planet, ["buildingData"] = data });
}
