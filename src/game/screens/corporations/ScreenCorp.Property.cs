using Vek;

namespace Zet.Astravel;

// The corporation's planets and what they yield.
public sealed partial class ScreenCorp
{
    Label planetsText = null!, sectorsText = null!;
    ResourceView knowledgeView = null!;
    Widget resourcesGroup = null!, resourceViews = null!;
    Job? loadingPlanets;

    public void ShowPlanets() =>
        ui.ScreenShow(ui.screens.planets, new JsonDict { ["search"] = account.address, ["galaxy"] = Galaxy.all.First() });

    public void ShowCorpSectors()
    {
        var filter = ui.screens.galaxy.filter;
        filter.planetFilterDropdown.SetValue((int)PlanetFilter.corpTerritories, invokeEvent: true);
        filter.mapToggle.SetValue(true, invokeEvent: true);
        // Not a step back: the profile or the history may lie between this screen and the map.
        ui.ScreenShow(ui.screens.galaxy);
    }

    Flow Property() => Column(
        Section("corpProperty"),
        Row(Counter("planets", planetsText = Title(), ShowPlanets).Hint("corpPlanetsHint"),
            Counter("sectors", sectorsText = Title(), ShowCorpSectors).Hint("corpTerritories")),
        knowledgeView = new ResourceView().Margin(new(0, 4, 0, 0)),
        resourcesGroup = Column(Divider(), Section("resources"), Scroll(resourceViews = Column()).Grow()).Grow()).Grow();

    static CustomButton Counter(string key, Label count, Action open) =>
        new CustomButton(ButtonStyle.secondary,
            Row(Column(count, Note(key)).Gap(0).Grow(), Icon(Icons.ChevronRight).Tinted(Theme.secondary)), open)
            .Pad(new(14, 10)).Grow();

    void InitProperty()
    {
        loadingPlanets?.Stop();
        knowledgeView.SetText("knowledge".Localize());
        // Every overview drops the planets; on a refresh the old figures stay up until the new ones are here.
        if (account.galaxiesPlanets is not null || isOpening)
            ShowProperty();
        if (account.galaxiesPlanets is null)
            loadingPlanets = Run(LoadPlanets());
    }

    Routine LoadPlanets()
    {
        yield return server.Run(account.PlanetsRequire());
        ShowProperty();
    }

    void ShowProperty()
    {
        var isKnown = account.arePlanetsComplete;
        planetsText.text = isKnown ? $"{account.planetCount}" : "?";
        sectorsText.text = isKnown ? $"{account.planets.DistinctBy(planet => planet.sector).Count()}" : "?";
        knowledgeView.SetAmount("?");
        var stocks = account.GetResources(Galaxy.current);
        resourcesGroup.active = stocks.Count > 0;
        resourceViews.Fill(Resource.planetResources.Prepend(Resource.people).Where(stocks.ContainsKey)
            .Select(kind => new ResourceView().Setup(kind)));
        RefreshEvery(10, RefreshYield);
    }

    void RefreshYield()
    {
        if (account.galaxiesPlanets is null)
            return;
        var stocks = account.UpdateAndGetResources(Galaxy.current);
        foreach (var row in resourceViews.children.OfType<ResourceView>())
            row.Refresh(stocks);
        var known = account.GetKnowledge(ServerTime.now);
        knowledgeView.SetStock(known, account.GetKnowledge(ServerTime.now + Const.day) - known);
    }
}
