/*
 * Follows ships through the client: inventing them, reading their cards, launching them and
 * finding a planet. xUnit makes a new instance for each test case, so the journey field is fresh
 * every time and Dispose ends it. Tests that need a special world or account change it in the
 * sandbox and then sign in or reload, since the client shows what it last loaded. Mining is paused
 * where a pending state has to be seen.
 */
using Sandbox;
using Zet.Astravel;
using Transaction = Vek.BlockchainPlugin.Transaction;

namespace Tests;

/// <summary>The ship list, inventing, and a new player's road to a discovery.</summary>
public sealed class ShipJourneys : IDisposable
{
    readonly Journey journey = new(planetCount: 300);

    UI.Screens screens => journey.ui.screens;

    public void Dispose() => journey.Dispose();

    [Fact]
    public void A_newcomer_buys_invents_launches_and_owns_the_discovery_within_minutes()
    {
        // Taken from the game's clock before sign-up, so the limit of two minutes at the end
        // covers the whole road.
        var start = Time.utcNow;
        journey.SignUpAsNewcomer();
        journey.DismissToasts();
        journey.VisitPlanet("Bargain");
        journey.Click("buyFor");
        journey.ConfirmInWallet();
        journey.WaitForSync();
        journey.EscapeToGalaxy();

        journey.Click("navigationShips");
        journey.Look("ships_none");
        journey.Click("inventShip");
        journey.WaitForScreen(screens.spaceship);
        journey.Look("ship_inventing", settleSeconds: 2);
        journey.WaitFor("shipInvented");
        journey.Look("ship_invented");
        journey.Click("buildAndLaunch");
        journey.Look("launch_map", settleSeconds: 2);
        journey.Click("launchFromOwnSector");
        journey.Look("launch_own_pad");
        journey.Click("launchPadFree");
        journey.Look("launch_terms", settleSeconds: 3);
        // The pad lies in the player's own sector, so there is no rent to pay; the upgrade cannot
        // be pressed either.
        Assert.False(journey.Sees("launchRent") || journey.CanClick("upgradeShip"));

        // Holds the discovery pending, so that the ship list can be seen with its button closed
        // before the flight is mined.
        journey.sandbox.miningPaused = true;
        journey.Click("launchShip");
        Assert.Equal(0, journey.ConfirmInWallet().money);
        journey.Look("launch_take_off", settleSeconds: 3);
        journey.WaitForScreen(screens.spaceships);
        Assert.False(journey.Find<Button>("PlanetDiscovery_Pending", screens.spaceships.view).interactable);
        journey.Look("ships_in_flight");
        journey.sandbox.miningPaused = false;
        // The toasts are kept because the next click is on the success toast, which leads to the
        // new planet.
        journey.WaitForSync(keepsToasts: true);
        journey.Click("PlanetDiscovery_Success_Discovery");

        var found = journey.WaitForScreen(screens.planet).planet;
        Assert.NotNull(Scene.Find<PlanetDiscoverCinematic>());
        journey.Look("launch_discovery", settleSeconds: 3);
        // The new planet can be sold once the arrival is over and the client knows its owner.
        journey.Until(() => journey.CanClick("sell"));
        var holdings = journey.sandbox.HoldingsOf(journey.user.address);
        Assert.Equal([journey.sandbox.Planet("Bargain").number, found.number], holdings.planets.Select(planet => planet.number));
        Assert.InRange(Time.utcNow - start, TimeSpan.Zero, TimeSpan.FromMinutes(2));
        Assert.Equal([screens.spaceships, screens.galaxy], journey.EscapeToGalaxy());
    }

    [Fact]
    public void Cards_say_what_is_missing_and_where_to_get_it()
    {
        journey.SignInAsVeteran();
        // Read before the world is changed: the second ship's price is built on this amount and
        // growth.
        var stocks = journey.user.GetResources(Galaxy.current);
        journey.Click("navigationShips");
        journey.Look("ships");
        var cards = screens.spaceships.spaceshipViews;
        Assert.All(cards, card => Assert.True(card.buildButton.active && card.Find<SpaceshipModel>() is not null));

        // The first ship lacks people only, the second a material that grows, the third one that the player has nowhere.
        var (growing, absent) = (Resource.planetResources[0], Resource.planetResources[^1]);
        var growth = stocks[growing];
        journey.sandbox.Change(world => world.Get<Planets>().Of(world.veteran.address).ToList().ForEach(planet =>
            world.Get<Planets>().Put(planet with { deposits = [.. planet.deposits.Where(ore => ore.kind != absent.id)] })));
        // The second price is two and a half days of growth away: with 100 in stock and 40 a day
        // it is 200, reached after 2.5 days, so its label begins with two days.
        journey.ChangeVeteran(account => account with
        {
            ships =
            [
                account.ships[0] with { resources = new() { [0] = 1_000_000 } },
                account.ships[1] with { resources = new() { [0] = 50, [growing.id] = growth.amount + growth.velocity * 5 / 2 } },
                account.ships[2] with { resources = new() { [0] = 50, [absent.id] = 40 } },
            ],
        });
        Core.options.game.lightUI = true;
        Core.options.game.onLightUI.Raise();
        // The light UI drops the ship models that the cards held a moment ago.
        Assert.Null(screens.spaceships.view.Find<SpaceshipView>()!.Find<SpaceshipModel>());
        journey.ReloadAccount();
        journey.Look("ships_light");
        // Missing people alone leave the build button active; a missing material hides it.
        Assert.Equal([true, false, false], cards.Select(card => card.buildButton.active));
        // A single distinct height means that the cards stand in one row.
        Assert.Single(cards.Select(card => card.pixelRect.y).Distinct());
        Assert.Single(journey.texts, Vek.Localization.Get("findResource"));
        var twoDays = Vek.Localization.Get(TimeSpan.FromDays(2), 1);
        Assert.Contains(cards[1].FindAll<Label>(), label => label.plainText.StartsWith(twoDays));

        journey.Click("findResource", cards[2]);
        journey.WaitForPlanetList();
        // The last marketplace request must carry the filter for the absent material, taken over
        // from the card that was clicked.
        var query = journey.sandbox.requests.Last(request => request.path.EndsWith("/marketplace/all")).body;
        Assert.Equal((1, absent.id), (query.Int("status"), query.List("resources").Single().GetByte()));
    }

