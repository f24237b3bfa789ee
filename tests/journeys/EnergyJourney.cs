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
            VisitCorporation(owner);
        else
            Click("navigationProfile");
        Click("energy");
        WaitForScreen(ui.screens.energy);
        WaitFor("energyFactoriesGuide");
    }

    /// <summary>What the account on show has now.</summary>
    public Holdings holdings => sandbox.HoldingsOf(owner);

    public (long energy, long krl, long onSale) stock =>
        (holdings.account.energy, holdings.account.krl, holdings.account.krlOnSale);

    /// <summary>Sends a popup's transaction, and waits until the energy screen shows the outcome.</summary>
    public Tx Commit(string button)
    {
        var tx = Transact(button);
        WaitForScreen(ui.screens.energy);
        return tx;
    }
}
