/*
 * Plays through a corporation's screens as a guest and as the veteran: its lists, its name, its
 * dividends and its elections. Tests prepare the sandbox's corporations, act on the screen and
 * compare both sides afterwards. A change made before the client loads is simply part of its
 * world, while one made later tests whether the client asks again before it acts. AsVeteranAt
 * signs in and opens the corporation's screen for the tests that need no preparation before the
 * start.
 */
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>A corporation's screen, its elections, and what its head can do.</summary>
public sealed class CorporationJourneys
{
    [Fact]
    public void A_guest_reaches_the_planets_the_history_and_the_map()
    {
        using var journey = new Journey();
        var (screens, helix) = (journey.ui.screens, journey.sandbox.HoldingsOf("Helix Mining"));
        journey.VisitCorporation("Helix Mining");
        Assert.NotNull(journey.Find<Button>($"{helix.planets.Length}"));
        journey.Click("planetsCounted".Localize(helix.planets.Length));
        journey.WaitForPlanetList();
        Assert.All(journey.listedPlanets, number => Assert.True(helix.Owns(number)));
        journey.Click("back");
        journey.Click("navigationHistory");
        journey.WaitForScreen(screens.transactions);
        // The row belongs to the corporation whose history is open, so a click on it must lead
        // nowhere.
        journey.Click(screens.transactions.view.FindAll<TransactionView>().First(row => row.tx.corpId == 0));
        journey.Advance(1);
        Assert.True(screens.transactions.isCurrent);
        journey.Click("back");
        // Planets that share a sector count once.
        journey.Click("sectorsCounted".Localize(Corp.Get(0)!.planets.DistinctBy(planet => planet.sector).Count()));
        journey.WaitForScreen(screens.galaxy);
        // The link to the map also sets the planet filter, so that the map shows the corporation's
        // territories.
        Assert.Equal(PlanetFilter.corpTerritories, Core.options.game.planetFilter);

        journey.Click("navigationCorps");
        journey.OpenShare(share => share.amount == 55);
        journey.Click("Veteran");
        journey.WaitForPlanetList();
        Assert.Contains(journey.sandbox.Planet("Surplus").number, journey.listedPlanets);
        // The list opened from a share has to lead back to the galaxy.
        Assert.Same(screens.galaxy, screens.planets.previous);
    }

    [Fact]
    public void The_head_renames_the_corporation_unless_the_name_is_taken()
    {
        using var journey = AsVeteranAt("Helix Mining");
        journey.Look("corp_head");
        journey.Click("energy");
        journey.WaitForScreen(journey.ui.screens.energy);
        journey.WaitFor("Helix Mining");
        journey.Click("back");
        journey.Click("rename");
        journey.WaitForScreen(journey.ui.popups.corpRename);
        Assert.False(journey.CanClick("rename"));
        journey.Fill("corpNewName", "Orbital Freight");
        // Enter submits just as the button does, and the taken name is refused without a
        // transaction.
        journey.Press(Key.Enter);
        journey.WaitFor("corpNameTakenError");
        journey.Look("corp_rename");
        // The tag and the ampersand must come through as plain characters, both in the sandbox's
        // record and in the two texts that show the name.
        journey.Fill("corpNewName", "<b>Helix & Sons");
        journey.Click("rename");
        journey.ConfirmInWallet();
        Assert.False(journey.Find<Button>("PlanetRename_Pending").interactable);
        journey.WaitForSync();
        Assert.Equal("<b>Helix & Sons", journey.sandbox.HoldingsOf(Corporations.AddressOf(0)).account.name);
        Assert.Equal(2, journey.texts.Count(text => text == "<b>Helix & Sons"));
        Assert.True(journey.CanClick("rename"));
    }

