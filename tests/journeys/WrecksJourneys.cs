/*
 * Follows a ship lost in flight to the collection of its wrecks: the toast, the popup with its
 * energy cost, and the request that books the result. The first test plays it through from the
 * launch, while the second opens a stored record directly and has the server refuse. Both compare
 * what the popup shows with the veteran's holdings in the sandbox.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>Losing a ship and collecting what is left of it.</summary>
public sealed class WrecksJourneys : IDisposable
{
    readonly Journey journey = new(planetCount: 0);

    /// <summary>
    /// Asks the sandbox at each use, so values for comparison have to be stored before the launch.
    /// </summary>
    Holdings veteran => journey.sandbox.HoldingsOf(journey.sandbox.veteran);

    public void Dispose() => journey.Dispose();

    [Fact]
    public void The_wrecks_of_a_lost_ship_are_collected_from_its_toast()
    {
        journey.sandbox.FixFlights(FlightOutcome.Wrecks);
        journey.SignInAsVeteran();
        var before = veteran;
        journey.BeginLaunch(1);
        journey.ChoosePad("Haven");
        journey.Click("launchShip");
        journey.ConfirmInWallet();
        journey.WaitForScreen(journey.ui.screens.spaceships);
        journey.WaitForSync(keepsToasts: true);
        journey.Click("PlanetDiscovery_Success_Loss_Wrecks");
        var popup = journey.WaitForScreen(journey.ui.popups.shipWrecksCollect);
        journey.Look("wrecks");
        var launch = (Tx)popup.initParams!["tx"]!;
        var wrecks = launch.shipWrecks;
        // The planet chosen at first costs two energy per wreck and Plasma below costs four, so 10
        // wrecks need 20 or 40.
        Assert.True(journey.Sees($"{before.account.energy} / {2 * wrecks}") && !journey.Sees("moreEnergyNeeded"));

        journey.Choose("wrecksCarryTo", "Plasma");
        // The reload must not reset the chosen planet, as the doubled cost below shows.
        journey.ReloadAccount();
        journey.Look("wrecks_far");
        Assert.True(journey.Sees($"{before.account.energy} / {4 * wrecks}") && journey.Sees("moreEnergyNeeded"));
        // Enter goes past the disabled button, so it must explain what is lacking and send
        // nothing. The single request counted at the end confirms it.
        journey.Press(Key.Enter);
        Assert.True(journey.Sees("wrecksLackResources") && !journey.CanClick("collectWrecks"));

        journey.Choose("wrecksCarryTo", "Home");
        journey.Click("collectWrecks");
        journey.Until(() => journey.user.spaceshipWrecks == before.account.wrecks + wrecks);
        journey.WaitForScreen(journey.ui.screens.spaceships);
        Assert.Equal(before.account.energy - 2 * wrecks, veteran.account.energy);
        Assert.Equal(before.planets.Length, veteran.planets.Length);
        // Opening the same launch again must not bring back the popup, since its wrecks are
        // already collected.
        journey.ui.TxActivate(launch);
        journey.Advance(1);
        Assert.False(popup.isCurrent);
        Assert.Equal(1, journey.RequestsTo("/ship/collectwrecks"));
    }

    [Fact]
    public void A_record_without_a_sector_opens_and_a_refusal_keeps_the_popup()
    {
        journey.SignInAsVeteran();
        var record = journey.user.transactions.Single(line => new Tx(line).shipWrecks > 0);
        // The popup must open without this entry, so it cannot rely on a sector to offer a
        // destination.
        record.content.Remove("sector");
        journey.ui.TxActivate(new Tx(record));
        var popup = journey.WaitForScreen(journey.ui.popups.shipWrecksCollect);

        journey.ExpectErrors("internal error");
        journey.sandbox.faults.Add("/ship/collectwrecks", Fault.Refuse());
        journey.Click("collectWrecks");
        journey.WaitForScreen(journey.ui.commonPopup);
        // One energy short of the 24 needed. The reload happens under the error popup, so the
        // wrecks popup must show the new figure once Escape uncovers it.
        journey.ChangeVeteran(account => account with { energy = 23 });
        journey.ReloadAccount();
        journey.Press(Key.Escape);
        journey.WaitForScreen(popup);
        Assert.True(journey.Sees("23 / 24") && journey.Sees("wrecksLackEnergy") && !journey.CanClick("collectWrecks"));
    }
}
