/*
 * Checks the history screen: how its rows load under the wheel, where they lead, and how a waiting
 * transaction turns into a listed one. The first test compares the rows with the history kept by
 * the sandbox, in number and order. The second sends two transactions while mining is paused,
 * follows one of them on the screen, and resumes mining to see that it is not listed twice.
 */
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>The list of an account's transactions.</summary>
public sealed class HistoryJourneys : IDisposable
{
    readonly Journey journey = new(planetCount: 0);

    ScreenTransactions screen => journey.ui.screens.transactions;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void The_wheel_loads_ten_rows_at_a_time_and_a_row_opens_its_planet()
    {
        journey.SignInAsVeteran();
        var listed = journey.sandbox.HoldingsOf(journey.sandbox.veteran).history;
        journey.Click("navigationHistory");
        journey.WaitForScreen(screen);
        // The wheel acts on what lies under the pointer, so the pointer has to be over the list
        // first.
        journey.MoveTo(screen.view.pixelRect.center);
        List<int> counts = [screen.views.Count()];
        for (var turn = 0; turn < 4; turn++)
        {
            journey.Wheel(-20);
            journey.Advance(1);
            counts.Add(screen.views.Count());
        }
        // Turns past the end add nothing, and Distinct drops their repeated counts. The sizes left
        // are 10, 20 and the whole history.
        Assert.Equal([10, 20, listed.Length], counts.Distinct());
        Assert.Equal(listed.Select(row => row.date),
            screen.views.Select(row => Zet.Deserialize.ToTimestamp(row.transaction.date)));

        var row = screen.views.Last(row => row.tx.planetId >= 0);
        // Taken before the clicks, because the screen drops its rows when it is left, as the last
        // check shows.
        var (hash, number) = (row.transaction.hash, row.tx.planetId);
        journey.Click("viewInExplorer", row);
        Assert.EndsWith(hash, Assert.Single(journey.host.openedLinks).ToString());
        journey.Click(row);
        Assert.Equal(number, journey.WaitForScreen(journey.ui.screens.planet).planet.number);
        Assert.Empty(screen.views);
    }

    [Fact]
    public void A_pending_row_moves_live_and_is_listed_once_when_the_server_has_it()
    {
        journey.SignInAsVeteran();
        journey.sandbox.miningPaused = true;
        var tx = Send(new Tx(Tx.Type.EnergyDetokenize, Blockchain.byDefault, new JsonDict { ["amount"] = 5L }));
        var rename = Send(new Tx(Tx.Type.CorpRename, Blockchain.byDefault, Corp.Get(0)!.address, new() { ["name"] = "Helix" }));
        // The list of a corporation takes in its own waiting rename and leaves out the player's
        // detokenizing, which waits as well.
        Assert.Equal([rename.hash], ScreenTransactions.Merge(Corp.Get(0)!, TransactionManager.transactions)
            .Where(listed => listed.isWating).Select(listed => listed.hash));
        journey.DismissToasts();
        journey.Click("navigationHistory");
        var row = journey.WaitForScreen(screen).views.First();
        Assert.Equal(tx.hash, row.transaction.hash);
        Assert.False(row.progressImage.active);

        TransactionManager.transactions.GetByHash(tx.hash)!.SetBlockConfirmations(3);
        // Each confirmation adds a tenth, so 3 of them fill the bar to 0.3. The row must move by
        // itself, without the list being opened again.
        Assert.Equal((true, 0.3f), (row.progressImage.active, row.progressImage.value));
        journey.Look("history");
        journey.sandbox.miningPaused = false;
        journey.WaitForSync();
        Assert.False(journey.Sees("pending"));
        // The local transaction and the server's record of it share a hash and must end up as one
        // row.
        Assert.Single(screen.views, row => row.transaction.hash == tx.hash);
    }

    Tx Send(Tx tx)
    {
        Core.blockchainManager.TryTransactionSend(tx);
        return journey.ConfirmInWallet();
    }
}
