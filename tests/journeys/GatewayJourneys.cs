/*
 * Checks what happens between an action and its transaction: sign-in, choice of account, contract
 * list and gas price, and then the toasts that report the result. The game is not started at
 * construction, so a test can first set prices or faults in the sandbox and then call Start.
 * Purchase builds the buying of one auctioned planet, and Send passes it to the blockchain manager
 * with two callbacks that write to the shared list of calls. An empty list therefore means that
 * the transaction was stopped before either callback ran.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>What stands between an action and the wallet, and the toast that follows it.</summary>
public sealed class GatewayJourneys : IDisposable
{
    readonly Journey journey = new(starts: false);
    /// <summary>
    /// Holds "before" from the first callback and then the argument of the second, which is null
    /// when the purchase went through.
    /// </summary>
    readonly List<string?> calls = [];

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_purchase_outlives_a_restart_in_one_toast_that_leads_to_the_planet()
    {
        journey.Start();
        journey.SignUpAsNewcomer();
        // Without mining the purchase stays pending, so the restart below happens while it is
        // still unfinished.
        journey.sandbox.miningPaused = true;
        Send(Purchase());
        var tx = journey.ConfirmInWallet();
        Assert.Equal(["before", null], calls);
        journey.Look("toast_pending", settleSeconds: 3.2);
        journey.Click(Toast().Find<Button>()!);
        Assert.EndsWith(tx.hash, Assert.Single(journey.host.openedLinks).ToString());

        journey.Restart();
        // Clears what the restart has shown, so the toast found after the sync is the one that
        // reports the finished purchase.
        journey.DismissToasts();
        journey.sandbox.miningPaused = false;
        journey.WaitForSync(keepsToasts: true);
        journey.Look("toast_done");
        journey.Click(Toast().Find<Button>()!);

        var planet = (Planet)journey.WaitForScreen(journey.ui.screens.planet).initParams!["planet"]!;
        Assert.True(planet is { isMine: true, name: "Bargain" });
        // The planet on the screen must come from the synced account, without a request of its
        // own.
        Assert.Equal(0, journey.RequestsTo("/planet/load"));

        // Asserts at each use that there is exactly one toast, so a duplicate fails the test too.
        Notification Toast() => Assert.Single(journey.ui.notifications.notifications);
    }

    [Fact]
    public void A_toast_over_a_wallet_window_lets_the_player_reach_what_it_covers_and_comes_back_after()
    {
        journey.Start();
        journey.SignUpAsNewcomer();
        // Three toasts make a stack tall enough for one of them to cover the close button of the
        // wallet window.
        foreach (var name in (string[])["a", "b", "c"])
            journey.ui.notifications.NotificationCreate(name, new("pending".Localize() + "...", "More news is to come"));
        Send(Purchase());
        // The window counts as open once the focus is trapped inside a canvas of the wallet's
        // order.
        journey.Until(() => Focus.trap?.FindAbove<Canvas>()?.order == Canvas.walletOrder, what: "a window of the wallet");
        journey.Advance(1);
        var close = journey.Find<Control>("close", Focus.trap);
        // The toasts stand over the window's close button.
        var toast = journey.ui.notifications.notifications.Single(toast => toast.pixelRect.Contains(close.pixelRect.center));

        journey.MoveTo(close.pixelRect.center);
        journey.Look("toasts_over_wallet");
        // Under the pointer the toast fades almost away, and the click that follows must reach the
        // button below it. Once the window is gone, the toast is opaque again.
        Assert.True(toast.alpha < 0.1f);
        journey.Click(close);
        journey.Until(() => Focus.trap is null);
        journey.Advance(1);
        Assert.Equal(1, toast.alpha);
        Assert.True(journey.CanClick("dismiss"));
    }

    [Fact]
    public void An_action_without_a_player_only_signs_in_and_the_account_of_an_abandoned_sign_in_never_pays()
    {
        journey.Start();
        journey.ExpectErrors(Errors.userNotFound);
        Send(Purchase());
        journey.ChooseWallet(Wallet.Names.VekWallet);
        journey.Click("Veteran");
        journey.Until(() => Core.user is not null && journey.isIdle);
        // The action led to the sign-in and ended there. It is not resumed once the player is
        // known, so he has to send it again.
        Assert.Empty(calls);

        journey.ui.UserSignInOrUp();
        journey.Click("Newcomer");
        journey.WaitForScreen(journey.ui.popups.userSignUp);
        // The sign-up is abandoned, but the wallet has already moved to the newcomer's account. A
        // new transaction therefore names the newcomer as its sender, while the signed-in player
        // is still the veteran. The owner checked at the end shows that the veteran's account
        // paid.
        journey.Press(Key.Escape);
        var tx = Purchase();
        Assert.Equal(journey.sandbox.newcomer.address, tx.from, ignoreCase: true);
        Send(tx);
        journey.ConfirmInWallet();
        journey.WaitForSync();

        Assert.Equal(journey.sandbox.veteran.address, journey.sandbox.Planet("Bargain").owner);
    }

    [Fact]
    public void A_wallet_without_the_players_account_is_told_which_account_to_switch_to()
    {
        journey.Start();
        journey.SignInAsVeteran();
        var chain = Blockchain.byDefault;
        // Taking the account out of the wallet and logging out forces a new choice, in which the
        // player's own account is no longer offered.
        Assert.True(VekWallet.Accounts.Remove(VekWallet.Accounts.list.Find(chain, journey.user.address)!));
        Core.blockchainManager.Logout(chain);

        Send(Purchase());
        journey.Click("Newcomer");
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Look("account_wrong");
        Assert.Contains(journey.texts, text => text.Contains(VekWallet.instance.nameToView) && text.Contains(journey.user.address!));
        Assert.Empty(calls);
    }

    [Fact]
    public void Without_the_contract_list_an_action_shows_an_error_and_works_at_the_next_try()
    {
        journey.ExpectErrors("/blockchain");
        var outage = journey.sandbox.faults.Add("/blockchain", Fault.Refuse(404, "not found"));
        journey.Start();
        journey.SignInAsVeteran();
        // The outage ends before the first try, so that try fails on what the start could not
        // load. The second try must work without a restart.
        outage.Dispose();

        Send(Purchase());
        journey.WaitForScreen(journey.ui.commonPopup);
        Assert.True(journey.Sees(Tx.unmappedError));
        Assert.Empty(calls);

        journey.Press(Key.Escape);
        Send(Purchase());
        journey.ConfirmInWallet();
    }

    [Fact]
    public void A_history_that_fails_or_stalls_after_a_purchase_neither_nags_nor_keeps_the_loader()
    {
        journey.Start();
        journey.SignUpAsNewcomer();
        journey.ExpectErrors("/transaction/all", "/corporation/marketplace");
        Tx purchase;
        using (journey.sandbox.faults.Add("/corporation/marketplace", Fault.Refuse()))
        using (journey.sandbox.faults.Add("/transaction/all", Fault.Refuse()))
        {
            Send(Purchase());
            purchase = journey.ConfirmInWallet();
            // Waits for a second pull while both lists are refused, so the failures have had time
            // to show. The galaxy still being the current screen means that no popup came up.
            journey.Until(() => journey.RequestsTo("/transaction/pull") == 2);
            Assert.True(journey.ui.screens.galaxy.isCurrent);
        }

        var before = journey.RequestsTo("/transaction/all");
        journey.WhileHolding("/transaction/all", () =>
        {
            // More new requests than there are corporations must be under way, all without an
            // answer, before the loader is checked.
            journey.Until(() => journey.RequestsTo("/transaction/all") > before + Corp.all.Length);
            Assert.False(journey.ui.loader.isShown);
        });
        journey.WaitForSync(keepsToasts: true);
        Assert.Equal(1, journey.user.planetCount);
        // After the reading time only the toast of the purchase may be left, and it is named by
        // the transaction's hash.
        journey.Advance(Notification.readingTime);
        Assert.Equal(purchase.hash, Assert.Single(journey.ui.notifications.notifications).name);
    }

    [Theory]
    [InlineData(9.9, false)]
    [InlineData(10, true)]
    public void A_wallet_that_cannot_set_the_fee_is_warned_of_a_high_gas_price(decimal gwei, bool isWarned)
    {
        journey.sandbox.Change(world => world.ethereum.gasPriceGwei = gwei);
        journey.Start();
        journey.RegisterWithHostedWallet();
        Send(Purchase());
        journey.Look(isWarned ? "gas_price_high" : "gas_price_usual");
        Assert.Equal(isWarned, journey.Sees("ethereumOverloadedDescription".Localize(10)));
        // When warned, neither callback has run until the player chooses to send anyway. Otherwise
        // the sending has already begun.
        Assert.Equal(isWarned, calls.Count == 0);
        if (isWarned)
            journey.Click("sendAnyway");

        journey.ConfirmInWallet();
        journey.WaitForSync();
        Assert.Equal(journey.user.address, journey.sandbox.Planet("Bargain").owner);
    }

    [Fact]
    public void A_discovery_gets_a_margin_on_its_estimate_within_bounds()
    {
        journey.Start();
        Assert.All(Galaxy.all, galaxy =>
        {
            ulong[] estimates = [1_000_000, 1_800_000, 900_000_000];
            var limits = estimates.Select(Tx.functionsGalaxy[galaxy.id][Tx.Type.PlanetDiscovery].feeModifier!);
            // The middle estimate gains 500,000 and becomes 2,300,000. The small one is raised to
            // 2,000,000, and the large one is cut to the chain's feeMax.
            Assert.Equal([2_000_000, 2_300_000, Blockchain.ethereum!.feeMax], limits);
        });
    }

    Tx Purchase()
    {
        var planet = journey.sandbox.Planet("Bargain");
        // The larger end of the auction's price range covers the price at any moment between,
        // whether it rises or falls.
        var price = Math.Max(planet.auction!.startPrice, planet.auction.endPrice);
        return new(Tx.Type.PlanetAuctionBuy, Galaxy.all[0], new() { ["planetId"] = planet.number }, price);
    }

    void Send(Tx tx) => Core.blockchainManager.TryTransactionSend(tx, () => calls.Add("before"), calls.Add);
}
