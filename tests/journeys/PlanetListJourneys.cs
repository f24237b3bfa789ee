/*
 * Checks the list of planets from both ends: the rows and cards on show, and the queries that the
 * sandbox server received. Filters become members of a JSON query, which Queries parses from the
 * recorded requests and AssertAsked compares with the expected members. Faults hold or refuse
 * replies, to test slow and failing servers. WaitForPlanetList stands between an action and its
 * checks, because a reply arrives later than the click. Further tests cover keyboard focus,
 * signing in from the list, and how the card models share the drawing.
 */
using System.Text.Json.Nodes;
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>Filtering and scrolling the list of planets.</summary>
public sealed class PlanetListJourneys
{
    const string route = "/marketplace/all";

    [Fact]
    public void The_list_grows_to_its_total_and_only_rows_near_the_sight_hold_cards()
    {
        using var journey = new Journey(planetCount: 200);
        // The numbers come from the server's world and not from the list, so missing or doubled
        // rows are noticed.
        var all = journey.sandbox.Read(world => world.Get<Planets>().In(GalaxyMap.home).Select(row => row.number).ToList());
        journey.Click("navigationPlanets");
        journey.WaitForPlanetList();
        journey.Look("planets");
        Assert.Equal(12, journey.listedPlanets.Count);
        journey.Click("showMore");
        // The server sends pages of 60 while the list shows twelve more at a time, so the second
        // dozen needs no new request.
        Assert.Equal((24, 1), (journey.listedPlanets.Count, journey.RequestsTo(route)));

        journey.MoveTo(App.displaySize / 2);
        // A dozen rows per pull and four pulls to spare: 200 planets would get 16 + 4 = 20.
        for (var pull = 0; pull < all.Count / 12 + 4; pull++)
        {
            journey.Wheel(-20);
            journey.WaitForPlanetList();
        }

        Assert.Equal(all.OrderDescending(), journey.listedPlanets);
        // One query per page of 60 and none repeated: 200 planets would give the positions 0, 60,
        // 120 and 180.
        Assert.Equal(all.Chunk(60).Select((_, page) => page * 60), Queries(journey).Select(query => (int)query["position"]!));
        Assert.True(journey.Sees($"{all.Count} / {all.Count}") && !journey.Sees("showMore"));
        // Although the list has all its rows, the number of card models in the scene stays small.
        Assert.InRange(Scene.FindAll<PlanetData>().Count, 1, 20);
        AssertModelsTakeTurns(journey);

        // The way back from a planet keeps the place, and asks for nothing.
        var asked = journey.RequestsTo(route);
        // The lowest number is the last row, so the list is at its far end when the planet is
        // opened.
        journey.Click($"{all.Min()}");
        journey.WaitForScreen(journey.ui.screens.planet);
        journey.Click("back");
        journey.WaitForPlanetList();
        Assert.True(journey.Sees($"{all.Count} / {all.Count}") && journey.RequestsTo(route) == asked);
    }

    [Fact]
    public void Tab_walks_through_every_card_and_goes_on_with_the_new_ones_after_Show_more()
    {
        using var journey = new Journey(planetCount: 100);
        journey.Click("navigationPlanets");
        journey.WaitForPlanetList();
        List<int> visited = [];
        // The goal of 62 lies just beyond the first server page of 60. The limit on presses ends
        // the loop if the focus gets lost, and the comparison below then fails.
        for (var press = 0; press < 100 && visited.Count < 62; press++)
        {
            journey.Press(Key.Tab);
            // Stops before the first card are passed over. Once cards have been visited, a focus
            // outside them is taken for Show more and pressed with Enter.
            if (Focus.current is PlanetView card)
                visited.Add(card.planet.number);
            else if (visited.Count > 0)
                journey.Press(Key.Enter);
            journey.Advance(0.3);
        }
        Assert.Equal(journey.listedPlanets.Take(62), visited);
    }

