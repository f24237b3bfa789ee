/*
 * Crosses the routes of the scenarios with the ways in which a reply can fail. A nested class that
 * derives from the base passes one fault to its constructor and inherits the theory, which takes
 * its rows from cases and leaves the playing and the judging to OutageJourney. AbsurdValues uses
 * the same rows but plays them as an AbsurdJourney, because under absurd replies the player may
 * fail to get anywhere. Coverage plays nothing and compares the sandbox's routes with those the
 * scenarios name.
 */
using Sandbox;

namespace Tests;

/// <summary>Every route fails in every way. There is a class for each way, so that several processes can share them.</summary>
public abstract class OutageJourneys(Fault fault)
{
    public static TheoryData<string, string> cases
    {
        get
        {
            // One row for a route and a scenario together, so a scenario with five routes gives
            // five rows. The name alone would not do: two scenarios are called "buy unanswered".
            TheoryData<string, string> rows = [];
            foreach (var scenario in Scenarios.all)
                Array.ForEach(scenario.routes, route => rows.Add(route, scenario.name));
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(cases))]
    public void The_player_is_told_or_never_notices_and_play_goes_on(string route, string scenario)
    {
        using var journey = new OutageJourney(Scenarios.Find(route, scenario));
        journey.Endure(route, fault);
        var played = Scenarios.routes.ToList();
        // Looks at what the game really asked for, not only at the failing route, so a request
        // that no scenario lists fails the test even if play went well.
        Assert.All(journey.sandbox.requests, request => Assert.True(played.Exists(request.IsFor), $"No scenario has {request}"));
    }

    public sealed class Refusal() : OutageJourneys(Fault.Refuse());

    public sealed class Stall() : OutageJourneys(Fault.hold);

    public sealed class DroppedReply() : OutageJourneys(Fault.dropReply);

    public sealed class HalfAReply() : OutageJourneys(Fault.garble);

    public sealed class EmptyObject() : OutageJourneys(Fault.Rewrite(_ => new System.Text.Json.Nodes.JsonObject()));

    /// <summary>
    /// Only the outermost structure survives: { "a": { "b": 1 } } becomes { "a": [7, null] }.
    /// </summary>
    public sealed class WrongMembers() : OutageJourneys(Nonsense.Below(depth: 1));

    /// <summary>
    /// The depth never runs out, so only the leaves change: { "a": { "b": 1 } } becomes { "a": {
    /// "b": "many" } }.
    /// </summary>
    public sealed class WrongValues() : OutageJourneys(Nonsense.Below(depth: int.MaxValue));

    public sealed class AbsurdValues
    {
        /// <summary>ASTRAVEL_ABSURD_SEED chooses other damage.</summary>
        [Theory]
        [MemberData(nameof(cases), MemberType = typeof(OutageJourneys))]
        public void The_game_stands_and_pays_only_what_it_showed(string route, string scenario)
        {
            var seed = int.Parse(Environment.GetEnvironmentVariable("ASTRAVEL_ABSURD_SEED") ?? "1");
            using var journey = new AbsurdJourney(Scenarios.Find(route, scenario));
            // Folds the letters into the seed, from 1 and '/' (47) to 1 * 31 + 47 = 78 and so on,
            // which gives rows damage of their own. string.GetHashCode would differ from one
            // process to the next, and a failure could not be repeated.
            journey.Endure(route, Absurdity.Seeded((route + scenario).Aggregate(seed, (sum, letter) => sum * 31 + letter)));
        }

        [Fact]
        public void A_purchase_that_the_store_lists_twice_does_not_hold_the_checkout_open()
        {
            using var journey = new AbsurdJourney(Scenarios.storePurchase);
            journey.Endure("/store/buy", Fault.Rewrite(reply =>
            {
                // The reply must hold a purchase to copy. The copy is a deep clone because a JSON
                // node can have only one parent, and it goes first, so the game meets the blank
                // product before the true one.
                var purchases = reply["purchases"]!.AsArray();
                purchases.Insert(0, purchases[0]!.DeepClone());
                purchases[0]!["productId"] = "";
                return reply;
            }));
        }
    }

    public sealed class Coverage
    {
        [Fact]
        public void Every_route_of_the_sandbox_has_a_scenario_or_a_reason_to_have_none()
        {
            using var sandbox = SandboxHost.Start(new() { planetCount = 0 });
            Assert.Equal(sandbox.routes.Order(), Scenarios.routes.Concat(Scenarios.neverAsked).Order());
        }
    }
}
