/*
 * Shows the player's figures, resources and corp shares. Holdings builds the widgets, and
 * ShowHoldings fills them from account, which Init must have set before. RefreshGrowth then
 * repeats on a timer for the values that grow, so it touches the figures but not which panels are
 * visible.
 */
namespace Zet.Astravel;

// What the player owns, with a way to each thing.
public sealed partial class ScreenUser
{
    const float refreshPeriod = 10;

    readonly StockList resourceViews = new();
    StatCard planetsCard = null!, spaceshipsCard = null!, knowledgeCard = null!, energyButton = null!;
    Widget resourcesGroup = null!, corps = null!, noShares = null!, nothingOwned = null!, corpViews = null!;
    Label resourcesTitle = null!;

    public void ScreenEnergyOpen() => ui.ScreenShow(ui.screens.energy, account);

    public void ShowPlanets() => ui.ShowPlanetsOf(account.address, Galaxy.current);

    public void ShowSpaceships() => ui.ScreenShow(ui.screens.spaceships);

    Flow Holdings() => Column(
        Row(planetsCard = new(Sprites.planet, "planets", ShowPlanets),
            spaceshipsCard = new(Sprites.spaceship, "spaceships", ShowSpaceships),
            knowledgeCard = new(Resource.knowledge.sprite, "knowledge", ShowSpaceships),
            energyButton = new(Sprites.energy, "energy", ScreenEnergyOpen)).Gap(Theme.step * 2),
        Row(resourcesGroup = Panel(resourcesTitle = Section(), Scroll(resourceViews)).Grow().Tall(),
            corps = Panel(Section("navigationCorps"),
                Layers(Scroll(corpViews = Column()), noShares = EmptyNote(Sprites.corp, Note("corpRoleNone"))).Grow())
                    .Grow().Tall(),
            nothingOwned = Panel(Spacer(), EmptyNote(Sprites.planet, Note("profileNothingOwned")), Spacer()).Grow().Tall())
                .Gap(Theme.step * 2).Grow()).Gap(Theme.step * 2);

    void ShowHoldings()
    {
        var galaxy = Galaxy.current;
        // Planets are counted in the current galaxy only, while the spaceship figure below covers
        // the whole list.
        var planetCount = account.planets.Count(planet => planet.sector.galaxy == galaxy);
        planetsCard.Show(planetCount, "planetsInGalaxy".Localize(galaxy.name));
        var wrecks = account.spaceshipWrecks;
        spaceshipsCard.Show(account.spaceships.Count, wrecks > 0 ? $"{"spaceshipWrecks".Localize()}: {wrecks}" : "");
        energyButton.Show(account.energy, $"KRL: {account.TokensText()}");

        resourcesTitle.text = $"{"resources".Localize()} · {galaxy.name}";
        resourceViews.Setup(account.GetResources(galaxy));
        // OfType drops the nulls, so an id for which Corp.Get finds nothing gets no row.
        corpViews.Fill(account.corpsShares.Keys.Select(Corp.Get).OfType<Corp>().Select(CorpRow));
        (resourcesGroup.active, noShares.active) = (!resourceViews.isEmpty, account.corpsShares.Count == 0);
        // Reads the two flags set just above, so the order matters. Neither resources nor shares:
        // this panel stands alone. Resources but no shares: both other panels show, the corps one
        // with its empty note. Shares but no resources: the corps panel alone.
        nothingOwned.active = !resourcesGroup.active && noShares.active;
        corps.active = !nothingOwned.active;
        // The callback keeps the galaxy of this call, in step with the title above; another galaxy
        // needs a new ShowHoldings. The knowledge card gets its figures only from this callback.
        RefreshEvery(refreshPeriod, () => RefreshGrowth(galaxy));
    }

    void RefreshGrowth(Galaxy galaxy)
    {
        resourceViews.Refresh(account.UpdateAndGetResources(galaxy));
        var (knowledge, growth) = account.KnowledgeStock();
        knowledgeCard.Show(knowledge, RichText.Colored("growthPerDay".Localize(growth.SpaceFormat()), Theme.growth));
    }

    CustomButton CorpRow(Corp corp)
    {
        var (nameText, amountText, saleText) = (Text().Medium(), Heading().RightText(), Note().Sized(Theme.smallSize));
        var headMark = RichText.Colored(" " + "headMark".Localize(), Theme.money);
        nameText.text = corp.nameToPrint + (account.isCorpHead(corp) ? headMark : "");
        amountText.text = Shares.Percent(account.GetCorpShareAmount(corp));
        // Without an offer the label is hidden and offer is null, hence the fallback to 0 in the
        // text below.
        saleText.active = account.corpsSharesOnSale.TryGetValue(corp.id, out var offer);
        saleText.text = "shareAmountForSale".Localize(Shares.Percent(offer?.amount ?? 0));
        var content = Row(Icon(corp.logo, 30).Tinted(corp.color), Column(nameText, saleText).Gap(2).Grow(), amountText).Gap(12);
        return new(ButtonStyle.secondary, content, () => ui.ShowCorp(corp.id)) { height = 60, padding = new(14, 0) };
    }
}
