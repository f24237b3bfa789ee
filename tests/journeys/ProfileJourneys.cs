/*
 * Checks the profile screen, its edit popup, the confirmation letter and the missions against the
 * sandbox server. Two views of one player are compared: journey.user is what the client holds,
 * while account is the row on the server. Tests reach the screen through OpenProfile, and
 * ChangeAccount edits the server's row and then reloads it into the client. Several tests restart
 * the game or move the clock forward to see which state outlives that.
 */
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>Reading and editing the profile, and the missions that follow from it.</summary>
public sealed class ProfileJourneys : IDisposable
{
    readonly Journey journey = new();

    ScreenUser profile => journey.ui.screens.user;

    /// <summary>
    /// Looked up in the sandbox at each read, so it shows what the server has stored even when the
    /// client lags behind. It needs a signed-in user, whose address is the key.
    /// </summary>
    AccountRow account => journey.sandbox.HoldingsOf(journey.user.address).account;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void The_profile_shows_what_the_player_owns_and_leads_to_it()
    {
        journey.SignInAsVeteran();
        var held = journey.sandbox.HoldingsOf(journey.sandbox.veteran);
        OpenProfile();
        var matic = Vek.BlockchainPlugin.Blockchain.matic!.currency.ToString(held.matic, 3);
        // The balance is awaited before the other texts are checked, as it may arrive after the
        // screen has opened.
        journey.WaitFor(matic);
        journey.Look("profile");
        Assert.Contains($"{held.planets.Count(planet => planet.galaxy == 0)}", journey.texts);
        Assert.Contains($"Helix Mining {"headMark".Localize()}", journey.texts);
        Assert.True(journey.Sees("55%") && journey.Sees("people") && !journey.Sees("Deep Field Labs"));

        (long krl, long offered, string line)[] tokens = [(5, 0, "5"), (5, 3, "5 + {0}"), (0, 3, "{0}")];
        // For (5, 3) the line "5 + {0}" becomes "KRL: 5 + " followed by the localized text for 3
        // on sale. For (5, 0) there is no placeholder, so the text for 3 is ignored and "KRL: 5"
        // must stand alone.
        foreach (var (krl, offered, line) in tokens)
        {
            ChangeAccount(row => row with { krl = krl, krlOnSale = offered });
            Assert.Contains("KRL: " + string.Format(line, "tokensOnSale".Localize(3)), journey.texts);
        }
        Assert.True(journey.Sees(matic), "A reload of the account keeps the balances that only the wallet knows");

        var screens = journey.ui.screens;
        (string caption, Screen screen)[] ways =
            [("planets", screens.planets), ("spaceships", screens.spaceships), ("energy", screens.energy), ("20%", screens.corp)];
        foreach (var (caption, screen) in ways)
        {
            journey.Click(caption, profile.view);
            journey.WaitForScreen(screen);
            // Each link leaves the profile, so it is opened again before the next caption is
            // looked for in its view.
            journey.Open(profile);
        }
        journey.Click(Zet.Utils.MakeShorter(journey.user.address));
        // The screen shows a shortened address, but the link must carry the full one. Single also
        // demands that exactly one link has been opened so far.
        Assert.EndsWith($"/address/{held.address}", journey.host.openedLinks.Single().AbsolutePath);
        journey.Click("walletOpen");
        journey.WaitFor("walletManageGuide");
    }

    [Fact]
    public void A_hosted_wallet_opens_no_window_over_the_profile_even_after_a_restart()
    {
        journey.RegisterWithHostedWallet();
        // The first pass checks the freshly registered player and the second the same player after
        // a restart.
        for (var start = 0; start < 2; start++)
        {
            OpenProfile();
            journey.Look("profile_hosted");
            Assert.True(profile.isCurrent && journey.isIdle && !journey.Sees("walletOpen"));
            journey.Restart();
        }
    }

    [Fact]
    public void An_edit_keeps_what_was_typed_until_the_server_takes_it()
    {
        journey.SignUpAsNewcomer();
        journey.ExpectErrors("already exists", "Unexpected reply");
        OpenProfile();
        journey.Click("profileEdit");
        Assert.False(journey.Find<Button>("save").interactable);
        journey.Fill("referrer", "Nova");
        Assert.True(journey.CanClick("save"));
        // A lone space counts as no name, so save is blocked even though the referrer was changed.
        journey.Fill("nickname", " ");
        Assert.False(journey.CanClick("save"));

        var takenEmail = journey.sandbox.HoldingsOf(journey.sandbox.veteran).account.email!;
        (string name, string email, string tip, string? under)[] refused =
        [
            ("Stella", "no address", "emailError", null),
            ("Stella", takenEmail, "emailAlreadyTakenError", null),
            ("Nova", "vega@example.com", "nameAlreadyTakenError", "nickname"),
        ];
        // Each row has one thing wrong: a malformed address, a taken address, then a taken name.
        // The last row leaves a valid email in its field, which the final save relies on.
        foreach (var (name, email, tip, under) in refused)
        {
            journey.Fill("nickname", name);
            journey.Fill("email", email);
            journey.Press(Key.Enter);
            journey.WaitFor(tip);
            if (under is not null)
                journey.SeesUnder(under, tip);
        }
        journey.Look("profile_edit");

        journey.Fill("nickname", "Vega");
        // The typed Vega must survive this reload, although the account still says Stella.
        journey.ReloadAccount();
        // The fault answers one request only, so the first save meets an empty object and the
        // second reaches the server.
        journey.sandbox.faults.Add("/user/me", Fault.Answer("{}"), times: 1);
        journey.Click("save");
        journey.WaitFor("corrupted");
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Press(Key.Escape);
        // A reply that cannot be used must not change the name the client holds.
        Assert.Equal("Stella", journey.user.name);

        journey.Click("newsletter");
        journey.Click("save");
        journey.WaitForScreen(profile);
        Assert.True(journey.Sees("Vega") && journey.Sees("vega@example.com"));
        // Nova was typed before all the refusals and never again, so its presence here proves that
        // the field kept its text.
        Assert.Equal(("Vega", "vega@example.com", "Nova", true),
            (account.name, account.email, account.referral, account.newsletter));
    }

