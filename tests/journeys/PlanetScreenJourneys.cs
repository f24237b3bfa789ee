/*
 * Drives the planet screen the way a player does and checks which buttons it offers, where they
 * lead and what ends up on the sandbox chain. The pattern is to shape the sandbox world, sign in,
 * visit a planet, click, confirm in the wallet, and call WaitForSync before chain state is read.
 * The client's view may follow later, so screen checks after a sync often wait with Until or
 * WaitFor. The one journey field holds the state, and xUnit builds a new instance for each test,
 * so no journey is shared between tests.
 */
using Sandbox;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>What a planet's screen shows and offers, and its auction.</summary>
public sealed class PlanetScreenJourneys : IDisposable
{
    /// <summary>
    /// The order matters: offered joins the names in this sequence, and the expected strings below
    /// are compared with it letter for letter.
    /// </summary>
    static readonly string[] actions =
        ["buyFor", "cancelAuction", "sell", "buildings", "rent", "gift", "rename", "terminal", "extract"];

    readonly Journey journey = new(planetCount: 0);

    /// <summary>
    /// Worked out anew at each read, so it describes the screen at that moment. A button that is
    /// visible but cannot be clicked is left out, and with none clickable the result is an empty
    /// string.
    /// </summary>
    string offered => string.Join(" ", actions.Where(journey.CanClick));

    public void Dispose() => journey.Dispose();

    [Fact]
    public void Each_planet_offers_what_the_player_may_do_with_it()
    {
        journey.ChangePlanet("Frontier", row => row with { owner = Corporations.AddressOf(0), auction = null });
        journey.SignInAsVeteran();
        (string planet, string buttons)[] cases =
        [
            ("Harbor", "sell buildings rent gift rename"),
            ("Surplus", "cancelAuction buildings"),
            ("khorat", "sell buildings rent gift terminal"),
            ("Threshold", "sell buildings rent gift"),
            ("Headquarters", "sell buildings rent gift rename"),
            ("Crown", "buyFor"),
            ("Waystation", ""),
            // A corporation cannot act on this galaxy's chain.
            ("Frontier", "buildings"),
        ];
        foreach (var (planet, buttons) in cases)
        {
            journey.VisitPlanet(planet);
            journey.Look($"planet_{planet}", settleSeconds: 1.5);
            // The planet's name is compared along with the buttons only so that a failure tells
            // which case broke.
            Assert.Equal((planet, buttons), (planet, offered));
        }
        journey.VisitPlanet("Ember");
        // Ember can be bought, but no button names the corporation, unlike Relic, whose purchase
        // button ends with the corporation's name in brackets.
        Assert.True(journey.CanClick("buyFor") && !journey.Sees(Corp.all[0].name!));

        // None of the cases above lists extract. It is offered on Haven at the Debug level, and no
        // longer on Quarry once galaxy 0 has lost its PlanetDestroy function.
        Core.build.debugLevel = Zet.BuildSettings.DebugLevel.Debug;
        journey.VisitPlanet("Haven");
        Assert.True(journey.CanClick("extract"));
        Tx.functionsGalaxy[0].Remove(Tx.Type.PlanetDestroy);
        journey.VisitPlanet("Quarry");
        Assert.False(journey.CanClick("extract"));
    }

    [Fact]
    public void Each_button_opens_its_screen_and_the_planet_is_still_there_afterwards()
    {
        journey.SignInAsVeteran();
        var (screen, ui) = (journey.VisitPlanet("Haven"), journey.ui);
        var model = ui.universe.planetModel;
        journey.ExpectErrors("Price is empty");
        (string, Zet.Screen)[] ways =
        [
            ("sell", ui.popups.planetSell), ("rent", ui.popups.planetRent),
            ("gift", ui.popups.planetGift), ("rename", ui.popups.planetRename),
        ];
        // Each pass has to end back on the planet's screen, because the next button is clicked
        // there.
        foreach (var (button, opened) in ways)
        {
            journey.Click(button);
            journey.WaitForScreen(opened);
            journey.Press(Key.Escape);
            journey.WaitForScreen(screen);
        }
        journey.ReloadAccount();
        // Assert.Same compares references, so an account reload that rebuilt an equal model or
        // planet would fail here.
        Assert.Same(model, ui.universe.planetModel);
        Assert.Same(screen.planet, model!.planet);

        journey.Click(journey.user.name!);
        journey.WaitForPlanetList();
        // The model is null while the list is shown, so finding Haven after the way back proves
        // that the model was set again.
        Assert.True(journey.Find<Toggle>("planetsMine").value && ui.universe.planetModel is null);
        journey.Click("back");
        journey.WaitForScreen(screen);
        Assert.Equal("Haven", ui.universe.planetModel?.planet.name);

        ui.PlanetView(0, journey.sandbox.Planet("khorat").number);
        // Copying before the legendary planet's model is in place could take Haven's description
        // instead.
        journey.Until(() => journey.isIdle && ui.universe.planetModel is { planet.isLegendary: true });
        journey.Press(Key.Control, Key.C);
        Assert.Equal(Zet.Utils.ReplaceEmoji(screen.planet.description!), journey.host.clipboard);

        journey.Press(Key.Escape);
        journey.WaitForScreen(ui.screens.galaxy);
        ui.ScreenShowPlanet(screen.planet, giftTo: "Nova");
        Assert.Equal("Nova", journey.WaitForScreen(ui.popups.planetGift).initParams!["to"]);
    }

