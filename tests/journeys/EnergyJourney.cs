using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>The Veteran at the energy screen, for himself or for the corporation that he heads.</summary>
public sealed class EnergyJourney : Journey
{
    readonly string owner;

    public EnergyJourney(bool forCorporation = false) : base(planetCount: 0)
    {
        owner = forCorporation ? "Helix Mining" : sandbox.veteran.address;
        SignInAsVeteran();
        if (forCorporation)
        {
            Open(ui.screens.energy, new() { ["account"] = Corp.Get(0) });
        }
        else
        {
            Click("navigationProfile");
            Click("energy");
        }
        WaitFor("energyFactoriesGuide");
    }

    /// <summary>What the account on show has now.</summary>
    public Holdings holdings => sandbox.HoldingsOf(owner);

    public (long energy, long krl, long onSale) stock =>
        (holdings.account.energy, holdings.account.krl, holdings.account.krlOnSale);

    /// <summary>Presses a popup's button, confirms in the wallet, and waits until the energy screen shows the outcome.</summary>
    public Tx Commit(string button)
    {
        Click(button);
        var tx = ConfirmInWallet();
        WaitForScreen(ui.screens.energy);
        WaitForSync();
        return tx;
    }
}
