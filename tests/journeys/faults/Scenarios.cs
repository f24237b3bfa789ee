/*
 * Lists short scenarios, each made of a name, the routes it covers, an action and a check of the
 * state that the action should lead to, with an optional preparation. The session scenarios are
 * built here; all joins them with the planet, ship, energy, corporation and payment ones, and
 * routes flattens the result for those who need only the addresses. Two further lists name routes
 * kept apart from the scenarios. The sign-in helpers look at what is already known before they
 * act, so they can serve as preparation and as an action that is repeated.
 */
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>A short scenario for every route that the game asks for. This part: the start, the profile and the wallets.</summary>
public static partial class Scenarios
{
    const string hostedRealm = "/hosted/identity/auth/realms/Hosted";

    /// <summary>
    /// The list is built anew on each read, so two reads give different session objects; look a
    /// scenario up by name and route, not by reference.
    /// </summary>
    public static IEnumerable<Scenario> all => [.. session, .. planets, .. ships, .. energy, .. corporations, .. payments];

    /// <summary>
    /// Several scenarios share a route, such as /game/user/me, hence Distinct.
    /// </summary>
    public static IEnumerable<string> routes => all.SelectMany(scenario => scenario.routes).Distinct();

    /// <summary>Routes of the developers' tools, which a journey may put in the game by hand.</summary>
    public static string[] forDevelopers { get; } =
    [
        "/game/factory/test/produce", "/game/factory/test/produceall", "/blockchain/order/debug/create",
        "/blockchain/api/blockchain/contract/trigger",
        .. OnNode("ethereum", "eth_chainId", "net_version", "eth_gasPrice"),
        .. OnNode("matic", "eth_chainId", "net_version", "eth_gasPrice"),
    ];

    /// <summary>What the sandbox serves, but no click in the game leads to.</summary>
    public static string[] neverAsked { get; } =
    [
        // Pages for a browser.
        "/", "/pages/{name}", "/analytics", "/explorer/{chain}/tx/{hash}", "/explorer/{chain}/address/{address}",
        "/explorer/{chain}/token/{address}",
        // For phones, and for chains without a node.
        "/game/push/subscribe", "/game/push/unsubscribe", "/blockchain/order/apple/create",
        "/blockchain/api/blockchain/{chain}/transaction/send", "/blockchain/api/blockchain/{chain}/transaction/{hash}",
        "/blockchain/api/event/{chain}/{hash}/sync",
        .. forDevelopers,
    ];

    /// <summary>
    /// Reaching a signed-in state is not enough for the first two checks: the planets must be
    /// complete and at least one transaction loaded, because their routes include those lists.
    /// </summary>
    static Scenario[] session =>
    [
        new("start", ["/game/heatmap", "/game/user/me", "/game/transaction/all", "/game/marketplace/all"],
            SignInUnlessKnown, _ => Core.user is { arePlanetsComplete: true, transactions.Count: > 0 }) { restarts = true },
        new("sign in", ["/game/user/me", "/game/transaction/all", "/game/marketplace/all"],
            SignInUnlessKnown, _ => Core.user is { arePlanetsComplete: true, transactions.Count: > 0 }) { prepare = Nothing },
        new("sign up", ["/game/user/signup"], SignUpUnlessKnown, _ => Core.user?.name == "Stella") { prepare = Nothing },
        new("see prices in dollars", ["/rates/currency-server/api/currencies"], journey => journey.VisitPlanet("Bargain"),
            _ => ExchangeRates.isRatesUpdated) { prepare = _ => ExchangeRates.CacheClear(), restarts = true, isQuiet = true },
        new("be counted", ["/analytics/social", "/analytics/engine"], journey => journey.Click("navigationPlanets"),
            journey => journey.listedPlanets.Count > 0) { isQuiet = true },
        new("edit the profile", ["/game/user/me"], journey =>
        {
            // The profile page has to be open before its edit button can be clicked.
            journey.Click("navigationProfile", "profileEdit");
            journey.Fill("nickname", "Vega");
            journey.Click("save");
        }, journey => journey.user.name == "Vega"),
        new("ask for the letter", ["/game/user/email"], journey => journey.Click("navigationProfile", "emailResend"),
            journey => journey.Sees("emailResent")) { prepare = SignUpUnlessKnown },
        new("open a hosted wallet",
            [
                hostedRealm + "/.well-known/openid-configuration", hostedRealm + "/register", "/hosted/api/api/wallets",
                "/hosted/connect/wallets/manage", "/hosted/connect/transaction/sign/{form}", "/hosted/api/api/profile",
                "/hosted/connect/requests/{id}/confirm", "/hosted/api/api/wallets/{id}/balance", "/game/user/signup",
            ],
            journey => journey.EnterByHostedWallet(), _ => Core.user is not null) { prepare = Nothing },
        new("return to a hosted wallet", [hostedRealm + "/token"], journey => journey.EnterByHostedWallet(),
            _ => Core.user is not null)
        {
            prepare = journey =>
            {
                // Entering once and signing out makes the action a second entry, which is what
                // asks for the token route.
                journey.EnterByHostedWallet();
                journey.SignOut();
            },
        },
        new("leave a hosted wallet", [hostedRealm + "/protocol/openid-connect/logout"], journey => journey.SignOut(),
            _ => Core.user is null) { prepare = journey => journey.EnterByHostedWallet(), isQuiet = true },
    ];

    /// <summary>
    /// Single throws if nothing or more than one scenario matches, so a name may recur only among
    /// scenarios that have no route in common.
    /// </summary>
    public static Scenario Find(string route, string name) => all.Single(each => each.name == name && each.routes.Contains(route));

    /// <summary>
    /// Joins chain and method with a space: OnNode("matic", "net_version") gives "/node/matic
    /// net_version".
    /// </summary>
    static string[] OnNode(string chain, params string[] methods) => [.. methods.Select(method => $"/node/{chain} {method}")];

    /// <summary>
    /// Stands in as prepare where the action itself has to do the signing in or signing up.
    /// </summary>
    static void Nothing(Journey journey) { }

    static void SignInUnlessKnown(Journey journey)
    {
        // With a user already present this does nothing, so a repeated action does not sign in
        // twice.
        if (Core.user is null)
            journey.SignInAsVeteran();
    }

    // A sign-up whose reply was lost has made the profile, and the second attempt is a sign-in.
    static void SignUpUnlessKnown(Journey journey)
    {
        // The sandbox is asked rather than the game, because after a lost reply only the server
        // side knows that the profile exists.
        if (journey.sandbox.HoldingsOf(journey.sandbox.newcomer).account.name is null)
        {
            journey.SignUpAsNewcomer();
            journey.DismissToasts();
            return;
        }
        journey.BeginSignIn();
        journey.Click("Newcomer");
    }

    /// <summary>
    /// The button comes first, since it is what brings up the request that the wallet then
    /// confirms.
    /// </summary>
    static void Confirm(Journey journey, string button)
    {
        journey.Click(button);
        journey.ConfirmInWallet();
    }

    /// <summary>
    /// True for an empty list as well, so check separately that a transaction was made where that
    /// matters.
    /// </summary>
    static bool isSynchronised => !TransactionManager.transactions.Exists(tx => tx.isWating);
}