    [Theory]
    [InlineData(Tx.Type.PlanetAuctionStart, Tx.Type.PlanetDiscovery)]
    [InlineData(Tx.Type.PlanetDiscovery, Tx.Type.PlanetAuctionStart)]
    public void A_waiting_flight_is_named_before_a_waiting_auction_and_a_failure_opens_the_launch(string first, string second)
    {
        journey.SignInAsVeteran();
        // The two transactions are made in the client alone. The type serves as the hash, which
        // keeps them distinct, and the theory swaps their order to show that the flight wins
        // either way.
        Transaction[] waiting = [.. new[] { first, second }.Select(type => new Tx(type, Galaxy.current, []) { hash = type })];
        Array.ForEach(waiting, tx => tx.SetStatus(Transaction.Status.PENDING));
        journey.Click("navigationShips");
        var cards = journey.WaitForScreen(screens.spaceships).spaceshipViews;
        Assert.Equal(Tx.GetLocalizedTypePending(Tx.Type.PlanetDiscovery), cards[0].buildButton.text);

        Array.ForEach(waiting, tx => tx.SetStatus(Transaction.Status.FAIL));
        Assert.True(cards[0].buildButton.interactable);
    }

    [Fact]
    public void Knowledge_fills_the_bar_and_the_server_has_the_last_word()
    {
        // Knowledge starts from zero at this moment, so the bar has far to go and the invent
        // button stays hidden.
        journey.ChangeVeteran(account => account with
        {
            knowledge = 0,
            knowledgeDate = Zet.Deserialize.ToTimestamp(Time.utcNow),
        });
        journey.SignInAsVeteran();
        journey.Click("navigationShips");
        var panel = journey.WaitForScreen(screens.spaceships).inventView;
        journey.Look("ships_waiting");
        Assert.True(panel is { inventButton.active: false, timeLeftText.active: true, progressSlider.active: true });
        var progress = panel.progressSlider.value;
        // One frame of two minutes, then ten seconds of ordinary running: the bar must move on by
        // itself, yet stay below half.
        journey.Frame(seconds: 120);
        journey.Advance(10);
        Assert.InRange(panel.progressSlider.value, progress + 0.001f, 0.5f);

        // Changed in the client only. The button opens, but the server still counts the little
        // knowledge it knows of and refuses.
        journey.user.knowledge = Shipyard.KnowledgeFor(5);
        journey.ExpectErrors("SpaceshipInvent - Not enough knowledge");
        journey.Click("inventShip");
        journey.WaitFor("not enough knowledge");
        // Wants a figure of up to four digits, a unit and then 12 150; \s also accepts the
        // no-break space that may part the thousands.
        Assert.Matches(@"\d{1,4} \D+ 12\s150", journey.texts.Last(text => text.Contains("150")));
        Assert.Equal(5, journey.user.spaceships.Count);
    }

    [Fact]
    public void The_invention_plays_once_and_Escape_reaches_the_galaxy()
    {
        var presentations = 0;
        // Counts how often the invention is presented, which the screen alone does not tell.
        Account.onSpaceshipInventUI += _ => presentations++;
        journey.SignInAsVeteran();
        JsonDict ark = new() { ["obj"] = journey.user.spaceships[4] };

        // As from a line of the history, with no ship list below it.
        journey.Open(screens.spaceship, ark);
        journey.Advance(2);
        Assert.Equal([screens.spaceships, screens.galaxy], journey.EscapeToGalaxy());
        // Time runs on after the early exit, so a presentation still under way would show itself
        // here as a count, a leftover cinematic or a wrong camera.
        journey.Advance(8);
        Assert.Equal((0, null, journey.ui.mainCamera), (presentations, Scene.Find<Cinematic>(), Camera.current));

        journey.Open(screens.spaceship, ark);
        journey.Advance(4);
        // Reloading halfway through, and again after the end, must neither restart the invention
        // nor present it twice.
        journey.ReloadAccount();
        journey.WaitFor("shipInvented", seconds: 4);
        journey.ReloadAccount();
        journey.Look("ship_ark");
        Assert.Equal((1, null), (presentations, Scene.Find<Cinematic>()));

        journey.Click("buildAndLaunch");
        journey.WaitForScreen(screens.planetLaunchChoose);
        journey.ChoosePad("Haven");
        journey.Click("launchShip");
        journey.ConfirmInWallet();
        // Escape is pressed during the take-off, which has to clear away its cinematic and planet
        // data and give the main camera back.
        Assert.Equal([screens.spaceships, screens.galaxy], journey.EscapeToGalaxy());
        Assert.Equal((null, null, journey.ui.mainCamera), (Scene.Find<Cinematic>(), Scene.Find<PlanetData>(), Camera.current));
    }
}
