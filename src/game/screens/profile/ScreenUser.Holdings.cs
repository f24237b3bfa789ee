namespace Zet.Astravel;

// What the player owns, with a way to each thing.
public sealed partial class ScreenUser
{
    const float refreshPeriod = 10;

    StatCard planetsCard = null!, spaceshipsCard = null!, knowledgeCard = null!, energyCard = null!;
    Widget resourcesGroup = null!, corps = null!, nothingOwned = null!, resourceViews = null!, corpViews = null!;
    Label resourcesTitle = null!;

    public void ScreenEnergyOpen() => ui.ScreenShow(ui.screens.energy, account);

    public void ShowPlanets() =>
        ui.ScreenShow(ui.screens.planets, new JsonDict { ["search"] = account.address, ["galaxy"] = Galaxy.current });

    public void ShowSpaceships() => ui.ScreenShow(ui.screens.spaceships);

    static string KrlText(Account holder)
    {
        var onSale = $"{holder.krlOnSale} {"onSale".Localize().ToLowerInvariant()}";
        return holder.krlOnSale < 1 ? $"{holder.krl}" : holder.krl < 1 ? onSale : $"{holder.krl} + {onSale}";
    }

    Flow Holdings() => Column(
        Row(planetsCard = new(Sprites.planet, "planets", ShowPlanets),
            spaceshipsCard = new(Sprites.spaceship, "spaceships", ShowSpaceships),
            knowledgeCard = new(Resource.knowledge.sprite, "knowledge", ShowSpaceships),
            energyCard = new(Sprites.energy, "energy", ScreenEnergyOpen)).Gap(Theme.step * 2),
        Row(resourcesGroup = Panel(resourcesTitle = Section(), Scroll(resourceViews = Column())).Grow().Tall(),
            corps = Panel(Section("navigationCorps"), Scroll(corpViews = Column())).Grow().Tall(),
            nothingOwned = Panel(Spacer(), EmptyNote(Sprites.planet, Note("profileNothingOwned")), Spacer()).Grow().Tall())
                .Gap(Theme.step * 2).Grow()).Gap(Theme.step * 2);

    void ShowHoldings()
    {
        var galaxy = Galaxy.current;
        var planetCount = account.planets.Count(planet => planet.sector.galaxy == galaxy);
        planetsCard.Show(planetCount, "planetsInGalaxy".Localize(galaxy.name));
        var wrecks = account.spaceshipWrecks;
        spaceshipsCard.Show(account.spaceships.Count, wrecks > 0 ? $"{"spaceshipWrecks".Localize()}: {wrecks}" : "");
        energyCard.Show(account.energy, $"KRL: {KrlText(account)}");

        var stocks = account.GetResources(galaxy);
        resourcesTitle.text = $"{"resources".Localize()} · {galaxy.name}";
        resourceViews.Fill(Resource.planetResources.Prepend(Resource.people).Where(stocks.ContainsKey)
            .Select(kind => new ResourceView().Setup(kind)));
        corpViews.Fill(account.corpsShares.Keys.Select(Corp.Get).OfType<Corp>().Select(CorpRow));
        (resourcesGroup.active, corps.active) = (stocks.Count > 0, account.corpsShares.Count > 0);
        nothingOwned.active = !resourcesGroup.active && !corps.active;
        RefreshEvery(refreshPeriod, () => RefreshGrowth(galaxy));
    }

    void RefreshGrowth(Galaxy galaxy)
    {
        var stocks = account.UpdateAndGetResources(galaxy);
        foreach (var row in resourceViews.children.OfType<ResourceView>())
            row.Refresh(stocks);
        var knowledge = account.GetKnowledge(ServerTime.now);
        var growth = account.GetKnowledge(ServerTime.now + Const.day) - knowledge;
        knowledgeCard.Show(knowledge, RichText.Colored("growthPerDay".Localize(growth.SpaceFormat()), Theme.growth));
    }

    CustomButton CorpRow(Corp corp)
    {
        var (nameText, amountText, saleText) = (Text().Medium(), Heading().RightText(), Note().Sized(Theme.smallSize));
        var headMark = RichText.Colored($" ({"head".Localize()})", Theme.money);
        nameText.text = corp.nameToPrint + (account.isCorpHead(corp) ? headMark : "");
        amountText.text = $"{Utils.ToInvariant(account.GetCorpShareAmount(corp))}%";
        saleText.active = account.corpsSharesOnSale.TryGetValue(corp.id, out var offer);
        saleText.text = "shareAmountForSale".Localize($"{Utils.ToInvariant(offer?.amount ?? 0)}%");
        var content = Row(Icon(corp.logo, 30).Tinted(corp.color), Column(nameText, saleText).Gap(2).Grow(), amountText).Gap(12);
        return new(ButtonStyle.secondary, content, () => ui.ScreenShow(ui.screens.corp, new JsonDict { ["corpId"] = corp.id }))
            { height = 60, padding = new(14, 0) };
    }
}
