/*
 * Drives a whole game from outside and checks how launch links, errors, finished transactions and
 * toasts reach the player. xUnit builds a new instance of the class for each test case, so no case
 * shares a journey with another, and Dispose ends it. The journey is created unstarted: a test
 * first puts in place the faults or world changes that the start must meet, then calls Start or
 * Restart. After that it acts as the player, lets time pass with Advance or Until, and asserts on
 * the screens, the toast list and the links the host opened. Send feeds toasts through a
 * transaction's change of status, while Synced builds a finished one to hand over directly.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>Links, errors and toasts: what reaches the player from outside any screen.</summary>
public sealed class RootJourneys : IDisposable
{
    /// <summary>
    /// Ends in the question mark, so a test appends nothing but the query.
    /// </summary>
    const string link = "https://astravel.example/?";

    /// <summary>
    /// Unstarted, because several tests must set expected errors, faults or world data before the
    /// first request goes out.
    /// </summary>
    readonly Journey journey = new(starts: false);

    public void Dispose() => journey.Dispose();

    /// <summary>
    /// The first three links must open a planet whatever surrounds the number: parameters in either
    /// order, a suffix such as ".2", an unusable galaxy or an extra user. The last has no usable
    /// planet and must fall back to the search.
    /// </summary>
    [Fact]
    public void A_launch_link_opens_a_planet_or_a_search()
    {
        // Belongs to the last link, whose "big" is no number. It is declared here, ahead of the
        // start that causes it.
        journey.ExpectErrors("Incorrect input values: planet=big");
        // Looked up by name, so the links hold whatever numbers the sandbox gave these planets.
        var (frontier, bargain) = (journey.sandbox.Planet("Frontier").number, journey.sandbox.Planet("Bargain").number);
        (string query, string planet)[] links =
        [
            ($"planet={frontier}&galaxy=1", "Frontier"),
            ($"galaxy=edge&planet={frontier}.2&user=Nova", "Frontier"),
            ($"planet={bargain}&galaxy=nowhere", "Bargain"),
        ];
        foreach (var (query, planet) in links)
        {
            // A restart per link, since a link is followed as the game starts.
            journey.Restart(link + query);
            Assert.Equal(planet, ((Planet)journey.WaitForScreen(journey.ui.screens.planet).initParams!["planet"]!).name);
        }

        // Both "search" and "player" are given, and "player" wins: the list opens with "Nova", not
        // "x".
        journey.Restart(link + "planet=big&search=x&player=Nova");
        Assert.Equal("Nova", journey.WaitForScreen(journey.ui.screens.planets).initParams!["search"]);
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        // Coming back into focus is a moment at which the game could take up its link again. The
        // second that follows gives it time to do so, and the galaxy must still be in front.
        App.SetFocused(true);
        journey.Advance(1);
        Assert.True(journey.ui.screens.galaxy.isCurrent, "A link is followed once");
    }

    /// <summary>
    /// Everything from ScreenShow to the last ErrorShow happens without a frame in between, so the
    /// cancellation, the link and the error all arrive while the wallet popup is still on its way
    /// in.
    /// </summary>
    [Fact]
    public void An_error_and_a_link_that_arrive_during_a_transition_are_both_shown_afterwards()
    {
        journey.Start();
        journey.ui.ScreenShow(journey.ui.popups.walletChoose);
        journey.ui.ErrorShow(Wallet.Errors.OperationCanceled);
        App.ReceiveDeepLink(link + "user=Nova");
        journey.ui.ErrorShow("<size=90>from afar");
        journey.WaitForScreen(journey.ui.commonPopup);
        // The tag's own text must be readable, which shows that a message from outside is
        // displayed literally and not obeyed as markup. The check leaves out the opening bracket.
        Assert.True(journey.Sees("size=90>from afar"));

        // One Escape has to be enough to reach the link's player search, so the cancelled
        // operation may leave no popup of its own in between.
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.planets);
    }

    /// <summary>
    /// SetBusy(true) is the first holder of the loader and the user search the second. A loader
    /// kept as a plain flag would vanish when the search completes, although the first holder has
    /// not let go.
    /// </summary>
    [Fact]
    public void The_loader_stays_until_the_last_of_two_requests_has_ended()
    {
        journey.Start();
        journey.ui.SetBusy(true);
        var request = Core.server.UserFind(null, "Nova").Run();
        // Waits for the search itself to end, so that the next check sees the loader held by
        // SetBusy alone.
        journey.Until(() => request.completed);
        Assert.True(journey.ui.loader.isShown);

        journey.ui.SetBusy(false);
        Assert.False(journey.ui.loader.isShown);
    }

    /// <summary>
    /// The target follows from the type and the content together. A rename with "corpId" opens the
    /// corporation, even for corporation 0, and the same rename without that key opens the planet.
    /// Spaceship 0 likewise counts as a real ship and not as a missing one.
    /// </summary>
    [Fact]
    public void A_finished_transaction_opens_what_it_was_about()
    {
        journey.Start();
        journey.SignInAsVeteran();
        var (screens, haven) = (journey.ui.screens, journey.sandbox.Planet("Haven").number);
        // Taken from the veteran's own history, while the other cases are built by hand.
        var wrecks = journey.user.transactions.Select(tx => new Tx(tx)).First(tx => tx.shipWrecks > 0);
        (Tx tx, Zet.Screen screen, string keys)[] cases =
        [
            (wrecks, journey.ui.popups.shipWrecksCollect, "tx"),
            (Synced(Tx.Type.PlanetDiscovery, new() { ["planetId"] = haven, ["spaceshipId"] = 1 }), screens.planet,
                "planet spaceship"),
            (Synced(Tx.Type.SpaceshipInvention, new() { ["spaceshipId"] = 0 }), screens.spaceship, "obj"),
            (Synced(Tx.Type.PlanetRename, new() { ["planetId"] = haven, ["corpId"] = 0 }), screens.corp, "corpId"),
            (Synced(Tx.Type.PlanetRename, new() { ["planetId"] = haven }), screens.planet, "planet"),
            (Synced(Tx.Type.PlanetDestroy, new() { ["planetId"] = haven }), screens.planetDestroy, "planet"),
        ];
        foreach (var (tx, screen, keys) in cases)
        {
            journey.ui.TxActivate(tx);
            // The keys are joined in the order they were added, so "planet spaceship" also fixes
            // that order.
            Assert.Equal(keys, string.Join(' ', journey.WaitForScreen(screen).initParams!.Keys));
        }

        // No ship 99 can be shown, so the activation falls back to the transaction's page in the
        // browser. The link ends in "0xabc", the default hash of Synced.
        journey.ui.TxActivate(Synced(Tx.Type.SpaceshipInvention, new() { ["spaceshipId"] = 99 }));
        Assert.EndsWith("/tx/0xabc", Assert.Single(journey.host.openedLinks).ToString());
    }

    /// <summary>
    /// The refused transaction list raises an error on top of the sign-up popup, which finishes
    /// underneath it. When the error closes, the galaxy must follow and not the finished popup.
    /// </summary>
    [Fact]
    public void A_popup_that_finishes_under_an_error_does_not_come_back()
    {
        journey.Start();
        journey.ExpectErrors(Errors.userNotFound, "/transaction/all");
        // Added before the sign-up, whose loading of the account has to run into it.
        journey.sandbox.faults.Add("/transaction/all", Fault.Refuse());
        journey.SignUpAsNewcomer();
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.galaxy);
    }

    /// <summary>
    /// The braces are valid JSON but hold no user, so this covers a reply that parses and still
    /// cannot be used.
    /// </summary>
    [Fact]
    public void A_reload_that_is_answered_with_nonsense_is_reported_and_changes_nothing()
    {
        journey.Start();
        journey.SignUpAsNewcomer("Stella");
        journey.ExpectErrors("Unexpected reply");
        // Set after the sign-up, which needs a proper answer from the same path.
        journey.sandbox.faults.Add("/user/me", Fault.Answer("{}"));
        journey.ReloadAccount();
        // Comparing both at once shows that the old account is still in place while the message is
        // up.
        Assert.Equal(("Stella", true), (journey.user.name, journey.Sees("corrupted")));
    }

    /// <summary>
    /// A transaction's toast may fold, but neither time nor a click on it removes it: both must
    /// still be listed at the end, in order of arrival.
    /// </summary>
    [Fact]
    public void Toasts_of_transactions_outlast_their_reading_time_and_their_clicks_folded_away_from_a_popup()
    {
        journey.Start();
        var toasts = journey.ui.notifications;
        toasts.NotificationCreate(Synced(Tx.Type.PlanetDiscovery, new() { ["spaceshipId"] = 0 }));
        var launch = Assert.Single(toasts.notifications);
        journey.Look("toast_launch");
        // Needs a hash of its own. Toasts are kept by name, and a transaction's toast is named
        // after its hash, so "0xabc" again would update the first one.
        toasts.NotificationCreate(Synced(Tx.Type.PlanetRename, new() { ["planetId"] = 1 }, hash: "0xdef"));
        journey.Open(journey.ui.popups.walletChoose);
        journey.Advance(Notification.readingTime + 1);
        // The toasts are still listed, but folded, so no dismiss control can be reached.
        Assert.False(journey.CanClick("dismiss"));

        journey.Press(Key.Escape);
        journey.ClickToast(launch);
        // The click did its work, opening the transaction's page, and the final check shows that
        // the toast survived it.
        Assert.Single(journey.host.openedLinks);
        journey.Advance(Notification.readingTime + 1);
        Assert.Equal(["0xabc", "0xdef"], toasts.notifications.Select(toast => toast.name));
    }

    /// <summary>
    /// Walks through the options, the planet list, a planet and its popups with four toasts around,
    /// and works a control at each stop to prove that no card keeps it from the player.
    /// </summary>
    [Fact]
    public void Four_toasts_fold_into_a_pile_once_read_and_keep_no_control_from_the_player()
    {
        journey.Start();
        journey.SignInAsVeteran();
        journey.Click("navigationOptions");
        var toasts = journey.ui.notifications;
        var pile = toasts.pile.button;
        // One toast for each of four outcomes: synced, pending, failed and succeeded. Four fill
        // the column without pushing any out, so the later checks can count on all of them.
        Send(Tx.Type.PlanetDiscovery, Transaction.Status.SUCCESS_SYNCED, new() { ["spaceshipId"] = 0 });
        Send(Tx.Type.PlanetAuctionBuy, Transaction.Status.PENDING, new() { ["planetId"] = 1 });
        Send(Tx.Type.PlanetRename, Transaction.Status.FAIL, new() { ["planetId"] = 2 });
        // Kept because it is the newest: its later change of status must unfold the last entry of
        // the list and no other.
        var news = Send(Tx.Type.PlanetSend, Transaction.Status.SUCCESS, new() { ["planetId"] = 3 });
        journey.Look("toasts_arriving");

        // The slider lies under the cards until they have been read.
        InSight("antiAliasing");
        journey.Slide("antiAliasing", 2);
        // Slider position 2 gives the setting 4, so the drag has reached the slider and not a card
        // above it.
        Assert.Equal(4, Quality.antiAliasing);
        journey.Look("toasts_options");
        // Pointing at the pile is enough to open it; no click is needed.
        journey.MoveTo(pile.pixelRect.center);
        journey.Look("toasts_opened");
        Assert.True(toasts.notifications.TrueForAll(toast => !toast.isFolded) && journey.CanClick("dismiss"));
        // Leaving the cards for a control elsewhere folds them again within the second that
        // follows.
        journey.MoveTo(journey.Find<Control>("back").pixelRect.center);
        journey.Advance(1);
        Assert.True(toasts.notifications.TrueForAll(toast => toast.isFolded) && !journey.CanClick("dismiss"));

        journey.Click("back");
        journey.Click("navigationPlanets");
        journey.WaitForPlanetList();
        InSight("moreFilters");
        journey.Click("moreFilters");
        journey.Look("toasts_planets");

        journey.VisitPlanet("Harbor");
        journey.Look("toasts_planet");
        InSight("rename");
        journey.Click("rename");
        journey.WaitForScreen(journey.ui.popups.planetRename);
        journey.Look("toasts_popup");
        journey.Press(Key.Escape);
        InSight("sell");
        journey.Click("sell");
        journey.WaitForScreen(journey.ui.popups.planetSell);
        journey.Press(Key.Escape);

        // News of a toast that has folded away shows it again, and the rest stay in the pile.
        news.SetStatus(Transaction.Status.SUCCESS_SYNCED);
        journey.Advance(1);
        // The list keeps its order of arrival, so the unfolded last entry is the one whose status
        // has just changed.
        Assert.Equal([true, true, true, false], toasts.notifications.Select(toast => toast.isFolded));
        InSight("buildings");
        journey.Click("buildings");
        journey.WaitForScreen(journey.ui.screens.buildings);
        Assert.Equal(4, toasts.notifications.Count);

        // A click lands on a control even when a toast covers most of it: the player must see it whole.
        void InSight(string caption)
        {
            var control = journey.Find<Control>(caption);
            bool IsCovered() =>
                toasts.notifications.Exists(toast => !toast.isFolded && toast.pixelRect.Overlaps(control.pixelRect));
            journey.Until(() => !IsCovered(), what: $"the toasts to leave \"{caption}\" in sight");
        }
    }

    /// <summary>
    /// Follows two toasts through two visits to the shop popup. Neither their arrival nor closing
    /// the popup may unfold them in its way or cost the player one of them.
    /// </summary>
    [Fact]
    public void Over_a_popup_toasts_go_straight_to_the_pile_and_leave_its_close_control_to_the_player()
    {
        journey.Start();
        journey.SignInAsVeteran();
        // Clears what the sign-in left behind, so that the count of two at the end is exact.
        journey.DismissToasts();
        journey.Click("navigationShop");
        var shop = journey.ui.screens.planetBundles;
        journey.WaitForScreen(shop);
        var toasts = journey.ui.notifications;
        // Searched within the shop's view, so that a control of the same name elsewhere is not
        // taken.
        var close = journey.Find<Control>("close", shop.view);
        // Two toasts reach down to the shop's close control: a card left whole there would stop its reading time under the
        // pointer of a player who aims at it.
        Send(Tx.Type.PlanetDiscovery, Transaction.Status.SUCCESS_SYNCED, new() { ["spaceshipId"] = 0 });
        var news = Send(Tx.Type.PlanetAuctionBuy, Transaction.Status.PENDING, new() { ["planetId"] = 1 });
        // The pointer rests on the close control for longer than the reading time, the very
        // position in which a whole card there would never fold.
        journey.MoveTo(close.pixelRect.center);
        journey.Advance(Notification.readingTime + 1);
        journey.Look("toasts_over_popup");
        journey.Click(close);
        // The popup stops being current before its transition is over, so the wait asks for both.
        journey.Until(() => !shop.isCurrent && journey.isIdle);

        // The pile still opens under the pointer, and news of a toast keeps it there while a popup is up.
        journey.Click("navigationShop");
        journey.WaitForScreen(shop);
        news.SetStatus(Transaction.Status.SUCCESS);
        journey.Advance(1);
        // Unlike on a plain screen, a change of status does not unfold the toast while a popup is
        // up.
        Assert.True(toasts.notifications.TrueForAll(toast => toast.isFolded) && !journey.CanClick("dismiss"));
        journey.MoveTo(toasts.pile.button.pixelRect.center);
        journey.Look("toasts_over_popup_opened");
        Assert.True(toasts.notifications.TrueForAll(toast => !toast.isFolded) && journey.CanClick("dismiss"));
        // Moves off the opened cards and gives them a second to fold before the close control is
        // used.
        journey.MoveTo(shop.view.pixelRect.center);
        journey.Advance(1);
        journey.Click("close", shop.view);
        journey.Until(() => !shop.isCurrent && journey.isIdle);
        Assert.Equal(2, toasts.notifications.Count);
    }

    /// <summary>
    /// Reading time counts down while a toast is whole, in sight and not under the pointer.
    /// Pointing at a toast stops it, and a popup puts it off by folding the toast.
    /// </summary>
    [Fact]
    public void A_toast_is_read_only_while_it_is_whole_in_sight_and_nobody_points_at_it()
    {
        journey.Start();
        journey.SignInAsVeteran();
        journey.DismissToasts();
        var toasts = journey.ui.notifications;
        var galaxy = journey.ui.screens.galaxy;
        Send(Tx.Type.PlanetSend, Transaction.Status.PENDING, new() { ["planetId"] = 3 });
        var sale = Assert.Single(toasts.notifications);
        // A position of zero means that the card has finished sliding in; measured earlier, the
        // aim would be a spot the control has since left.
        journey.Until(() => sale.position == Vector3.Zero);
        // A player who aims at the dismiss control finds it where it was, not the pile that would take its place.
        var aim = journey.Find<Control>("dismiss", sale).pixelRect.center;
        journey.MoveTo(aim);
        journey.Advance(Notification.readingTime + 1);
        // Clicks the remembered point instead of finding the control again, so a card that had
        // moved or folded would be missed and the next check would fail.
        journey.ClickAt(aim);
        Assert.Empty(toasts.notifications);
        // The list empties with the click, but the next part needs the toasts gone from the screen
        // as well.
        journey.Until(() => toasts.isEmpty);

        // Under a popup every toast folds, so news that comes meanwhile waits for it to close, even news that leaves by
        // itself: once read, or after a brief time. Only the answer to the player's own click comes out, and leaves once read.
        journey.MoveTo(galaxy.view.pixelRect.center);
        journey.Open(journey.ui.popups.walletChoose);
        Send(Tx.Type.PlanetRename, Transaction.Status.SUCCESS_SYNCED, new() { ["planetId"] = 1 });
        // With nothing to open links, the help page cannot be shown and the game answers with a
        // toast named "linkNotOpened".
        journey.host.hasOpener = false;
        journey.ui.OpenUrl("https://example.org/help");
        toasts.NotificationCreate("brief", new("Brief", "Gone in a moment"), Notifications.briefTime);
        // In order of arrival: the rename, the answer to the player's click and the brief toast.
        // The one in the middle alone is whole.
        Assert.True(toasts.notifications is [{ isFolded: true }, { name: "linkNotOpened", isFolded: false }, { isFolded: true }]);
        journey.Advance(Notification.readingTime + 1);
        // The answer has been read and is gone. The brief toast is still there although more than
        // the reading time has passed, because it waited folded.
        Assert.True(toasts.notifications is [{ isFolded: true }, { isFolded: true }]);
        journey.Press(Key.Escape);
        journey.Until(() => galaxy.isCurrent && journey.isIdle);
        // Long enough for the waiting toasts to unfold and far too short for them to be read.
        journey.Advance(0.1);
        Assert.True(toasts.notifications is [{ isFolded: false }, { isFolded: false }]);
        journey.Advance(Notification.readingTime + 1);
        // Now the brief toast has left for good, while the rename has merely folded.
        Assert.True(toasts.notifications is [{ name: "0xPlanetRename", isFolded: true }]);
    }

    /// <summary>
    /// The last column says whether news must wait. A minimized window, or a full-screen one
    /// without focus, cannot be seen and stops the reading time; a window beside another program is
    /// still in sight, so its toasts are read as usual.
    /// </summary>
    [Theory]
    [InlineData("minimized", true)]
    [InlineData("full screen, behind another program", true)]
    [InlineData("beside another program that has the focus", false)]
    public void News_that_comes_while_the_window_is_out_of_sight_waits_there_unread_for_the_player(string how, bool waits)
    {
        journey.Start();
        journey.SignInAsVeteran();
        journey.DismissToasts();
        var toasts = journey.ui.notifications;
        journey.MoveTo(journey.ui.screens.galaxy.view.pixelRect.center);
        // Decided by how the case's text begins, so rewording a row can change what it tests.
        journey.host.isFullscreen = how.StartsWith("full screen");
        TurnAway(true);
        Send(Tx.Type.PlanetRename, Transaction.Status.FAIL, new() { ["planetId"] = 1 });
        toasts.NotificationCreate("brief", new("Brief", "Gone in a moment"), Notifications.briefTime);
        // Three reading times, so a countdown that went on behind the player's back would surely
        // have run out.
        journey.Advance(Notification.readingTime * 3);
        TurnAway(false);
        journey.Advance(0.1);
        if (!waits)
        {
            // The window stayed visible: the failure has been read and folded, its alarm is over,
            // and the brief toast has left.
            Assert.True(toasts.notifications is [{ isFolded: true, isAlarming: false }]);
            return;
        }
        Assert.True(toasts.notifications is [{ isFolded: false, isAlarming: true }, { name: "brief", isFolded: false }]);

        // Once the player has had the time to read them, the failure folds away and the brief toast leaves.
        journey.Advance(Notification.readingTime + 1);
        Assert.True(toasts.notifications is [{ isFolded: true, isAlarming: false }]);

        // A minimized window is hidden through the host. The other two cases lose nothing but the
        // focus, and the full-screen flag set above makes the difference between them.
        void TurnAway(bool away)
        {
            if (how == "minimized")
                journey.host.isShown = !away;
            else
                App.SetFocused(!away);
        }
    }

    /// <summary>
    /// A failure that comes under a popup must stay noticeable by three means: its sign on the
    /// pile, its place in a full column, and its return once the popup has closed.
    /// </summary>
    [Fact]
    public void A_failure_under_a_popup_marks_the_pile_and_comes_out_whole_once_the_popup_has_closed()
    {
        journey.Start();
        journey.SignInAsVeteran();
        journey.DismissToasts();
        var toasts = journey.ui.notifications;
        journey.MoveTo(journey.ui.screens.galaxy.view.pixelRect.center);
        // The first of four, so by age alone it would be the next to be pushed out.
        var older = Send(Tx.Type.PlanetAuctionBuy, Transaction.Status.PENDING, new() { ["planetId"] = 1 });
        Send(Tx.Type.PlanetRename, Transaction.Status.PENDING, new() { ["planetId"] = 2 });
        Send(Tx.Type.PlanetSend, Transaction.Status.PENDING, new() { ["planetId"] = 3 });
        Send(Tx.Type.PlanetSetRent, Transaction.Status.PENDING, new() { ["planetId"] = 4 });
        // All four are read and folded before the popup opens, so that nothing but the later
        // failure counts as unread.
        journey.Advance(Notification.readingTime + 1);
        Assert.True(toasts.notifications.TrueForAll(toast => toast.isFolded));
        journey.Click("navigationShop");
        var shop = journey.WaitForScreen(journey.ui.screens.planetBundles);
        older.SetStatus(Transaction.Status.FAIL);
        journey.Advance(Notification.readingTime + 1);
        // The pile shows the failure although it belongs to the oldest toast, not the newest.
        Assert.True(toasts.pile.top?.isFailure);
        journey.Look("toasts_failure_in_pile");

        // News in a full column pushes out the oldest card that the player may have read, not the unread failure.
        Send(Tx.Type.PlanetDiscovery, Transaction.Status.PENDING, new() { ["spaceshipId"] = 0 });
        journey.Advance(1);
        // The rename, second in line and already read, has made room for the discovery.
        Assert.Equal(["0xPlanetAuctionBuy", "0xPlanetSend", "0xPlanetSetRent", "0xPlanetDiscovery"],
            toasts.notifications.Select(toast => toast.name));
        Assert.True(toasts.pile.top?.isFailure);

        // The opened pile shows the failure, and its sign then gives way to the newest toast's.
        journey.MoveTo(toasts.pile.button.pixelRect.center);
        journey.Advance(0.5);
        journey.MoveTo(shop.view.pixelRect.center);
        journey.Advance(1);
        // Having been looked at, the failure no longer holds the sign, which now shows the last
        // toast of the list.
        Assert.Same(toasts.notifications[^1].toast, toasts.pile.top);
        journey.Click("close", shop.view);
        journey.Until(() => !shop.isCurrent && journey.isIdle);
        journey.Advance(0.1);
        // Half a second with the pile open does not count as reading. Both toasts with news from
        // under the popup, the failure first and the discovery last, come out, and the two read
        // before stay folded.
        Assert.Equal([false, true, true, false], toasts.notifications.Select(toast => toast.isFolded));
    }

    /// <summary>
    /// Opens the pile over the shop and goes from there directly to the close control, without a
    /// pause in which the cards could fold out of the way.
    /// </summary>
    [Fact]
    public void The_pile_opened_over_a_popup_leaves_the_popup_s_close_control_in_reach()
    {
        journey.Start();
        journey.SignInAsVeteran();
        journey.DismissToasts();
        journey.Click("navigationShop");
        var shop = journey.WaitForScreen(journey.ui.screens.planetBundles);
        var toasts = journey.ui.notifications;
        var close = journey.Find<Control>("close", shop.view);
        Send(Tx.Type.PlanetDiscovery, Transaction.Status.SUCCESS_SYNCED, new() { ["spaceshipId"] = 0 });
        Send(Tx.Type.PlanetAuctionBuy, Transaction.Status.PENDING, new() { ["planetId"] = 1 });
        journey.Advance(1);
        journey.MoveTo(toasts.pile.button.pixelRect.center);
        journey.Look("toasts_opened_over_shop");
        // The opened column starts below the popup's close control, which stays in sight and in reach.
        Assert.All(toasts.notifications, toast => Assert.False(toast.isFolded));
        Assert.True(journey.CanClick("close"));

        // Straight from the pile to the close control, as a player goes who is done with the popup.
        journey.ClickAt(close.pixelRect.center);
        journey.Until(() => !shop.isCurrent && journey.isIdle);
        Assert.Equal(2, toasts.notifications.Count);
    }

    /// <summary>
    /// A replacement takes over the toast of the transaction it replaces, so one toast must remain,
    /// under the new hash and with the new outcome.
    /// </summary>
    [Fact]
    public void The_toast_of_a_transaction_follows_its_replacement_and_its_time_out()
    {
        journey.Start();
        var transfer = Blockchain.byDefault.moneyTransferFunction!;
        new Transaction(transfer, Tx.Type.PlanetRename, hash: "0xold").SetStatus(Transaction.Status.PENDING);
        var faster = new Transaction(transfer, Tx.Type.PlanetRename, status: Transaction.Status.PENDING, hash: "0xnew");
        // Must come before the time-out, so that the status reaches a transaction already tied to
        // the old one.
        faster.Replace("0xold");
        faster.SetStatus(Transaction.Status.TIMEOUT);
        journey.Advance(1);
        Assert.Equal("0xnew", Assert.Single(journey.ui.notifications.notifications).name);
        Assert.True(journey.Sees("timedOut") && !journey.Sees("pending"));
    }

    /// <summary>
    /// The update notice is the oldest toast. Names a, b, c and b again add three more, as the
    /// second b updates the first, which makes four. The fifth, d, then pushes the update notice
    /// out, leaving "a b c d".
    /// </summary>
    [Fact]
    public void Toasts_are_updated_by_name_and_the_fifth_pushes_the_oldest_out()
    {
        // Set before the start, which is when the game learns the version it needs.
        journey.sandbox.Change(world => world.Get<Overview>().requiredVersionCode = 7);
        journey.Start();
        var toasts = journey.ui.notifications;
        // Makes sure that the update notice is there first, and so is the oldest.
        journey.WaitFor("updateRequiredDescription".Localize(7));
        var pending = "pending".Localize();
        foreach (var name in new[] { "a", "b", "c", "b" })
            toasts.NotificationCreate(name, new(pending + "...", $"Toast {name}", progress: 0.4f),
                autoHideTime: name == "c" ? 5 : 0);
        journey.Look("toasts", settleSeconds: 1.2);
        Assert.Contains(pending + ".", journey.texts);

        toasts.NotificationCreate("d", new("New", "Toast d"));
        Assert.Equal("a b c d", Names());
        // With the option off, a new toast is not taken in, while those already listed stay.
        Core.options.ingameNotifications = false;
        toasts.NotificationCreate("e", new("Unwanted", "Toast e"));
        // Ends the five seconds given to c. The others were made without a time of their own and
        // remain.
        journey.Advance(5);
        Assert.Equal("a b d", Names());

        string Names() => string.Join(' ', toasts.notifications.Select(toast => toast.name));
    }

    /// <summary>
    /// Builds the transaction first and sets its status afterwards, because it is the change that
    /// the game turns into a toast. The hash comes from the type, so names such as "0xPlanetSend"
    /// can be checked, but sending one type twice in a test would give both the same hash. The
    /// result is returned for later changes of status.
    /// </summary>
    static Transaction Send(string type, Transaction.Status status, JsonDict content)
    {
        var transaction = new Transaction(Blockchain.byDefault.moneyTransferFunction!, type, content: content,
            hash: $"0x{type}");
        transaction.SetStatus(status);
        return transaction;
    }

    /// <summary>
    /// Gets its status in the constructor, without a call to SetStatus, and is meant to be passed
    /// to TxActivate or NotificationCreate by the test. Tests with two such toasts must give one of
    /// them another hash.
    /// </summary>
    static Tx Synced(string type, JsonDict content, string hash = "0xabc") => new(new Transaction(
        Blockchain.byDefault.moneyTransferFunction!, type, content: content, status: Transaction.Status.SUCCESS_SYNCED, hash: hash));
}
