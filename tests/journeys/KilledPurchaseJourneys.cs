/*
 * Checks that a purchase is neither lost nor paid twice when the game dies just as it is being
 * sent. The first test breaks the sending route, kills the game on the confirming key and starts
 * it again, for both kinds of wallet and for a request that did or did not arrive. The second
 * makes sure that a transaction which is already in the history does not stay in the list of
 * waiting ones.
 */
using Sandbox;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>The game is killed while a confirmed purchase is on the wire.</summary>
public sealed class KilledPurchaseJourneys
{
    [Theory]
    [InlineData(Wallet.Names.VekWallet, "eth_sendRawTransaction", true)]
    [InlineData(Wallet.Names.VekWallet, "eth_sendRawTransaction", false)]
    [InlineData(Wallet.Names.Hosted, "/confirm", true)]
    [InlineData(Wallet.Names.Hosted, "/confirm", false)]
    public void It_is_paid_once_and_the_planet_arrives(Wallet.Names wallet, string route, bool reachedTheOtherSide)
    {
        using var journey = new Journey();
        if (wallet == Wallet.Names.Hosted)
            journey.RegisterWithHostedWallet();
        else
            journey.SignUpAsNewcomer();
        journey.DismissToasts();
        var number = journey.sandbox.Planet("Bargain").number;
        var link = $"https://astravel.example/?planet={number}";
        journey.Restart(link);
        journey.WaitForScreen(journey.ui.screens.planet);
        // A purchase that did arrive stays pending, so the restarted game has to recognise it
        // before it is mined.
        journey.sandbox.miningPaused = true;

        // With dropReply the request arrives and only its answer is lost. With unreachable it
        // never arrives. The killed game cannot tell the two apart.
        using (journey.sandbox.faults.Add(route, reachedTheOtherSide ? Fault.dropReply : Fault.unreachable))
        {
            journey.Click("buyFor");
            journey.Until(() => journey.CanClick("confirm"));
            journey.KillOnceSent(journey.sandbox, route, () => journey.Press(Key.Enter), link);
        }
        // A sandbox inside the game has another port at every start.
        foreach (var key in Preferences.keys)
            Preferences.Set(key, Preferences.GetString(key).Replace(new Uri(journey.sandbox.url).Authority, "127.0.0.1:1"));
        journey.Start();
        var screen = journey.WaitForScreen(journey.ui.screens.planet);
        journey.Advance(12);
        if (reachedTheOtherSide)
        {
            // The purchase is known to be on its way, so the button shows it as pending and cannot
            // be pressed again.
            Assert.False(journey.Find<Button>("PlanetAuctionBuy_Pending", screen.view).interactable);
        }
        else
        {
            // Nothing had arrived, so the client must first give up waiting. Only then can the
            // player buy again.
            journey.Until(() => !TransactionManager.transactions.Exists(tx => tx.isWating));
            journey.Click("buyFor");
            journey.ConfirmInWallet();
        }
        journey.sandbox.miningPaused = false;
        journey.WaitForSync();

        Assert.Equal(number, Assert.Single(journey.user.planets).number);
        // The nonce counts the transactions sent from the account, so 1 means that the purchase
        // was paid exactly once.
        Assert.Equal(1, journey.sandbox.Read(world => world.ethereum.NonceOf(journey.user.address.ToLowerInvariant())));
    }

    [Fact]
    public void One_that_is_found_only_after_the_history_has_listed_it_does_not_wait_for_ever()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        var listed = journey.user.transactions[0];
        // Uses the hash of a transaction that the loaded history already lists, so the sync will
        // not bring it as something new.
        var found = new Transaction(listed.hash!, listed.blockchain) { type = Tx.Type.PlanetAuctionBuy };
        found.SetStatus(Transaction.Status.PENDING);
        found.SetStatus(Transaction.Status.SUCCESS);

        journey.WaitForSync();

        Assert.Empty(TransactionManager.transactions);
    }
}
