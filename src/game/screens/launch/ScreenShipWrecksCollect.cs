/*
 * Shows what it costs to carry wrecks to a chosen galaxy and sends the request to collect them.
 * Init takes the transaction record and preselects the galaxy of the wrecks; SelectGalaxy then
 * works out energy and resources, at once and after each change of the dropdown, and decides
 * whether the button can be pressed. Collect marks the record, renews the account and closes the
 * popup, but only on success.
 */
namespace Zet.Astravel;

/// <summary>Brings the wrecks of a crashed ship home, for energy and resources.</summary>
public sealed class ScreenShipWrecksCollect : PopupScreen
{
    readonly Label sectorText = Text(), wrecksText = Text(), energyText = Text();
    readonly Label moreEnergyText = Note("moreEnergyNeeded").Sized(Theme.smallSize).Tinted(Theme.money).Wrapped();
    readonly Flow resourcesViews = Column().Gap(0);
    Dropdown galaxyDropdown = null!;
    Tx? tx;

    // Not every record has a sector.
    Galaxy site => tx?.sector?.galaxy ?? Galaxy.Get(tx?.galaxyId ?? 0) ?? Galaxy.current;

    public override void Init()
    {
        if (isOpening)
        {
            tx = Parameter<Tx>("tx") ?? tx;
            galaxyDropdown.SetOptions(() => Galaxy.all.Select(galaxy => galaxy.name));
            // Done on opening only, so a refresh keeps the player's pick. The event is not needed,
            // as Init ends with SelectGalaxy.
            galaxyDropdown.SetValue(Galaxy.all.ToList().IndexOf(site), invokeEvent: false);
        }
        sectorText.text = $"{site.name} {tx?.sector}".Trim();
        wrecksText.text = $"{tx?.shipWrecks}";
        SelectGalaxy();
    }

    public void SelectGalaxy()
    {
        // The costs below read both, and Collect relies on a record being there, so the button is
        // disabled without them.
        if (tx is null || user is null)
        {
            mainButton?.SetInteractable(false);
            return;
        }
        var selectedGalaxy = Galaxy.all.ElementAt(galaxyDropdown.value);
        var requredEnergy = balance.spaceshipWrecks.TransportEnergy(tx.shipWrecks, selectedGalaxy == site);
        var hasEnergy = user.energy >= requredEnergy;
        energyText.text = ResourceSpaceshipView.StockText(user.energy, requredEnergy);
        moreEnergyText.active = selectedGalaxy != site;

        var availableResources = user.UpdateAndGetResources(selectedGalaxy);
        // The need depends on the record alone. Another galaxy changes the stock it is compared
        // with, and the energy.
        var requredResources = balance.spaceshipWrecks.TransportResources(tx.shipId + tx.shipWrecks);
        resourcesViews.Fill(requredResources.Select(need =>
            new ResourceSpaceshipView().Setup(need, Stock(need), need.value, canFind: false, days: 0)));
        // Exact stock is enough, and one shortage blocks: for needs of 50 and 20, stocks of 50 and
        // 19 fail.
        var hasResources = requredResources.TrueForAll(need => Stock(need) >= need.value);

        // When both are lacking, the message names the energy. The key is used only if the button
        // is refused.
        var refusalKey = hasEnergy ? "wrecksLackResources" : "wrecksLackEnergy";
        if (mainButton!.SetInteractable(hasEnergy && hasResources))
            errorTip.Hide();
        else
            errorTip.Show(refusalKey.Localize(selectedGalaxy.name), mode: Tip.Mode.Error);

        long Stock(Resource need) => availableResources.GetValueOrDefault(need.parent).amount;
    }

    public void Collect() => Ask(server.ShipWrecksCollect(tx!), request =>
    {
        if (!request.success)
            return;
        // The toast keeps this record, and must not offer the same wrecks again.
        tx!.content["shipWrecksState"] = 1;
        // Collecting spends energy and resources, so the player's figures are asked for again.
        if (user is not null)
            server.AccountUpdate(user);
        Close();
    });

    protected override Widget Build() => Popup(Title("wrecksTitle"),
        Note("wrecksGuide").Wrapped(),
        Well(Fact("sector", sectorText), Fact("wrecksInSector", wrecksText)),
        Field("wrecksCarryTo", galaxyDropdown = new(_ => SelectGalaxy())),
        moreEnergyText,
        Section("wrecksCost"),
        Column(
            Row(Icon(Sprites.energy, 18).Tinted(Theme.money), Text("energy").Grow(), energyText).Gap(6),
            resourcesViews).Gap(4),
        errorTip,
        mainButton = PrimaryButton("collectWrecks", Collect));
}