    [Fact]
    public void Every_filter_reaches_the_server_and_the_reset_takes_them_back()
    {
        using var journey = new Journey();
        var list = journey.Open(journey.ui.screens.planets, new()
        {
            ["sector"] = Galaxy.all[1].sectors[3, 4],
            ["sale"] = SaleStatus.Yes,
            ["sort"] = 2,
            ["resource"] = 0,
        });
        journey.WaitForPlanetList();
        // The four filters given on opening are gathered into one query instead of one each.
        Assert.Single(Queries(journey));
        // AssertAsked looks at the last query and ignores members that are not named. Values are
        // compared as JSON text. Sort 2 must arrive as price ascending, and resource 0 as the id
        // of the first resource.
        AssertAsked(journey, $$"""{ "status": 1, "galaxyId": 1, "x": 3, "y": 4, "sort": { "price": "asc" }, "pageSize": 60,""" +
            $$""" "resources": [{{Resource.planetResources[0].id}}] }""");
        Assert.True(journey.Sees("0 / 0") && journey.Sees("noPlanetsFound"));
        // The chosen resource reads as in every list of resources: its name, then its symbol.
        var chosen = Resource.planetResources[0];
        Assert.Contains($"{Vek.Localization.GetOrKey(chosen.name)} {chosen.abb}", journey.texts);
        journey.Look("planets_empty");

        journey.Choose("factory", $"{Vek.Localization.GetOrKey("factory")} 2");
        journey.Choose("padRent", "Unavailable");
        journey.Choose("anyRarity", "Epic");
        journey.Fill("peopleAtLeast", "250");
        journey.Fill("planetSearchHint", " nova ");
        journey.WaitForPlanetList();
        // The spaces around the word are gone, and the sector's x of 3 is still there: new filters
        // add to the earlier ones.
        AssertAsked(journey, """{ "factory": 2, "rentStatus": 0, "rarity": 2, "people": 250, "word": "nova", "x": 3 }""");

        var asked = journey.RequestsTo(route);
        // A zero is not accepted: the input returns to 250, and since the filter is unchanged,
        // nothing is asked.
        journey.Fill("peopleAtLeast", "0");
        journey.WaitForPlanetList();
        Assert.Equal(("250", asked), (journey.Find<TextInput>("peopleAtLeast").text, journey.RequestsTo(route)));

        journey.Click("resetFilters");
        journey.WaitForPlanetList();
        // The reset also drops the sector and the other galaxy given on opening, and leaves a
        // plain query for the current galaxy.
        Assert.Equal(new PlanetQuery { galaxy = Galaxy.current }, list.filters.query);
        Assert.True(journey.listedPlanets.Count == 12 && !journey.CanClick("resetFilters"));
        journey.Look("planets_all_filters");
    }

    [Fact]
    public void The_last_choice_wins_over_a_slow_reply()
    {
        using var journey = new Journey();
        var stall = journey.sandbox.faults.Add(route, Fault.hold, times: 1);
        journey.Click("navigationPlanets");
        // The first query must have reached the server before the search is typed, or the hold
        // would catch the search instead.
        journey.Until(() => journey.RequestsTo(route) == 1);
        journey.Fill("planetSearchHint", "Bargain");
        journey.WaitForPlanetList();
        // Lets the held reply go after the newer one has been shown. It must not replace the
        // single row found.
        stall.Dispose();
        journey.Advance(1);

        Assert.Equal([journey.sandbox.Planet("Bargain").number], journey.listedPlanets);
        Assert.True(journey.Sees("1 / 1"));
    }

    [Fact]
    public void A_failed_query_shows_one_error_and_keeps_the_filters_for_another_try()
    {
        using var journey = new Journey();
        journey.ExpectErrors(route);
        var outage = journey.sandbox.faults.Add(route, Fault.Refuse());
        journey.ui.ScreenShow(journey.ui.screens.planets, new JsonDict { ["search"] = "Bargain" });
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Press(Key.Escape);
        journey.WaitForPlanetList();
        journey.Look("planets_failed");
        // One request means that nothing was retried by itself. A failure also has to read
        // differently from an empty result.
        Assert.True(journey.RequestsTo(route) == 1 && journey.Sees("planetsNotLoaded") && !journey.Sees("noPlanetsFound"));

        outage.Dispose();
        journey.Click("tryAgain");
        journey.WaitForPlanetList();
        // A single row shows that the second try still searched for Bargain.
        Assert.Single(journey.listedPlanets);
    }