    [Fact]
    public void Dividends_wait_for_the_whole_list_and_then_reach_every_holder()
    {
        const string latecomer = "0x00000000000000000000000000000000000abcde";
        using var journey = AsVeteranAt("Helix Mining");
        journey.ExpectErrors("/corporation/marketplace", "internal error", "SharesUpdate");
        journey.Click("dividends");
        // 21 is refused as out of range, while 10 is accepted below.
        journey.Fill("dividendsTotal", "21");
        journey.Press(Key.Enter);
        journey.WaitFor("amountOutOfRange");
        journey.Fill("dividendsTotal", "10");
        journey.Look("corp_dividends", settleSeconds: 4);
        // Paying needs the current list of holders. When its load is refused, the payment has to
        // stop, and the missing gas estimate shows that no transaction was prepared.
        using (journey.sandbox.faults.Add("/corporation/marketplace", Fault.Refuse()))
        {
            journey.Click("payDividends");
            journey.WaitForScreen(journey.ui.commonPopup);
        }
        journey.Click("close");
        journey.WaitFor("dividendsNeedAllHolders");
        Assert.DoesNotContain(journey.sandbox.requests, request => request.text.Contains("eth_estimateGas"));

        // The shares move after the client has loaded the holders, so the latecomer is paid only
        // if the list is loaded again.
        journey.ChangeCorporation(0, corporation => corporation.Moving(journey.user.address, latecomer, 100, date: 0));
        // The payer is left out, as his balance also changes by the payment itself.
        var others = journey.sandbox.Corporation(0).stakes.Where(stake => stake.owner != journey.user.address).ToList();
        // Each holder gets a part of the 10 by his stake, which comes to a thousandth for each
        // share: the latecomer's 100 shares bring 0.1.
        var expected = others.ConvertAll(stake => journey.sandbox.HoldingsOf(stake.owner).ether + stake.amount / 1000m);
        journey.Transact("payDividends");
        Assert.Equal(expected, others.Select(stake => journey.sandbox.HoldingsOf(stake.owner).ether));
        Assert.Equal(10, journey.sandbox.HoldingsOf("Helix Mining").ether);
        journey.WaitFor(TradePrice.Text(10));
    }

    [Fact]
    public void A_vote_withdraws_an_offer_after_a_warning_and_changes_the_head()
    {
        using var journey = new Journey(starts: false);
        var veteran = journey.sandbox.HoldingsOf(journey.sandbox.veteran).address;
        // The offer is placed before the start, so that the client knows of it from its first load
        // and can warn about it.
        journey.ChangeCorporation(1, freight => freight.With(freight.StakeOf(veteran) with { offer = new(1501, 0.01m, 50, 0) }));
        journey.Start();
        journey.SignInAsVeteran();
        journey.VisitCorporation("Orbital Freight");
        // The candidate is noted now, because the vote ends the election and takes it off the
        // list.
        var candidate = journey.sandbox.Corporation(1).elections.Single().candidate;
        journey.Click("elections");
        journey.WaitFor("electionTooFewShares");
        Assert.False(journey.Find<Button>("createElection").interactable);
        journey.Look("corp_elections");
        journey.Click("vote");
        journey.WaitFor("warningCancellationShareSaleTitle");
        journey.Transact("submit");

        var elected = journey.sandbox.Corporation(1);
        // One vote does both: it makes the candidate head and withdraws the voter's offer.
        Assert.Equal((candidate, null), (elected.head, elected.StakeOf(veteran).offer));
        journey.WaitFor("electionsEmpty");
        journey.WaitFor(journey.sandbox.HoldingsOf(candidate).account.name!);
    }