    [Fact]
    public void The_edit_popup_with_nobody_signed_in_takes_typing_and_sends_nothing()
    {
        journey.Open(journey.ui.popups.userEdit);
        journey.Fill("nickname", "Vega");
        journey.Fill("email", "vega@example.com");
        journey.Press(Key.Enter);
        journey.Look("profile_edit_signed_out");
        // Name and email are both acceptable, so it is the missing player that keeps save disabled
        // and Enter without effect.
        Assert.False(journey.Find<Button>("save").interactable);
        Assert.Equal(0, journey.RequestsTo("/user/me"));
    }

    [Fact]
    public void The_confirmation_letter_can_be_asked_for_once_in_a_quarter_of_an_hour()
    {
        journey.SignUpAsNewcomer();
        journey.ExpectErrors("/user/email");
        OpenProfile();
        journey.Look("profile_newcomer");
        journey.sandbox.faults.Add("/user/email", Fault.Refuse(), times: 1);
        journey.Click("emailResend");
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Press(Key.Escape);
        // The refused request must not start the waiting time, or this second click would find the
        // button disabled.
        journey.Click("emailResend");
        journey.WaitFor("emailResent");
        journey.ReloadAccount();
        Assert.False(journey.Sees("notConfirmed"));

        // The reload above removed the notConfirmed notice, so the row is set back to unconfirmed
        // to bring the button into view again.
        ChangeAccount(row => row with { emailChecked = false });
        journey.Frame(seconds: 14 * 60);
        journey.Restart();
        OpenProfile();
        Assert.True(journey.Sees("notConfirmed") && !journey.CanClick("emailResend"));
        // 14 minutes are 840 seconds, and 61 more make 901, just past the 900 of a quarter of an
        // hour. The restart in between shows that the wait is remembered across starts.
        journey.Frame(seconds: 61);
        journey.ReloadAccount();
        Assert.True(journey.CanClick("emailResend"));
    }

    [Fact]
    public void The_next_player_may_ask_for_a_letter_at_once()
    {
        journey.SignUpAsNewcomer();
        journey.ExpectErrors("/user/email");
        OpenProfile();
        journey.Click("emailResend");
        journey.WaitFor("emailResent");
        journey.Click("signOut");
        journey.WaitForScreen(journey.ui.screens.galaxy);

        var veteran = journey.sandbox.veteran.address;
        // Done before the veteran signs in, so that the account arrives unconfirmed. The
        // newcomer's wait is still running, and it must not hold back another player.
        journey.sandbox.Change(world => world.Get<Accounts>().Change(veteran, row => row with { emailChecked = false }));
        journey.SignInAsVeteran();
        OpenProfile();
        Assert.True(journey.Sees("notConfirmed") && journey.CanClick("emailResend"));
    }

    [Fact]
    public void Missions_explain_themselves_without_a_wallet_and_tick_off_with_the_player()
    {
        journey.Click("navigationMissions");
        var missions = journey.WaitForScreen(journey.ui.screens.missions);
        // Equal compares the sequence too, so the first group must come before the second, each in
        // its own order.
        Assert.Equal([.. Missions.first, .. Missions.second], missions.missionViews.Select(row => row.mission));
        Assert.DoesNotContain(missions.missionViews, row => row.isTicked);
        journey.Click("missionSpaceshipInvent");
        journey.WaitFor("yourWallet");
        journey.Click("back");

        journey.SignInAsVeteran();
        journey.Click("navigationMissions");
        journey.Click("missionSpaceshipInvent");
        journey.WaitFor("VekWallet");
        journey.Look("missions");
        // The screen object from before the sign-in is read again, so its rows must have followed
        // the new player.
        Assert.True(missions.missionViews.Single(row => row.mission is Missions.CorpHead).isTicked);
        Assert.False(missions.missionViews.Single(row => row.mission is Missions.PlanetHidden).isTicked);
        Assert.Contains($"{journey.user.planetCount} / 100", journey.texts);
        journey.Click("closeHint");
        journey.Until(() => !journey.Sees("VekWallet"));
    }

    void OpenProfile()
    {
        journey.DismissToasts();
        journey.Click("navigationProfile");
        journey.WaitForScreen(profile);
    }

    /// <summary>
    /// The client learns of a change in the sandbox only through the reload, so both steps belong
    /// together. Someone must be signed in, since the row is found by the user's address.
    /// </summary>
    void ChangeAccount(Func<AccountRow, AccountRow> change)
    {
        journey.sandbox.Change(world => world.Get<Accounts>().Change(journey.user.address, change));
        journey.ReloadAccount();
    }
}
