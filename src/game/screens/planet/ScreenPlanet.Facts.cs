/*
 * Lays out the planet's facts, resources and story and fills them from the current record. Facts
 * and Story build the widgets once, and each redraw runs ShowFacts and ShowStory to rewrite them.
 * RefreshResources then runs every second and touches only the stock figures in the rows that
 * ShowFacts made.
 */
using Vek;
using Vek.ClipboardPlugin;

namespace Zet.Astravel;

// What anyone may read about the planet.
public sealed partial class ScreenPlanet
{
    Label rarityText = null!, sectorText = null!, discoveredText = null!, gateText = null!, energyText = null!, storyText = null!;
    CustomButton ownerButton = null!, copyButton = null!;
    Widget gateRow = null!, energyRow = null!, resources = null!, resourceViews = null!, story = null!;

    /// <summary>
    /// Searches by the owner's name, or by address when the owner has none.
    /// </summary>
    public void ShowOwnerPlanets() =>
        ui.ShowPlanetsOf(planet.owner.name.IsEmpty() ? planet.owner.address : planet.owner.name, galaxy);

    public void OpenOwnerAccountUrl() => galaxy.blockchain.OpenAddressUrl(planet.owner.address);

    protected override void OnUpdate()
    {
        // The shortcut works only while this screen is current, the copy button is live and
        // nothing traps the focus, so that it does not take over a copy meant for a popup.
        if (isCurrent && copyButton.isLive && Input.isShortcutHeld && UI.isPress_C && Focus.trap is null)
            CopyStory();
    }

    Flow Facts() => Column(
        rarityText = Title().Sized(20),
        Fact("owner", Row(
            ownerButton = LinkButton(null, ShowOwnerPlanets).Hint("showOwnerPlanets"),
            IconButton(Icons.OpenInNew, "showOwnerInExplorer", OpenOwnerAccountUrl, ButtonStyle.quiet).With(Shrink)).Gap(10)),
        Fact("sector", sectorText = Text()),
        Fact("discovered", discoveredText = Text()),
        gateRow = Fact("gatesLeadTo", gateText = Text().With(label => label.minScale = 0.8f)),
        energyRow = Fact("energyExtracted", energyText = Text()),
        resources = Column(Divider(), Section("resources"), resourceViews = Column()));

    Box Story() => Panel(
        Row(Section("planetStory"), Spacer(), copyButton = LinkButton("pressCtrlCToCopy", CopyStory, Icons.ContentCopy)),
        Scroll(storyText = Paragraph()).MaxHeight(120)).With(panel => story = panel);

    static void Shrink(CustomButton button)
    {
        (button.width, button.height, button.radius, button.margin) = (24, 24, 6, -3);
        button.iconImage.width = button.iconImage.height = 16;
    }

    void ShowFacts()
    {
        (rarityText.key, rarityText.color) = ($"planetOf{planet.rarity}", Planet.rarityColors[planet.rarity]);
        ownerButton.text = planet.owner.nameToPrint;
        sectorText.text = $"{galaxy.name} {planet.sector}";
        discoveredText.text = planet.discoveredDate.ToLocalText();
        gateRow.active = planet.isBlackHole;
        gateText.text = planet.gateExitText;
        energyRow.active = planet.energyMax > 0;
        energyText.text = $"{planet.energy.SpaceFormat()} / {planet.energyMax.SpaceFormat()}";
        resources.active = !planet.isBarren;
        // The rows follow the order of resourcesVelosity, and RefreshResources relies on that
        // order to find each row's figures by index.
        resourceViews.Fill(planet.resourcesVelosity.Select(kind => new ResourceView().Setup(kind)));
    }

    void RefreshResources()
    {
        // Brings the stocks up to the present first, since the loop only reads them. Row i takes
        // its stock, rate and fullness from index i, so resources must list the kinds in the same
        // order.
        planet.UpdateResourcesCurrent();
        foreach (var (i, row) in resourceViews.children.OfType<ResourceView>().Index())
            row.SetStock(planet.resources[i].value, planet.resourcesVelosity[i].value, planet.IsFull(i));
    }

    void ShowStory()
    {
        story.active = planet.isLegendary;
        copyButton.active = !planet.description.IsEmpty();
        // Puts the caption back after CopyStory has changed it to "copied".
        copyButton.key = "pressCtrlCToCopy";
        // An empty description gives a notice instead. Otherwise the text is escaped, so that
        // characters in it are not read as markup.
        storyText.text = planet.description.IsEmpty()
            ? "storyHidden".Localize()
            : RichText.Escape(planet.description.ReplaceEmoji());
    }

    /// <summary>
    /// Copies the text unescaped, as it is meant for reading elsewhere. It needs a description,
    /// which holds because the button is active only when there is one.
    /// </summary>
    void CopyStory()
    {
        Clipboard.Copy(planet.description!.ReplaceEmoji());
        copyButton.key = "copied";
    }
}
