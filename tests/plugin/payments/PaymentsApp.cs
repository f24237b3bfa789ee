/*
 * Runs the plugin library against a scripted store and a local stub server for the payment tests.
 * The constructor and Restart both go through Start, which sets the settings and test doubles,
 * subscribes to the events and then waits for Init to finish. The server, the signed-in account
 * and the event list belong to this object and outlast a restart, while the store is made anew.
 * Tests act through Checkout and Report and then read events, submissions or the store's records.
 */
using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Tests;

/// <summary>The started plugin library with a store that the test speaks for, and a server with one answer.</summary>
sealed class PaymentsApp : TestApp
{
    public const string ann = "0x00000000000000000000000000000000000000a1";
    public const string bob = "0x00000000000000000000000000000000000000b2";

    public PaymentsApp(Action<ScriptedStore>? prepare = null) => Start(prepare);

    /// <summary>
    /// Initializers run before the constructor's body, so Start can already read the server's url.
    /// </summary>
    public StubServer server { get; } = new();

    /// <summary>Whom the game would tell the store provider is signed in.</summary>
    public string? signedIn { get; set; } = ann;

    public ScriptedStore store { get; private set; } = null!;

    /// <summary>The order events, the checkout events and the errors that a player would see, over all starts.</summary>
    public List<string> events { get; } = [];

    /// <summary>
    /// Looked up on each use, since a restart replaces the component.
    /// </summary>
    public Mobile mobile => Scene.Find<Mobile>()!;

    public string[] submissions =>
        [.. server.requests.Where(request => request.method == "POST").Select(request => request.body)];

    public static Order NewOrder(string product = "settler", string? account = ann, string? email = null) =>
        new(Configurator.instance.appInfo.GetProduct(product)!, new(Blockchain.ethereum, account, email), Currency.USD);

    /// <summary>With an account id it comes from Google Play, without one from the App Store.</summary>
    public static StorePurchase Purchase(string id, string product = "settler", string? accountId = null) => new(product, new()
    {
        ["Store"] = accountId is null ? StorePurchase.appleAppStore : StorePurchase.googlePlay,
        ["TransactionID"] = id,
        ["Payload"] = accountId is null ? "sealed-receipt" : Wrap("json", Wrap("developerPayload", Wrap("accountId", accountId))),
    });

    public void Restart(params StorePurchase[] unconfirmed)
    {
        RestartEngine();
        // The purchases are handed over before Init, so the new store reports them while it
        // starts, as a real one does with payments not yet confirmed.
        Start(fresh => fresh.unconfirmed = unconfirmed);
        Advance(0.5);
    }

    public Order Checkout(Order? order = null)
    {
        mobile.OpenCheckout(order ??= NewOrder());
        Frame();
        return order;
    }

    public void Report(params StorePurchase[] purchases)
    {
        Array.ForEach(purchases, mobile.ProcessPurchase);
        Advance(0.5);
    }

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Nesting puts JSON as text inside JSON. Wrap("json", Wrap("accountId", "x")) gives an object
    /// whose value is a string that must be parsed again.
    /// </summary>
    static string Wrap(string key, string text) => Json.Serialize(new JsonDict { [key] = text });

    void Start(Action<ScriptedStore>? prepare)
    {
        BlockchainSettings.current.keyStorePassPhrase = WalletApp.passPhrase;
        AppSettings.Get<PluginSettings>().exchangeRates = false;
        AppSettings.Get<Configurator.AppInfo>().blockchainServerTest = server.url;
        AppSettings.Get<PaymentSettings>().supportEmail = "help@example.com";
        // A lambda, so that a later change of signedIn counts without a restart.
        Mobile.signedInAccount = () => signedIn;
        Scene.Create(new ScriptedWindows());
        store = Scene.Create(new ScriptedStore());
        prepare?.Invoke(store);
        // Subscribed before Init, because orders can already be paid or closed during the start.
        Order.onPaid += order => events.Add($"paid {order.id}");
        Order.onDelivered += order => events.Add($"delivered {order.id}");
        CheckoutManager.onCheckoutOpened += _ => events.Add("opened");
        // Trim takes off the space that is left when the order has no error, giving "closed PAID".
        CheckoutManager.onCheckoutClosed += (_, order) => events.Add($"closed {order.status} {order.error}".Trim());
        Download.onError += error => events.Add($"popup {error}");

        var isStarted = false;
        Configurator.instance.Init(production: false, _ => isStarted = true);
        Until(() => isStarted);
    }
}