    [Fact]
    public void Mine_signs_the_player_in_and_an_account_reload_keeps_the_filters()
    {
        using var journey = new Journey(starts: false);
        // The link opens the list with Nova's planets for a visitor who has not signed in.
        journey.Restart("https://astravel.example/?user=Nova");
        journey.WaitForPlanetList();
        Assert.NotEmpty(journey.listedPlanets);
        // The list may show just its first rows, so it is compared as a subset of the owner's
        // planets.
        Assert.Subset(Numbers(journey, "Nova"), journey.listedPlanets.ToHashSet());

        journey.Click("planetsMine");
        journey.WaitForScreen(journey.ui.popups.walletChoose);
        journey.Press(Key.Escape);
        // Giving up the choice of a wallet has to move the switch back, since there is no player
        // whose planets could be listed.
        Assert.True(journey.Find<Toggle>("planetsAll").value);
        journey.Click("planetsMine");
        journey.ChooseWallet(Vek.BlockchainPlugin.Wallet.Names.VekWallet);
        journey.Click("Veteran");
        journey.Until(() => Core.user is not null);
        journey.WaitForPlanetList();
        journey.DismissToasts();
        Assert.True(journey.Find<Toggle>("planetsMine").value);
        Assert.Subset(Numbers(journey, journey.user.address), journey.listedPlanets.ToHashSet());

        journey.Choose("NewestFirst", "OldestFirst");
        journey.WaitForPlanetList();
        var rows = journey.listedPlanets;
        // The sort is changed from its default first, so that a reload that reset the filters
        // would show in the rows.
        journey.ReloadAccount();
        journey.Look("planets_mine");
        Assert.Equal(rows, journey.listedPlanets);
        Assert.Equal(AuctionSort.OldestFirst, journey.ui.screens.planets.filters.sort);

        journey.Click("back");
        Core.options.game.lightUI = true;
        journey.Click("navigationPlanets");
        journey.WaitForPlanetList();
        journey.Look("planets_light");
        // The light list asks for pages of 120 instead of 60 and creates no card models.
        AssertAsked(journey, """{ "pageSize": 120 }""");
        Assert.Empty(Scene.FindAll<PlanetData>());
    }

    /// <summary>No frame redraws all the models in sight, and none of them is left standing still.</summary>
    static void AssertModelsTakeTurns(Journey journey)
    {
        // At least two models have to be in sight: with one, no frame could redraw fewer than all
        // and still reach it in the end.
        var views = Scene.FindAll<ModelView>().FindAll(view => view.isLive && !view.visiblePixelRect.isEmpty);
        HashSet<ModelView> redrawn = [];
        App.Draw();
        for (var frame = 0; frame < 8; frame++)
        {
            // The versions are noted before the frame, so a changed one marks a model redrawn in
            // that frame. Over eight frames the turns together must cover every view.
            var versions = views.ToDictionary(view => view, view => view.camera.shot.version);
            journey.Frame();
            App.Draw();
            var turn = views.FindAll(view => view.camera.shot.version != versions[view]);
            Assert.True(turn.Count < views.Count);
            redrawn.UnionWith(turn);
        }
        Assert.Equal(views.Count, redrawn.Count);
    }

    /// <summary>
    /// The owner may be a player's name or an address; both are used above.
    /// </summary>
    static HashSet<int> Numbers(Journey journey, string owner) =>
        [.. journey.sandbox.HoldingsOf(owner).planets.Select(row => row.number)];

    /// <summary>
    /// Parses the recorded requests anew at each call, in the order of the record, so the last
    /// element is the latest query.
    /// </summary>
    static List<JsonNode> Queries(Journey journey) =>
        [.. journey.sandbox.requests.Where(sent => sent.path.EndsWith(route)).Select(sent => JsonNode.Parse(sent.text)!)];

    /// <summary>The last query has at least these members.</summary>
    static void AssertAsked(Journey journey, string members) => Assert.All(JsonNode.Parse(members)!.AsObject(),
        member => Assert.Equal(member.Value!.ToJsonString(), Queries(journey)[^1][member.Key]?.ToJsonString()));
}
