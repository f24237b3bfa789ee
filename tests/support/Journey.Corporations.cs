using Sandbox;
using Zet.Astravel;

namespace Tests;

// Steps on the corporation screen.
public partial class Journey
{
    /// <summary>The rows that the corporation screen has built.</summary>
    public List<CorpShareView> shareRows => ui.screens.corp.view.FindAll<CorpShareView>();

    /// <summary>From the galaxy or from another corporation.</summary>
    public void VisitCorporation(string name)
    {
        if (!ui.screens.corp.isCurrent)
            Click("navigationCorps");
        Click(Find<Button>(name, WaitForScreen(ui.screens.corp).view));
        Advance(0.5);
    }

    /// <summary>Clicks the first row that fits.</summary>
    public void OpenShare(Func<Corp.Share, bool> fits)
    {
        WaitForScreen(ui.screens.corp);
        Click(shareRows.First(row => fits(row.share)));
        WaitForScreen(ui.popups.corpShare);
    }

    /// <summary>Rewrites a corporation's holders behind the game's back.</summary>
    public void ChangeCorporation(int number, Func<CorporationRow, CorporationRow> change) =>
        sandbox.Change(world => world.Get<Corporations>().Put(change(world.Get<Corporations>()[number])));

    /// <summary>Presses a button, confirms its transaction and waits until the game shows the outcome.</summary>
    public Tx Transact(string button)
    {
        Click(button);
        var tx = ConfirmInWallet();
        WaitForSync();
        return tx;
    }
}
