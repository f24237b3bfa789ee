/*
 * Plays a veteran player who looks for a launch pad in a sandbox world, and checks which planets
 * are offered at each stage. The tests share one pattern: sign in, open the chooser with
 * BeginLaunch, pick a sector or a pad, then compare the cards and notes on show with the state of
 * the sandbox. World changes are made before signing in, so the game starts from them. A gift or
 * an auction is checked twice, before and after WaitForSync, because the pad has to be closed
 * while the transaction is still pending. Requests are counted by route, to show what was asked
 * again and what was not.
 */
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>Choosing a sector and a launch pad.</summary>
public sealed class LaunchPadJourneys : IDisposable
{
    /// <summary>
    /// Routes whose requests are counted with RequestsTo and made to fail or hang through the
    /// sandbox's faults.
    /// </summary>
    const string planetQuery = "/marketplace/all", rentCounts = "/rentheatmap/0";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the journey, the
    /// faults or the request counts of another.
    /// </summary>
    readonly Journey journey = new(planetCount: 0);

    public void Dispose() => journey.Dispose();

    /// <summary>
    /// Looks up the sector anew at each call, from the planet's coordinates and the current galaxy,
    /// so it can be used again after a restart.
    /// </summary>
    Sector SectorOf(string planet) => Galaxy.current.sectors[journey.sandbox.Planet(planet).x, journey.sandbox.Planet(planet).y];

    [Fact]
    public void A_sector_offers_own_pads_then_ten_for_rent_and_the_switches_narrow_it()
    {
        var haven = journey.sandbox.Planet("Haven");
        // Puts a second planet of the player into Haven's sector, which gives the two own cards
        // expected below.
        journey.ChangePlanet("Surplus", row => row with { x = haven.x, y = haven.y });
        journey.ChangePlanet("Haven", row => row with { rent = 0.0001m });
        journey.sandbox.Change(world =>
        {
            var planets = world.Get<Planets>();
            // The copies take their place from Haven and so land in its sector. The remainder
            // spreads their rents from 0.001 to 0.007: a number that leaves 3 costs 0.004.
            // Fourteen pads share seven prices, so equal rents occur too.
            foreach (var pad in planets.Create(Residents.AddressOf("Nova"), Enumerable.Repeat(PlanetRarity.Common, 14)))
                planets.Put(haven with
                {
                    number = pad.number,
                    owner = pad.owner,
                    name = null,
                    rent = 0.001m * (1 + pad.number % 7),
                });
        });
        journey.SignInAsVeteran();
        var screen = journey.BeginLaunch(4);
        var sector = SectorOf("Haven");
        journey.MoveTo(journey.PixelOf(sector.view!.node));
        journey.Look("launch_hover");
        Assert.Equal(("2", "1", "15"),
            (screen.planetsYoursText.text, screen.planetsYoursLaunchText.text, screen.planetsRentText.text));

        journey.ClickSector(sector);
        journey.Until(() => screen.planetViews.Count() == 12);
        journey.Look("launch_pads");
        // Own pads come first even when one cannot be used. Ten rented ones follow, although the
        // sector counts fifteen: 2 + 10 makes the twelve cards awaited above.
        Assert.Equal([(true, false), (true, true), .. Enumerable.Repeat((false, true), 10)],
            screen.planetViews.Select(card => (card.planet.isMine, card.interactable)));
        var rents = screen.planetViews.Skip(2).Select(card => card.planet.rentPrice).ToList();
        Assert.Equal(rents.Order(), rents);

        journey.Click("launchHideUnavailable");
        journey.Until(() => screen.planetViews.Count() == 11);
        // Taken before the second switch, so that an equal count afterwards proves that hiding
        // rented pads asks the server for nothing.
        var queries = journey.RequestsTo(planetQuery);
        journey.Click("launchHideRent");
        journey.Advance(1);
        Assert.Equal((haven.number, queries), (Assert.Single(screen.planetViews).planet.number, journey.RequestsTo(planetQuery)));

        // The switches outlast the restart. With rented pads still hidden, a click on Waystation's
        // sector chooses nothing.
        journey.Restart();
        journey.DismissToasts();
        screen = journey.BeginLaunch(4);
        journey.ClickSector(SectorOf("Waystation"));
        Assert.Null(screen.sector);
        Assert.True(journey.Find<Toggle>("launchHideRent").value);
    }

