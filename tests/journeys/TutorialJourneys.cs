/*
 * Follows the tutorial hints from the first start to a discovery, and the rating popup that
 * appears once no hint is left to show. The constructor prepares a journey without starting it, so
 * that a test can first set the platform or change the sandbox world, and then call Start. Read
 * waits for a hint and takes a look at it, while Fly plays one complete launch with a fixed
 * outcome. Steps already shown are read from Core.options.tutorialSteps, whose order the tests
 * check as well.
 */
using Sandbox;
using Vek.BlockchainPlugin;
using Zet.Astravel;
using static Zet.Astravel.Tutorial;

namespace Tests;

/// <summary>The hints of a new player, and the request for a rating that later takes their place.</summary>
public sealed class TutorialJourneys : IDisposable
{
    readonly Journey journey;
    /// <summary>
    /// Read by the configure callback when it runs, so a test has to set it before calling Start.
    /// </summary>
    Zet.Platform platform = Zet.Platform.Desktop;

    /// <summary>
    /// The test framework creates the class anew for each test, so every test gets its own journey
    /// with the tutorial switched on.
    /// </summary>
    public TutorialJourneys() =>
        journey = new(configure: () => (Core.build.tutorial, Core.build.debugPlatform) = (true, platform), starts: false);

    public void Dispose() => journey.Dispose();

    [Fact]
    public void The_hints_lead_from_the_first_start_to_a_discovery_and_cover_nothing_on_the_way()
    {
        journey.Start();
        journey.ExpectErrors(Errors.userNotFound);
        Read(Step.SignUp);
        // Played with the hint still open: had it covered the button, the click would have nothing
        // to reach.
        journey.Click("navigationProfile");
        Read(Step.ChooseWallet);
        journey.ChooseWallet(Wallet.Names.VekWallet);
        journey.Look("tutorial_accounts");
        journey.Click("Newcomer");
        journey.Fill("nickname", "Stella");
        journey.Fill("email", "newcomer@example.com");
        journey.Look("tutorial_sign_up");
        journey.Click("signUp");
        Read(Step.PlanetBuyAuction);

        journey.Click("navigationPlanets");
        journey.Click("planetsOnSale");
        journey.Choose("NewestFirst", "CheapestFirst");
        // The list has to settle after the new sorting, or listedPlanets[0] below could still name
        // a planet from the old order.
        journey.WaitForPlanetList();
        journey.Look("tutorial_planets");
        Assert.True(journey.CanClick("planetsMine"));
        journey.Click($"{journey.listedPlanets[0]}");
        // With mining paused the purchase stays pending, which gives the pending hint time to be
        // read. Mining must resume before WaitForSync, which needs the transaction to finish.
        journey.sandbox.miningPaused = true;
        journey.Click("buyFor");
        journey.ConfirmInWallet();
        Read(Step.PlanetBuyPending);
        journey.sandbox.miningPaused = false;
        journey.WaitForSync();
        Read(Step.SpaceshipInvent);

        journey.EscapeToGalaxy();
        journey.Click("navigationShips");
        journey.Click("inventShip");
        Read(Step.PlanetDiscover);
        foreach (var caption in new[] { "buildAndLaunch", "launchFromOwnSector", "launchPadFree", "launchShip" })
        {
            journey.Find<Control>(caption);
            journey.Look($"tutorial_{caption}");
            journey.Click(caption);
        }
        journey.ConfirmInWallet();
        journey.WaitForSync();
        Read(Step.PlanetDiscoverSuccess);
        // One planet was bought and one discovered.
        Assert.Equal(2, journey.sandbox.HoldingsOf(journey.user.address).planets.Length);

        journey.Restart();
        journey.Click("navigationMissions");
        var missions = journey.WaitForScreen(journey.ui.screens.missions).missionViews;
        // The restart comes first, so the four ticks must come from what was stored and not from
        // the running session.
        Assert.Equal([true, true, true, true, false], missions.Take(5).Select(row => row.isTicked));
        journey.Click("back");
        journey.SignOut();
        journey.Advance(1);
        // Signing out leads back to where the very first hint appeared, so this is where a repeat
        // would show.
        Assert.False(journey.CanClick("closeHint"), "No hint comes twice");
    }

    [Fact]
    public void The_welcome_hint_names_the_bar_below_and_so_keeps_out_of_sight_where_there_is_none()
    {
        journey.Start();
        journey.ExpectErrors(Errors.userNotFound);
        Read(Step.SignUp);
        journey.Click("navigationOptions");
        journey.WaitForScreen(journey.ui.screens.options);
        // Waits out the sliding of the hint, since it could still be seen while it moves away.
        journey.Advance(Tutorial.slideTime);
        Assert.False(journey.Sees("tutorialSignUp"), "The options have no bar below");
        Assert.False(journey.CanClick("closeHint"));
        journey.Look("tutorial_options");

        journey.Click("back");
        // A hint that was only hidden returns with the bar. Closing it and taking the same way
        // again shows that closing, unlike hiding, is final.
        Read(Step.SignUp);
        journey.Click("closeHint");
        journey.Click("navigationOptions");
        journey.Click("back");
        journey.WaitForScreen(journey.ui.screens.galaxy);
        journey.Advance(Tutorial.slideTime);
        Assert.False(journey.Sees("tutorialSignUp"), "A hint that was closed stays closed");
    }

