/*
 * Builds the scenarios in which a player pays, as data for the journeys to play while a route
 * fails. Purchase makes the common case, in which the player visits a planet and confirms, and is
 * done when the planet is in the account and the game is synchronised. Variants are copied by
 * "with", which keeps whatever they do not name, so a change to a base scenario reaches them too.
 * KillJourneys also plays the three public scenarios, killing the game at one request after
 * another.
 */
using Zet.Astravel;

namespace Tests;

// Paying with coins on either chain and from either wallet, and paying in the store.
public static partial class Scenarios
{
    static readonly string[] methodsOfASend =
    [
        "eth_getBalance", "eth_getTransactionCount", "eth_estimateGas", "eth_sendRawTransaction", "eth_getTransactionReceipt",
        "eth_blockNumber",
    ];

    public static Scenario walletPurchase => Purchase("buy", "Bargain",
    [
        .. OnNode("ethereum", methodsOfASend), "/game/transaction/pull", "/game/user/me", "/game/transaction/all",
        "/game/marketplace/all",
    ]);

    /// <summary>
    /// Only the preparation differs from an ordinary purchase: the player enters by the hosted
    /// wallet instead of signing up. The steps and the test for being done are those of Purchase.
    /// </summary>
    public static Scenario hostedPurchase => Purchase("buy with a hosted wallet", "Bargain",
        ["/hosted/connect/transaction/execute", "/hosted/connect/requests/{id}/confirm"]) with
    {
        prepare = journey => journey.EnterByHostedWallet(),
    };

    public static Scenario storePurchase => new("buy a bundle",
        ["/store/buy", "/store/confirm", "/blockchain/order/google/create", "/blockchain/order/{id}", "/game/user/me"],
        journey =>
        {
            // The bundle is picked by its product id, and Single throws unless exactly one card on
            // the screen has it.
            journey.Click("navigationShop");
            var shop = journey.WaitForScreen(journey.ui.screens.planetBundles);
            journey.Click("shopBuy", shop.productViews.Single(card => card.product.id == "settler"));
            journey.Click("storePay");
        }, _ => Core.user?.IsPlanet() == true)
    { prepare = SignUpUnlessKnown, failureNote = "orderPaidNotPlaced" };

    /// <summary>
    /// A variant that names other routes replaces the whole list of its base, so it fails only on
    /// what it names. One marked isQuiet fails its journey if an error is shown, even when the
    /// purchase succeeds.
    /// </summary>
    static Scenario[] payments =>
    [
        walletPurchase,
        hostedPurchase,
        storePurchase,
        Purchase("buy on the second chain", "Frontier", OnNode("matic", methodsOfASend)),
        Purchase("buy after a bad start", "Bargain", ["/blockchain/api/contract/actual"]) with { restarts = true },
        Purchase("buy without gas prices", "Bargain", ["/gas/ethereum"]) with { restarts = true, isQuiet = true },
        Purchase("buy without the second chain's gas prices", "Frontier", ["/gas/matic"]) with { isQuiet = true },
        LostBroadcast("ethereum", "Bargain"),
        LostBroadcast("matic", "Frontier"),
        hostedPurchase with
        {
            name = "turn a payment down",
            routes = ["/hosted/connect/requests/{id}/abort"],
            play = journey => Visit(journey, "Bargain", "buyFor", "cancel"),
            isDone = journey => journey.CanClick("buyFor"),
            isQuiet = true,
        },
        storePurchase with { name = "open the shop", routes = ["/store/session"], restarts = true, isQuiet = true },
        storePurchase with { name = "be counted as a buyer", routes = ["/analytics/api/purchase"], isQuiet = true },
    ];

    /// <summary>
    /// The user is read with "?." because a restart can leave nobody signed in for a while, which
    /// counts as not done yet.
    /// </summary>
    static Scenario Purchase(string name, string planet, string[] routes) => new(name, routes, journey =>
    {
        journey.VisitPlanet(planet);
        Confirm(journey, "buyFor");
    }, _ => Core.user?.GetPlanet(planet) is not null && isSynchronised)
    { prepare = SignUpUnlessKnown };

    /// <summary>The wallet looks a transaction up only when it has not heard whether the node took it.</summary>
    static Scenario LostBroadcast(string chain, string planet) =>
        Purchase("buy unanswered", planet, OnNode(chain, "eth_getTransactionByHash")) with
        {
            prepare = journey =>
            {
                SignUpUnlessKnown(journey);
                // Belongs to the preparation and strikes once, so it is in place before the
                // scenario's own fault. In the steps it would be added again when the scenario is
                // played a second time, and another reply would be lost.
                journey.sandbox.faults.Add("eth_sendRawTransaction", Sandbox.Fault.dropReply, times: 1);
            },
        };
}
