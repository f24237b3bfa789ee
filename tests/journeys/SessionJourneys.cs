/*
 * Starts and restarts a game against a sandbox server and checks what becomes of the stored login,
 * the preferences and unfinished transactions. The start loads the overview from "/heatmap" and
 * then, if a login is stored, the account from "/user/me", so a fault on one of these paths
 * decides where it fails. A fault's "times" sets how many requests it spoils, and so whether a
 * retry succeeds. Restart keeps the journey's folder and sandbox, which is how a login outlives
 * it. Each test owns its journey and disposes of it at the end.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>Starting the game, and what becomes of a stored login.</summary>
public sealed class SessionJourneys
{
    [Fact]
    public void A_newcomer_stays_signed_in_over_a_restart_until_signing_out()
    {
        // Unstarted, so that the very first start already carries the referral link.
        using var journey = new Journey(starts: false);
        journey.Restart("https://astravel.example/?ref=nova");
        // Without a stored login the start goes to the galaxy and does not ask for an account at
        // all.
        Assert.Equal((journey.ui.screens.galaxy, 0), (journey.ui.current, journey.RequestsTo("/user/me")));

        journey.SignUpAsNewcomer("Stella");
        var account = journey.sandbox.HoldingsOf(journey.sandbox.newcomer).account;
        // The referral came with the launch link and had to be remembered until the sign-up.
        Assert.Equal(("Stella", "nova", false), (account.name, account.referral, account.newsletter));
        // Read now because signing out clears it, and the last check still needs it to search the
        // log.
        var signature = User.Sign!;
        Assert.DoesNotContain(signature, File.ReadAllText(journey.folder.File("preferences.json")));

        journey.Restart();
        Assert.Equal("Stella", journey.user.name);
        journey.WaitFor("userSignInAlertDescription".Localize("Stella"));

        journey.SignOut();
        Assert.False(journey.Sees("Stella"));
        journey.Restart();
        // After signing out, a restart finds neither a user nor a signature to sign in with.
        Assert.Equal((null, null), (Core.user, User.Sign));
        Assert.DoesNotContain(journey.log, entry => entry.text.Contains(signature));
    }

    /// <summary>
    /// Holding back the reply to the overview keeps the start from finishing, so the splash can be
    /// observed for as long as the block runs.
    /// </summary>
    [Fact]
    public void The_splash_covers_the_start_and_fades_in_front_of_the_galaxy()
    {
        using var journey = new Journey(starts: false);
        journey.WhileHolding("/heatmap", () =>
        {
            journey.Start(until: () => journey.Sees("loading".Localize()));
            journey.Look("splash");
            Assert.Null(journey.ui.current);
        });
        journey.WaitForScreen(journey.ui.screens.galaxy);
        // The galaxy is current before the splash has gone; this leaves time for the fade to end.
        journey.Advance(1.5);
        Assert.False(journey.ui.splash.active);
    }

    /// <summary>
    /// The failed start has run part of its setup, and the retry runs on the same game. A handler
    /// added by both would be called twice per event, which the balance counter at the end would
    /// show as 2.
    /// </summary>
    [Fact]
    public void With_the_server_down_the_start_is_retried_and_no_handler_is_doubled()
    {
        using var journey = new Journey(starts: false);
        journey.ExpectErrors("Code: 0", "MobileStores - Failed to initialize");
        // The bare slash covers all paths, and the handle is kept so that the outage can be ended
        // at a chosen moment.
        var outage = journey.sandbox.faults.Add("/", Fault.unreachable);
        journey.Start();
        journey.Look("start_failed");
        Assert.True(journey.Sees("no connection"));
        journey.Press(Key.Escape);
        // Escape closes the popup, but with no screen behind it the player would be left with
        // nothing, so it has to come back.
        journey.Until(() => journey.ui.current is null);
        journey.WaitForScreen(journey.ui.commonPopup);

        outage.Dispose();
        journey.Click("tryAgain");
        journey.WaitForScreen(journey.ui.screens.galaxy);
        // Nothing may lie beneath the galaxy, or going back from it would lead to the failed
        // start.
        Assert.Null(journey.ui.screens.galaxy.previous);
        journey.SignInAsVeteran();

        var balanceUpdates = 0;
        User.onBalanceUpdated += () => balanceUpdates++;
        var chain = Blockchain.byDefault;
        journey.ui.Run(chain.wallet!.TransactionSignAndSend(
            chain.GetMoneyTransferTransaction(journey.user.address, journey.sandbox.newcomer.address, 0.5m)));
        journey.ConfirmInWallet();
        // Drops the updates counted so far, so that what is counted is the sync alone.
        balanceUpdates = 0;
        journey.WaitForSync();
        Assert.Equal(1, balanceUpdates);
        Assert.Equal(journey.sandbox.HoldingsOf(journey.sandbox.veteran).ether, journey.user.blockchainBalances[chain]);
    }

    /// <summary>
    /// The first two replies are valid JSON without a usable overview, the third an HTTP error. All
    /// three must lead to the same popup.
    /// </summary>
    [Fact]
    public void An_overview_that_fails_without_a_word_still_ends_in_the_retry_popup()
    {
        using var journey = new Journey(starts: false);
        journey.ExpectErrors("not found");
        foreach (var fault in new[] { Fault.Answer("[]"), Fault.Answer("{}"), Fault.Refuse(404, "not found") })
        {
            // Spoils one request, so that Enter, which accepts the retry, gets a proper overview.
            journey.sandbox.faults.Add("/heatmap", fault, times: 1);
            journey.Restart();
            Assert.True(journey.Sees("server unavailable"));
            journey.Press(Key.Enter);
            journey.WaitForScreen(journey.ui.screens.galaxy);
        }
    }

    /// <summary>
    /// A refusal opens the game signed out without offering a retry. A 502 or an unreadable reply
    /// says nothing about the login, so the start is offered again. In none of these cases is the
    /// stored login dropped: the test signs in once, and the last restart still finds the veteran.
    /// </summary>
    [Fact]
    public void A_refused_login_is_shown_and_the_game_opens_signed_out_but_a_lost_one_is_tried_again()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        journey.ExpectErrors("/user/me");
        (Fault fault, string text)[] refusals =
        [
            (Fault.Refuse(403, "you are banned"), "you are banned"),
            (Fault.Refuse(401, Errors.invalidUserId), Errors.invalidUserId),
        ];
        // The overview, before the login, asks for an update: the refusal takes nothing from what the game must tell.
        journey.sandbox.Change(world => world.Get<Overview>().requiredVersionCode = 7);
        foreach (var (fault, text) in refusals)
        {
            journey.sandbox.faults.Add("/user/me", fault, times: 1);
            journey.Restart();
            journey.WaitForScreen(journey.ui.commonPopup);
            Assert.True(journey.Sees(text));
            journey.Press(Key.Escape);
            journey.WaitForScreen(journey.ui.screens.galaxy);
            Assert.Null(Core.user);
            Assert.Contains(journey.ui.notifications.notifications, toast => toast.name == "updateRequired");
        }
        // Takes the demand for an update back, so that its toast plays no part in the remaining
        // starts.
        journey.sandbox.Change(world => world.Get<Overview>().requiredVersionCode = 0);

        journey.sandbox.faults.Add("/user/me", Fault.Refuse(502), times: 1);
        journey.Restart();
        journey.Click("tryAgain");
        journey.WaitForScreen(journey.ui.screens.galaxy);
        Assert.Equal(journey.sandbox.veteran.address, journey.user.address);

        // A reply that cannot be read is no refusal either; when the one retry fails too, the game opens signed out.
        journey.sandbox.faults.Add("/user/me", Fault.Answer("[]"), times: 2);
        journey.Restart();
        journey.Click("tryAgain");
        journey.WaitForScreen(journey.ui.commonPopup);
        Assert.True(journey.Sees("corrupted"));
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        Assert.Null(Core.user);
        journey.Restart();
        Assert.Equal(journey.sandbox.veteran.address, journey.user.address);
    }

    /// <summary>
    /// Leaves one purchase waiting and one in doubt, then makes the login fail in two ways. While
    /// signed out, the game must neither show nor ask about them, yet keep both on disk until their
    /// player is back.
    /// </summary>
    [Fact]
    public void A_stored_login_that_fails_in_doubt_or_is_refused_keeps_every_transaction_for_its_player()
    {
        using var journey = new Journey();
        var sandbox = journey.sandbox;
        journey.ExpectErrors("/user/me", "eth_sendRawTransaction", "eth_getTransactionByHash", "Code: 0", "Code: 503");
        journey.SignUpAsNewcomer();
        // Without new blocks the purchases stay unfinished across the restarts.
        sandbox.miningPaused = true;
        journey.VisitPlanet("Bargain");
        journey.Click("buyFor");
        var waiting = journey.ConfirmInWallet();
        // The node takes the second purchase, but the game never hears so: its send stays in doubt.
        sandbox.faults.Add("eth_sendRawTransaction", Fault.dropReply, times: 1);
        // Stops the game from settling the doubt by asking the node for the transaction.
        sandbox.faults.Add("eth_getTransactionByHash", Fault.unreachable);
        journey.VisitPlanet("Frontier");
        journey.Click("buyFor");
        // Waits until the focus is held by a window at the wallet's level or above, so that
        // "confirm" is looked for once the wallet is up.
        journey.Until(() => Focus.trap is { } window && window.FindAbove<Canvas>()?.order >= Canvas.walletOrder);
        journey.Click("confirm");
        journey.Click("ok");
        var doubtful = Assert.Single(TransactionManager.transactions, tx => tx.isInDoubt);
        string[] hashes = [waiting.hash!, doubtful.hash!];

        // A server's bad minute at one start, offered again and failing again, and a refusal at the next.
        sandbox.faults.Add("/user/me", Fault.Refuse(503, "busy"), times: 2);
        journey.Restart();
        journey.WaitForScreen(journey.ui.commonPopup);
        // Counted after the first failure, so that the helper waits for the request made by the
        // retry.
        var tries = journey.RequestsTo("/user/me");
        journey.Click("tryAgain");
        SignedOutWithEverythingKept(tries, "busy");
        sandbox.faults.Add("/user/me", Fault.Refuse(403, "you are banned"), times: 1);
        tries = journey.RequestsTo("/user/me");
        journey.Restart();
        SignedOutWithEverythingKept(tries, "you are banned");

        // Also lifts the block on looking up transactions, without which the doubtful one could
        // not be settled.
        sandbox.faults.Clear();
        sandbox.miningPaused = false;
        journey.BeginSignIn();
        journey.Click("Newcomer");
        journey.Until(() => Core.user is not null && journey.isIdle);
        journey.WaitForSync(keepsToasts: true);
        Assert.All(hashes, hash => Assert.Contains(journey.ui.notifications.notifications, toast => toast.name == hash));
        Assert.Equal(["Bargain", "Frontier"], journey.user.planets.Select(planet => planet.name).Order());
        var address = sandbox.newcomer.address.ToLowerInvariant();
        // One transaction on either chain: both purchases were sent once, and the doubtful one was
        // not sent again.
        Assert.Equal((1L, 1L), sandbox.Read(world => (world.ethereum.NextNonce(address), world.matic.NextNonce(address))));

        // Waits for a new account request and for an error that lies over the galaxy, which tells
        // the final popup from the offer of a retry. It then checks that the game is signed out,
        // still knows the address and has both hashes in its preferences.
        void SignedOutWithEverythingKept(int triesBefore, string error)
        {
            // The error of the start that opened signed out lies over the galaxy; the offer of a retry lies over nothing.
            var popup = journey.ui.commonPopup;
            journey.Until(() => journey.RequestsTo("/user/me") > triesBefore && popup.isCurrent
                && popup.previous == journey.ui.screens.galaxy);
            journey.WaitForScreen(popup);
            // Marks the requests made so far, so that those of the following 11 seconds can be
            // searched for either hash. That span gives any leftover polling time to show itself.
            var since = sandbox.requests.Count();
            Assert.True(journey.Sees(error));
            journey.Press(Key.Escape);
            journey.WaitForScreen(journey.ui.screens.galaxy);
            journey.Advance(11);
            Assert.Null(Core.user);
            Assert.Equal(sandbox.newcomer.address, User.Address, ignoreCase: true);
            Assert.Empty(TransactionManager.transactions);
            Assert.DoesNotContain(journey.ui.notifications.notifications, toast => hashes.Contains(toast.name));
            Assert.DoesNotContain(sandbox.requests.Skip(since), request => hashes.Any(request.text.Contains));
            var stored = SharedFile.Read(journey.folder.File("preferences.json"));
            Assert.All(hashes, hash => Assert.Contains(hash, stored));
        }
    }

    /// <summary>
    /// The server turns the game's version down with this error code, and the popup then has to
    /// offer the update.
    /// </summary>
    [Fact]
    public void An_outdated_game_offers_its_store_page()
    {
        using var journey = new Journey(starts: false);
        journey.ExpectErrors("/heatmap");
        journey.sandbox.faults.Add("/heatmap", Fault.Refuse(400, Download.Errors.clientUpdateRequired));
        journey.Start();
        journey.Click("update");

        Assert.Equal(Configurator.instance.appInfo.androidUrl, Assert.Single(journey.host.openedLinks).ToString());
    }

    /// <summary>
    /// The torn file is written before the first start, which must set it aside under a new name,
    /// tell the player that name and carry on as for a newcomer.
    /// </summary>
    [Fact]
    public void The_player_is_told_where_unreadable_preferences_were_kept()
    {
        // The tutorial is switched on for its welcome hint, which shares the top row with the
        // banner.
        using var journey = new Journey(starts: false, configure: () => Core.build.tutorial = true);
        File.WriteAllText(journey.folder.File("preferences.json"), "{ torn");
        journey.Restart();
        journey.WaitFor("tutorialSignUp".Localize());
        // Lets the hint finish sliding in; compared earlier, the rectangles could miss an overlap.
        journey.Advance(Tutorial.slideTime);
        journey.Look("preferences_damaged");
        Assert.True(journey.Sees("preferences.json.damaged-1"));
        // The welcome hint slides into the same top row, and the banner makes way for it.
        var banner = (Widget)journey.ui.notices.FindAll<Zet.ErrorView>().Single().children[0];
        var hint = (Widget)journey.ui.tutorial.children[0];
        Assert.False(banner.pixelRect.Overlaps(hint.pixelRect), $"{banner.pixelRect} overlaps {hint.pixelRect}");

        journey.ClickAt(banner.pixelRect.center);
        // The click takes effect when the next frame is processed.
        journey.Frame();
        Assert.False(journey.Sees("preferences.json.damaged-1"));
    }
}