    [Fact]
    public void A_proposed_candidate_stands_until_the_election_runs_out_and_the_vote_locks_the_shares()
    {
        using var journey = AsVeteranAt("Lantern Union");
        journey.Click("elections");
        journey.Click("createElection");
        // Upper case here and lower case for "veteran" below show that names are matched whatever
        // their case.
        journey.Fill("candidate", Corp.Get(2)!.head!.name!.ToUpperInvariant());
        Assert.True(journey.Sees("alreadyCorpHead") && !journey.CanClick("nominate"));
        journey.Look("corp_propose");
        journey.Click("candidateMe");
        journey.Transact("nominate");
        Assert.Equal(journey.user.address, journey.sandbox.Corporation(2).elections.Single().candidate);
        // The proposer's own shares count as a vote at once. As 8% is short of the 50.01% needed,
        // the election stays open.
        journey.WaitFor("8% / 50.01%");
        Assert.False(journey.Find<Button>("voteCast").interactable);
        journey.Click("createElection");
        journey.Fill("candidate", "veteran");
        Assert.True(journey.Sees("alreadyInElections") && !journey.CanClick("nominate"));
        journey.Click("close");
        journey.Click("back");

        journey.OpenShare(share => share.isMine);
        // The shares that voted are bound by the election, so the button is disabled and selling
        // them brings a warning first.
        Assert.False(journey.Find<Button>("CorpHeadVoteAdded_Pending").interactable);
        journey.Click("sell");
        journey.WaitFor("warningVotingCancel");
        journey.Open(journey.ui.screens.corpHeadElections);
        // Seven days in one frame bring the election to its end without a majority.
        journey.Frame(TimeSpan.FromDays(7).TotalSeconds);
        journey.WaitFor("electionsEmpty");
        Assert.False(journey.Sees("voteCast"));
    }

    [Fact]
    public void Elections_survive_a_failed_load_and_a_visitor_without_shares()
    {
        using var journey = AsVeteranAt("Deep Field Labs");
        journey.ExpectErrors("/corporation/load", "internal error");
        // The election gets a date far ahead, so that it can't run out during the test.
        journey.ChangeCorporation(3, labs => labs with { elections = [new(labs.stakes[1].owner, 0, long.MaxValue >> 20, [])] });
        using (journey.sandbox.faults.Add("/corporation/load", Fault.Refuse()))
        {
            journey.ui.ScreenShow(journey.ui.screens.corpHeadElections, new JsonDict { ["corpId"] = 3 });
            journey.WaitForScreen(journey.ui.commonPopup);
        }
        journey.Click("close");
        journey.WaitFor("electionsNotLoaded");
        // The fault ended with its block, so opening the screen again loads the elections. Without
        // shares the visitor can neither vote nor propose.
        journey.Open(journey.ui.screens.corpHeadElections);
        Assert.False(journey.Find<Button>("vote").interactable || journey.Find<Button>("createElection").interactable);
    }

    [Fact]
    public void A_standing_objection_blinks_when_the_player_names_the_head_again_and_stays_still_as_his_account_reloads()
    {
        using var journey = AsVeteranAt("Lantern Union");
        journey.Click("elections");
        journey.Click("createElection");
        var (head, tip) = (Corp.Get(2)!.head!.name!, journey.ui.popups.corpHeadElectionCreate.errorTip);
        journey.Fill("candidate", head);
        Assert.True(journey.Sees("alreadyCorpHead"));
        // Each try of the same name is answered anew: the tip is out for a moment.
        journey.Press(Key.Backspace);
        // Typing the last letter again restores the same name, which must be judged anew although
        // the answer is the same.
        journey.Type(head[^1..]);
        Assert.Equal(0, tip.alpha);
        journey.Until(() => tip.alpha == 1);

        // An account update refreshes the popup, which finds the same objection: no blink, and no fade beyond the tip's own.
        var (isReloaded, before, steepest) = (false, tip.alpha, 0f);
        Core.server.AccountUpdate(journey.user, () => isReloaded = true);
        // Both are needed: the callback tells that the account has arrived, and idleness that
        // nothing else is still loading.
        while (!isReloaded || !journey.isIdle)
        {
            journey.Frame();
            (steepest, before) = (Math.Max(steepest, before - tip.alpha), tip.alpha);
        }
        // The refresh may show only a frame after the load, so one more drop is measured and
        // included in the check.
        journey.Frame();
        Assert.True(Math.Max(steepest, before - tip.alpha) < 0.5f, $"The tip dropped by {steepest} in a frame");
        Assert.True(tip.active && tip.text == "alreadyCorpHead".Localize(head));
    }

    /// <summary>
    /// The caller owns the journey and has to dispose of it. A test that must change the sandbox
    /// before the first load can't use this.
    /// </summary>
    static Journey AsVeteranAt(string corporation)
    {
        var journey = new Journey();
        journey.SignInAsVeteran();
        journey.VisitCorporation(corporation);
        return journey;
    }
}