    [Fact]
    public void A_planet_that_is_being_given_away_is_no_pad_from_the_moment_the_gift_is_sent()
    {
        journey.SignInAsVeteran();
        journey.GiveAway("Haven");
        journey.EscapeToGalaxy();
        var screen = journey.BeginLaunch(0);
        var haven = journey.sandbox.Planet("Haven").number;
        journey.ClickSector(SectorOf("Haven"));
        var card = journey.Find<PlanetView>($"{haven}");
        // While the gift is pending, the card stays in view with a note. After the sync it is gone
        // altogether.
        Assert.False(card.interactable);
        Assert.Equal(Tx.GetLocalizedTypePending(Tx.Type.PlanetSend), card.noteText.text);
        journey.WaitForSync();
        Assert.DoesNotContain(haven, screen.planetViews.Select(view => view.planet.number));

        // A link leads from the chosen pad to its planet, which the player gives away there and then comes back.
        journey.Click("launchOtherSector");
        journey.ChoosePad("Quarry");
        Assert.True(journey.CanClick("launchShip"));
        journey.GiveAway("Quarry");
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.planetLaunch);
        Assert.True(journey.Sees("launchPadGiving") && !journey.Sees("launchPadSelling") && !journey.CanClick("launchShip"));
        journey.Look("launch_pad_giving");
        journey.WaitForSync();
        Assert.True(journey.Sees("launchPadGone") && !journey.CanClick("launchShip"));
    }

    [Fact]
    public void A_pad_put_up_for_auction_takes_no_ship_before_or_after_the_auction_is_synchronised()
    {
        journey.SignInAsVeteran();
        var screen = journey.BeginLaunch(0);
        journey.ChoosePad("Quarry");
        Assert.True(journey.CanClick("launchShip"));
        journey.PutUpForAuction("Quarry");
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.planetLaunch);
        Assert.True(journey.Sees("launchPadSelling") && !journey.Sees("launchPadGiving") && !journey.CanClick("launchShip"));
        journey.Look("launch_pad_selling");
        journey.WaitForSync();
        Assert.True(journey.Sees("launchPadAuctioned") && !journey.CanClick("launchShip"));
        journey.Look("launch_pad_auctioned");

        journey.Press(Key.Escape);
        // Unlike a planet given away, one on auction keeps its card in the chooser, with a note
        // and without a way to choose it.
        journey.WaitForScreen(screen);
        var card = journey.Find<PlanetView>($"{journey.sandbox.Planet("Quarry").number}");
        Assert.Equal(("launchPadOnAuction".Localize(), false), (card.noteText.text, card.interactable));
        Assert.Equal(0, journey.RequestsTo("/ship/launch"));
    }

    [Fact]
    public void Failed_requests_are_tried_again_but_never_in_a_loop()
    {
        journey.SignInAsVeteran();
        journey.ExpectErrors("internal error");
        // Refuses one request for the rent counts. The next visit to the chooser asks again and
        // gets its highlights.
        journey.sandbox.faults.Add(rentCounts, Fault.Refuse(), times: 1);
        journey.Click("navigationShips");
        journey.Click("buildAndLaunch");
        CloseError();
        Assert.False(SectorOf("Waystation").view!.isHighlight);
        journey.EscapeToGalaxy();

        var screen = journey.BeginLaunch(0);
        journey.Until(() => SectorOf("Waystation").view!.isHighlight);
        using (journey.sandbox.faults.Add(planetQuery, Fault.Refuse()))
        {
            journey.ClickSector(SectorOf("Waystation"));
            CloseError();
            Assert.True(journey.Sees("launchNoPads"));
        }

        // The search for gates is still running when something else, such as a toast, opens a screen.
        journey.Click("launchOtherSector");
        // The held query keeps the loader up while another screen is opened over the search.
        // Beginning a launch again afterwards shows that the abandoned search blocks nothing.
        using (journey.sandbox.faults.Add(planetQuery, Fault.hold))
        {
            journey.Click("launchThroughGate");
            Assert.True(journey.ui.loader.isShown);
            journey.ui.ScreenShow(journey.ui.screens.spaceships);
            journey.WaitForScreen(journey.ui.screens.spaceships);
        }
        journey.BeginLaunch(0);
        // One refused request and one successful one: the last visit to the chooser did not ask a
        // third time.
        Assert.Equal(2, journey.RequestsTo(rentCounts));

        // Closes one error and lets time pass. If a failed request were repeated in a loop, a new
        // popup would cover the chooser and the last check would fail.
        void CloseError()
        {
            journey.WaitForScreen(journey.ui.commonPopup);
            journey.Press(Key.Escape);
            journey.Advance(2);
            Assert.True(journey.ui.screens.planetLaunchChoose.isCurrent);
        }
    }
}