    [Theory]
    [InlineData(true, Step.PlanetBuyHypermarket)]
    [InlineData(false, Step.PlanetBuyAuction)]
    public void A_player_without_coins_is_sent_to_the_shop_while_it_is_open(bool isShopOpen, Step expected)
    {
        // Changed before Start, so the game loads the shop's state and the empty balance from the
        // beginning. The newcomer's whole balance goes to the veteran.
        journey.sandbox.Change(world =>
        {
            world.Get<Overview>().planetBundlesVisible = isShopOpen;
            var (chain, newcomer) = (world.ethereum, world.newcomer.address);
            chain.Transfer(newcomer, world.veteran.address, chain.BalanceOf(newcomer));
        });
        journey.Start();
        journey.SignUpAsNewcomer();
        Assert.Equal([Step.SignUp, Step.ChooseWallet, expected], Core.options.tutorialSteps);
    }

    [Fact]
    public void A_player_who_has_planets_hears_only_of_discoveries_and_on_a_phone_is_later_asked_for_a_rating()
    {
        // Has to come before Start, which runs the configure callback.
        platform = Zet.Platform.GooglePlay;
        journey.Start();
        journey.SignInAsVeteran();
        journey.VisitPlanet("Bargain");
        journey.Click("buyFor");
        journey.ConfirmInWallet();
        journey.WaitForSync();
        Fly(FlightOutcome.Loss);
        Read(Step.PlanetDiscoverFail);
        Fly(FlightOutcome.Discovery);
        // Bargain was bought on the way, yet no buying step is in the list: a player who already
        // has planets gets only the discovery hints.
        Assert.Equal([Step.SignUp, Step.ChooseWallet, Step.PlanetDiscoverFail, Step.PlanetDiscoverSuccess],
            Core.options.tutorialSteps);
        Assert.False(journey.ui.popups.rateUs.isCurrent);
        journey.Click("closeHint");

        // The success hint has been used up by the flight before, so this time the rating popup
        // may take its place.
        Fly(FlightOutcome.Discovery);
        journey.WaitForScreen(journey.ui.popups.rateUs);
        journey.Look("rate_us");
        journey.Click("close");
        // Stops a minute short of three days, and the next frame adds that minute, which pins the
        // pause after "close" to exactly three days.
        journey.Frame(seconds: 3 * 86_400 - 60);
        Assert.False(ScreenRateUs.IsTimeToShow);
        journey.Frame(seconds: 60);
        Assert.True(ScreenRateUs.IsTimeToShow);
    }

    [Theory]
    [InlineData("rateUsLike", "/pages/game")]
    [InlineData("rateUsDislike", "mailto:support@astravel.example?subject=Feedback%20from%20Veteran%20about%20Astravel")]
    public void Only_an_established_player_on_a_phone_is_asked_and_either_answer_is_final(string answer, string link)
    {
        journey.Start();
        journey.SignInAsVeteran();
        Assert.False(ScreenRateUs.IsTimeToShow);
        Core.platform = Zet.Platform.GooglePlay;
        Assert.True(ScreenRateUs.IsTimeToShow);
        // Three days of membership are too few. The reload afterwards brings back the true date,
        // so that the cut to five planets is tested by itself.
        journey.user.createdDate = Zet.ServerTime.now.AddDays(-3);
        Assert.False(ScreenRateUs.IsTimeToShow);
        journey.ReloadAccount();
        journey.user.SetPlanets([.. journey.user.planets.Take(5)]);
        Assert.False(ScreenRateUs.IsTimeToShow);

        journey.Open(journey.ui.popups.rateUs);
        journey.Click(answer);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        Assert.Contains(link, journey.host.openedLinks.Single().AbsoluteUri);
        // Four days exceed the pause that follows a mere "close", and the reload restores the
        // planets cut above, so only the answer given can still hold the popup back.
        journey.Frame(seconds: 4 * 86_400);
        journey.ReloadAccount();
        Assert.False(ScreenRateUs.IsTimeToShow);
    }

    /// <summary>
    /// The text key is "tutorial" and the step's name, so Step.SignUp waits for "tutorialSignUp".
    /// </summary>
    void Read(Step step)
    {
        journey.WaitFor($"tutorial{step}");
        journey.Look($"tutorial_{step}");
    }

    void Fly(FlightOutcome outcome)
    {
        // The outcome must be fixed before the launch, or the flight could end in another way than
        // the caller expects.
        journey.sandbox.FixFlights(outcome);
        journey.EscapeToGalaxy();
        journey.BeginLaunch(0);
        journey.ChoosePad("Haven");
        // Holds the result back until the ship list is open; otherwise a quick result could open
        // its own screen before the wait sees the list.
        journey.sandbox.miningPaused = true;
        journey.Click("launchShip");
        journey.ConfirmInWallet();
        journey.WaitForScreen(journey.ui.screens.spaceships);
        journey.sandbox.miningPaused = false;
        journey.WaitForSync();
    }
}
