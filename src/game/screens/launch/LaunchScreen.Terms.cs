/*
 * Lays out and fills the panel of launch terms. TermsPage has to run before ShowTerms, because it
 * creates the route, the rent row and both buttons that ShowTerms changes. ShowTerms then takes a
 * flight and a refusal, fills in the ship, its upgrade, the crew, materials and rent, and allows
 * the launch only when there is no refusal.
 */
using Vek;

namespace Zet.Astravel;

// The panel that says what the launch costs and risks.
public abstract partial class LaunchScreen
{
    const float panelWidth = 400;

    readonly Label spaceshipText = ScreenTitle(), upgradeText = Note().Sized(Theme.smallSize).Wrapped();
    readonly Flow resourceViews = Column();
    readonly ShipFiguresView figures = new(explains: false);
    /// <summary>
    /// Kept as fields so that ShowTerms can hide them when there is no flight or no rent; null
    /// until TermsPage has run.
    /// </summary>
    Widget route = null!, priceRow = null!;

    public Label planetText { get; } = Text();

    public Label sectorText { get; } = Text();

    public Label priceText { get; } = Money();

    public Tip errorTip { get; } = new();

    public CustomButton upgradeButton { get; private set; } = null!;

    public CustomButton launchButton { get; private set; } = null!;

    /// <summary>The captions name the starting planet and the place of the pad.</summary>
    protected Flow TermsPage(string guideKey, string planetKey, string sectorKey) => Page(
        GuidedTitle(spaceshipText, Note(guideKey)),
        Row(Panel(
            Scroll(Column(
                route = Column(Fact(planetKey, planetText), Fact(sectorKey, sectorText), Divider()),
                figures,
                Row(upgradeText.Grow(),
                    upgradeButton = SecondaryButton("upgradeShip", Upgrade, Sprites.energy).Compact().Width(150)),
                Divider(),
                Section("launchCost"),
                resourceViews,
                priceRow = Fact("launchRent", priceText),
                Divider(),
                Section("launchRisk"),
                Note("launchRiskText").Sized(Theme.smallSize).Wrapped())),
            errorTip,
            launchButton = PrimaryButton("launchShip", Launch, Sprites.spaceship).Margin(new(0, Theme.step, 0, 0)))
            .Width(panelWidth).At(Align.Start, Align.Start)).Grow());

    /// <param name="flight">Null when there is no way to fly.</param>
    /// <param name="refusal">Why the ship cannot start, if it cannot.</param>
    protected void ShowTerms(Flight? flight, string? refusal)
    {
        spaceshipText.text = "launchTitle".Localize(spaceship.Title());
        figures.Setup(spaceship);
        ShowUpgrade();
        // The first resource is the crew, which a gate flight reduces, so it has a row of its own.
        // The rest are shown in full, whatever the flight.
        resourceViews.Fill([CrewRow(flight), .. spaceship.resources.Skip(1).Select(MaterialRow)]);

        // Without a flight the rent is 0, which hides the price row along with the route.
        var rent = flight?.RentFor(spaceship) ?? 0;
        (route.active, priceRow.active) = (flight is not null, rent > 0);
        // The pattern does not match null, so these texts keep their old values while the route is
        // hidden. On a gate flight the planet is the near hole, while the sector and the rent
        // belong to the exit.
        if (flight is var (start, pad, _))
        {
            planetText.text = start.title;
            sectorText.text = $"{pad.sector.galaxy.name} {pad.sector}";
            priceText.text = pad.PriceText(rent);
        }

        // The button and the tip hang on the same refusal, so a disabled launch is explained by
        // the tip.
        launchButton.SetInteractable(refusal is null);
        if (refusal is null)
            errorTip.Hide();
        else
            errorTip.Show(refusal, mode: Tip.Mode.Error);
    }

    static ResourceView MaterialRow(Resource need) => new ResourceView().Setup(need).SetAmount(Utils.SpaceFormat(need.value));

    ResourceView CrewRow(Flight? flight)
    {
        // Without a flight the full crew is shown. With a share of 0.25, a crew of 1000 becomes
        // 250.
        var crew = flight?.CrewOf(spaceship) ?? spaceship.resources[0].value;
        var row = new ResourceView().Setup(Resource.people).SetAmount(spaceship.Figure(new(Resource.people, crew)));
        // Tells the saving next to the name: a share of 0.25 adds (-75%). A full share adds
        // nothing.
        if (flight is { share: < 1 })
            row.nameText.text += $" (-{Utils.ToInvariant((double)(1 - flight.share) * 100)}%)";
        return row;
    }

    void ShowUpgrade()
    {
        // The modifier is a factor, so 1.25 becomes 25 percent.
        var percent = Math.Round((balance.planetDiscovery.shipUpgradeModifier - 1) * 100);
        upgradeButton.SetInteractable(!spaceship.isUpgraded && hasEnergy);
        // An upgraded ship is checked first, so it reads as done even when there is no energy. The
        // button is enabled only in the case that shows the offer.
        var key = spaceship.isUpgraded ? "upgradeShipDone" : hasEnergy ? "upgradeShipOffer" : "upgradeShipNoEnergy";
        upgradeText.text = key.Localize(percent);
    }
}
