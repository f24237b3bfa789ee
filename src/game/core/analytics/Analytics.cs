/*
 * Connects the game's account, order and transaction events to the analytics back ends. Init
 * starts the manager and subscribes the handlers; from then on the events drive everything. Paid
 * orders become revenue records, sign-ups and sign-ins identify the player first, and transactions
 * go on to OnTxStatusUpdated.
 */
using Vek.AnalyticsPlugin;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

/// <summary>Reports the game's events. A back end that takes no parameters gets a short event instead.</summary>
public sealed partial class Analytics : Core
{
    /// <summary>
    /// Call it once: the handlers are never removed, so a second call would report everything
    /// twice.
    /// </summary>
    public void Init(bool prod)
    {
        AnalyticsManager.Init(prod);
        User.onSignUp += () => OnPlayer("SignUp");
        User.onSignIn += () => OnPlayer("SignIn");
        User.onSignOut += () => AnalyticsManager.Event("User", "SignOut");
        Order.onPaid += OnOrderPaid;
        Transaction.onStatusUpdated += transaction => OnTxStatusUpdated(new Tx(transaction));
    }

    protected override void OnStart() => AnalyticsManager.Event("Start");

    static void OnOrderPaid(Order order) => AnalyticsManager.Revenue(new()
    {
        id = order.id,
        buyer = order.payer?.account,
        referrer = user?.referrer,
        currency = Vek.Currency.USD,
        date = Time.utcNow,
        income = order.price,
        revenue = order.revenue,
        item = new() { name = order.productId, category = "Planet Bundles" },
    });

    /// <summary>
    /// Needs a signed-in user, so the sign-up and sign-in events must be raised after user is set.
    /// Signing out bypasses this method and needs no player.
    /// </summary>
    static void OnPlayer(string happening)
    {
        var player = user!;
        var chain = Galaxy.current.blockchain;
        AnalyticsManager.Login(player.address);
        AnalyticsManager.ForEach(backEnd =>
        {
            JsonDict parameters = new()
            {
                ["newsletter"] = player.newsletter,
                ["blockchain"] = chain.name.ToString(),
                ["wallet"] = player.address,
                ["walletApp"] = chain.wallet?.name.ToString() ?? "none",
                ["language"] = Device.language,
                ["referrer"] = player.referrer,
                ["version"] = build.version,
            };
            // "SignIn" becomes the event "UserSignIn" with parameters or, if the back end refuses
            // that, "User" with "SignIn".
            if (!backEnd.Event("User" + happening, parameters))
                backEnd.Event("User", happening);
        });
    }
}