    [Fact]
    public void A_head_buys_for_the_corporation_on_the_old_contract_and_ends_sales()
    {
        journey.SignInAsVeteran();
        var corporation = Corporations.AddressOf(0);
        var screen = journey.VisitPlanet("Relic");
        journey.Look("planet_for_corporation", settleSeconds: 1.5);
        // Single throws when no button, or more than one, carries the corporation's name.
        journey.Click(screen.view.FindAll<Button>().Single(button => button.caption.EndsWith($"({Corp.all[0].name})")));
        Assert.Equal(0, journey.ConfirmInWallet().money);
        // The purchase is confirmed but not yet synced, and in that gap it must not be offered a
        // second time.
        Assert.False(journey.CanClick("buyFor"));
        journey.WaitForSync();
        Assert.Equal(corporation, journey.sandbox.Planet("Relic").owner);
        journey.Until(() => journey.CanClick("sell"));

        foreach (var name in new[] { "Surplus", "Lot_Nine" })
        {
            journey.VisitPlanet(name);
            journey.Click("cancelAuction");
            journey.ConfirmInWallet();
            journey.WaitForSync();
            journey.Until(() => journey.CanClick("sell"));
            Assert.Null(journey.sandbox.Planet(name).auction);
        }
    }

    [Fact]
    public void A_planet_on_its_way_to_someone_else_offers_nothing_more_and_then_shows_its_new_owner()
    {
        journey.SignInAsVeteran();
        var screen = journey.VisitPlanet("Haven");
        // The gift is sent directly instead of through its popup, and the callback runs Init on
        // the screen so that it takes in the pending transaction.
        var gift = new Tx(Tx.Type.PlanetSend, Galaxy.current, new()
        {
            ["from"] = journey.user.address,
            ["wallet"] = journey.sandbox.HoldingsOf("Nova").address,
            ["planetId"] = screen.planet.number,
        });
        Core.blockchainManager.TryTransactionSend(gift, null, _ => screen.Init());
        journey.ConfirmInWallet();
        Assert.Equal("buildings", offered);
        journey.WaitForSync();
        // The new owner's name is awaited first, since a screen not yet redrawn would still offer
        // buildings.
        journey.WaitFor("Nova");
        Assert.Equal("", offered);
    }

    [Fact]
    public void A_purchase_that_fails_on_the_chain_opens_the_button_again()
    {
        journey.SignUpAsNewcomer();
        journey.VisitPlanet("Bargain");
        // With mining paused, the confirmed purchase stays pending while the auction changes
        // beneath it. Start and end price both become 50, and the purchase reaches the chain only
        // when mining resumes.
        journey.sandbox.miningPaused = true;
        journey.Click("buyFor");
        journey.ConfirmInWallet();
        journey.ChangePlanet("Bargain", row => row with { auction = row.auction! with { startPrice = 50, endPrice = 50 } });
        journey.sandbox.miningPaused = false;

        journey.Until(() => !TransactionManager.transactions.Exists(tx => tx.isWating));
        Assert.True(journey.CanClick("buyFor"));
    }

    [Fact]
    public void Closed_auctions_say_so_and_names_are_shown_as_they_were_typed()
    {
        const string name = "<size=99>Big", owner = "<b>Nova";
        var nova = journey.sandbox.HoldingsOf("Nova").address;
        journey.ChangePlanet("Bargain", row => row with { name = name });
        journey.sandbox.Change(world =>
        {
            world.Get<Overview>().auctionVisible = false;
            world.Get<Accounts>().Change(nova, account => account with { name = owner });
        });
        journey.Restart("https://astravel.example/?search=Big");
        journey.WaitForPlanetList();
        // This overload looks for a text equal to the whole name, so markup that was stripped or
        // escaped would fail.
        Assert.Contains(name, journey.texts);

        journey.Click($"{journey.sandbox.Planet(name).number}");
        journey.WaitForScreen(journey.ui.screens.planet);
        journey.Look("planet_auctions_closed");
        Assert.Contains(owner, journey.texts);
        // Only the beginning is compared, which lets the screen put more text after the name.
        Assert.Contains(journey.texts, text => text.StartsWith(name));
        Assert.True(journey.Sees("auctionOff") && !journey.Find<Button>("buyFor").interactable);
    }

    [Fact]
    public void A_story_is_shown_and_copied_as_the_server_wrote_it()
    {
        const string story = "<size=99>Once <b>upon";
        var legend = journey.VisitPlanet("khorat").planet;
        // The story is set on the client's own planet object, which is then passed to the screen,
        // so nothing is fetched that could replace it.
        legend.description = story;
        journey.Open(journey.ui.screens.planet, new() { ["planet"] = legend });
        Assert.Contains(story, journey.texts);
        journey.Press(Key.Control, Key.C);
        Assert.Equal(story, journey.host.clipboard);
    }

    [Fact]
    public void A_legendary_model_that_never_comes_is_stood_in_for_and_the_planet_before_it_is_gone()
    {
        journey.ExpectErrors("khorat_1");
        journey.sandbox.faults.Add("khorat_1", Fault.hold);
        journey.VisitPlanet("Bargain");
        journey.ui.PlanetView(0, journey.sandbox.Planet("khorat").number);
        journey.WaitFor("planetOfLegendary");
        // Bargain, visited first, gives the screen a model and an auction to lose. Both must be
        // gone while khorat's model is held back.
        Assert.True(journey.ui.universe.planetModel is null && !journey.Sees("buyFor"));

        // The test does not lift the hold, so the screen has to open without the awaited model.
        journey.WaitForScreen(journey.ui.screens.planet);
        Assert.Equal("khorat", journey.ui.universe.planetModel?.planet.name);
    }
}
