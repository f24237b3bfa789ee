/*
 * Plays the featured contest from teaser through ticket and lead to the claimed prize, then its
 * failed or unusual loads, and checks the title on a prize planet's card. ContestJourneys creates
 * its journey without starting it, so each of its tests has to call Start before anything else.
 * The card test opens a journey of its own for each language.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>The featured contest, from its teaser to its prize.</summary>
public sealed class ContestJourneys : IDisposable
{
    readonly Journey journey = new(planetCount: 0, starts: false);

    /// <summary>
    /// Read from the sandbox at each use, so a test that needs the round as it was before the claim
    /// has to keep a copy.
    /// </summary>
    ContestRow round => journey.sandbox.Contest(EventView.featuredContest)!;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void The_last_ticket_wins_the_money_and_the_planet_once_the_time_is_up()
    {
        journey.Start();
        journey.SignUpAsNewcomer();
        journey.DismissToasts();
        journey.Look("contest_teaser");
        journey.Click("participate");
        journey.WaitForScreen(journey.ui.screens.planet);
        journey.Look("contest_planet", settleSeconds: 2);
        journey.Click(ButtonSaying("participate"));
        Assert.Equal(0.05m, journey.ConfirmInWallet().money);
        Assert.False(journey.Find<Button>("LotteryTicketBought_Pending").interactable);
        journey.WaitForSync();

        journey.Click("contestDetails");
        var popup = journey.WaitForScreen(journey.ui.popups.contest);
        // The newcomer's ticket has to head the list before the lead can be judged.
        journey.Until(() => popup.views.FirstOrDefault()?.tx.name == "Stella");
        journey.Look("contest_leading");
        // There is just one primary button, and it can't be used while the contest still runs.
        var claim = Assert.Single(popup.view.FindAll<Button>(), button => button.isLive && button.style == ButtonStyle.primary);
        Assert.False(claim.interactable);

        var (won, before) = (round, journey.sandbox.HoldingsOf("Stella"));
        // Six hours in one frame take the contest past its time to win.
        journey.Frame(seconds: TimeSpan.FromHours(6).TotalSeconds);
        journey.Click(claim);
        journey.ConfirmInWallet();
        journey.Advance(1.5);
        // Between the confirmation and the sync the button stays disabled, so the prize can't be
        // claimed twice.
        Assert.False(claim.interactable);
        journey.WaitForSync();
        journey.WaitFor("contestOver");
        Assert.True(journey.Sees("contestStatus") && !journey.Sees("contestTimeLeft"));
        journey.Look("contest_won");
        var after = journey.sandbox.HoldingsOf("Stella");
        Assert.True(after.Owns(won.prizePlanet) && journey.user.GetPlanet(0, won.prizePlanet) is not null);
        // The prize may arrive short by up to 0.01, which leaves room for the cost of the claim's
        // transaction.
        Assert.InRange(after.ether - before.ether, won.prizeMoney - 0.01m, won.prizeMoney);
        Assert.False(claim.isLive);

        // A day and an hour later the planet's screen no longer names a winner.
        journey.Frame(seconds: TimeSpan.FromHours(25).TotalSeconds);
        journey.Click("close");
        journey.WaitForScreen(journey.ui.screens.planet);
        Assert.False(journey.Sees("winner"));
    }

    [Fact]
    public void A_failed_reload_is_reported_once_and_a_prize_without_a_planet_is_played_for_in_the_popup()
    {
        journey.Start();
        journey.ExpectErrors("/lottery/");
        using (journey.sandbox.faults.Add("/lottery/", Fault.Refuse()))
        {
            journey.Click("contestDetails");
            journey.WaitFor("internal error");
            journey.Click("close");
            // Time passes after the error is closed. A second report would cover the contest's
            // popup, which must be in front instead.
            journey.Advance(2);
            journey.WaitForScreen(journey.ui.popups.contest);
            journey.WaitFor("contestTicketsNotLoaded");
            journey.Click("close");
        }

        // The answer has an unknown name and a prize without a planet. Its 5400 seconds are the
        // 1.5 hours looked for below.
        journey.sandbox.faults.Add("/lottery/", Fault.Answer($$"""
            { "id": {{round.id}}, "name": "ofALaterVersion", "ticketPrice": 50, "timeToWin": 5400,
              "prize": {}, "transactions": [] }
            """));
        journey.WaitForScreen(journey.ui.screens.galaxy);
        journey.Click("contestDetails");
        journey.WaitFor("contestNoTickets");
        journey.Look("contest_without_planet");
        Assert.True(journey.Sees("1.5"));
        journey.Click("close");
        journey.WaitForScreen(journey.ui.screens.galaxy);
        // With no prize planet to visit, the button opens the popup, where otherwise it leads to
        // the planet's screen.
        journey.Click("participate");
        journey.WaitForScreen(journey.ui.popups.contest);
    }

    /// <summary>
    /// Only the beginning of the caption is compared, so more text may follow the key's own.
    /// </summary>
    Button ButtonSaying(string key) => journey.ui.current!.view.FindAll<Button>()
        .Single(button => button.isLive && button.caption.StartsWith(Vek.Localization.Get(key)));
}

/// <summary>What a contest's card must hold in every language.</summary>
public sealed class ContestCardJourneys
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void The_card_on_a_prize_planet_shows_its_contest_s_whole_title(SystemLanguage language)
    {
        using var journey = new Journey(language, planetCount: 0);
        var round = journey.sandbox.Contest("planetContest")!;
        journey.Until(() => journey.isIdle);
        journey.ui.PlanetView(0, round.prizePlanet);
        journey.Until(() => journey.ui.screens.planet.planet?.number == round.prizePlanet);
        var screen = journey.WaitForScreen(journey.ui.screens.planet);
        var title = Vek.Localization.Get("planetContest");
        // Without this wait the check below could run over no labels at all and pass.
        journey.Until(() => screen.view.FindAll<Label>().Any(label => label.isLive && label.plainText == title));
        journey.Look($"contest_card_{language}");
        Assert.All(screen.view.FindAll<Label>().Where(label => label.isLive && label.plainText == title),
            label => Assert.False(label.isTruncated));
    }
}
