namespace Zet.Astravel;

// The corporation's planets and what they yield.
public sealed partial class ScreenCorp
{
    readonly StockList resourceViews = new();
    Label planetsText = null!, sectorsText = null!, planetsNote = null!, sectorsNote = null!;
    ResourceView knowledgeView = null!;
    Widget resourcesGroup = null!;

    public void ShowPlanets() => ui.ShowPlanetsOf(account.address, Galaxy.all.First());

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
        Row(Counter(planetsText = Title(), planetsNote = Note(), ShowPlanets).Hint("corpPlanetsHint"),
            Counter(sectorsText = Title(), sectorsNote = Note(), ShowCorpSectors).Hint("corpTerritories")),
        knowledgeView = new ResourceView().Margin(new(0, 4, 0, 0)),
        resourcesGroup = Column(Divider(), Section("resources"), Scroll(resourceViews).Grow()).Grow()).Grow();

    /// <summary>A figure above the name of what it counts, which agrees with the figure.</summary>
    static CustomButton Counter(Label count, Label noun, Action open) =>
        new CustomButton(ButtonStyle.secondary,
            Row(Column(count, noun).Gap(0).Grow(), Icon(Icons.ChevronRight).Tinted(Theme.secondary)), open)
            .Pad(new(14, 10)).Grow();

    void InitProperty()
    {
        knowledgeView.SetText("knowledge".Localize());
        // Every overview drops the planets; on a refresh the old figures stay up until the new ones are here.
        if (account.galaxiesPlanets is not null || isOpening)
            ShowProperty();
        RequirePlanets(account, ShowProperty);
    }

    void ShowProperty()
    {
        var isKnown = account.arePlanetsComplete;
        planetsText.text = isKnown ? $"{account.planetCount}" : "?";
        sectorsText.text = isKnown ? $"{account.planets.DistinctBy(planet => planet.sector).Count()}" : "?";
        planetsNote.text = "planetsCounted".Localize(planetsText.text);
        sectorsNote.text = "sectorsCounted".Localize(sectorsText.text);
        knowledgeView.SetAmount("?");
        resourceViews.Setup(account.GetResources(Galaxy.current));
        resourcesGroup.active = !resourceViews.isEmpty;
        RefreshEvery(10, RefreshYield);
    }

    void RefreshYield()
    {
        if (account.galaxiesPlanets is null)
            return;
        resourceViews.Refresh(account.UpdateAndGetResources(Galaxy.current));
        var (known, growth) = account.KnowledgeStock();
        knowledgeView.SetStock(known, growth);
    }
}
