namespace Vek.FiatPlugin;

/// <summary>Sells through an app store. A purchase is confirmed only once the server has accepted its receipt.</summary>
public sealed partial class Mobile : PaymentProvider, IStoreListener
{
    /// <summary>Seconds that the start of the game waits for the store.</summary>
    public const double setupTimeout = 5;

    /// <summary>
    /// The account of the player who is signed in, as the game tells it; null while nobody is. Only that player's own
    /// checkouts may place a purchase whose receipt names nobody, and only that player's deliveries are followed.
    /// </summary>
    public static Func<string?> signedInAccount = () => null;

    IStore? controller;
    IReadOnlyList<StoreProduct>? storeProducts;
    Result? setupResult;

    public override Names name => Names.Mobile;

    public override void Init()
    {
        nameToView = Device.platform switch
        {
            RuntimePlatform.iOS => "App Store",
            RuntimePlatform.Android => "Google Play",
            RuntimePlatform.Desktop => DesktopStore.title,
            _ => "",
        };
        base.Init();
    }

    public override bool IsCanBuy(Product product) => Device.platform switch
    {
        RuntimePlatform.iOS => product.price <= 100,
        RuntimePlatform.Android or RuntimePlatform.Desktop => product.price <= 400,
        _ => false,
    };

    public override double GetFee(Product product) => 0.3;

    /// <summary>Uses the scene's store, or else the one that the settings point to.</summary>
    public override Routine Setup(Action<Result> callback)
    {
        (setupResult, areOrdersLoaded, notes) = (null, false, PurchaseNote.Load());
        OrderManager.onOrdersLoaded -= OnOrdersLoaded;
        OrderManager.onOrdersLoaded += OnOrdersLoaded;
        controller = Scene.Find<IStore>()
            ?? (settings.storeUrl.IsEmpty() ? null : node.Attach(new DesktopStore(settings.storeUrl)));
        if (controller is not null)
        {
            var listed = config.appInfo.products.FindAll(each => !each.appleId.IsEmpty() && !each.googleId.IsEmpty());
            controller.Initialize(this, listed);
            yield return Wait.Until(() => setupResult is not null, setupTimeout);
            if (setupResult is null)
                Utils.LogWarning("MobileStores - The store does not answer");
        }
        callback(setupResult ?? new Result().SetError(nameof(InitializationFailureReason.PurchasingUnavailable)));
    }

    public void RestoreButtonClick(Action<bool> callback) => controller?.RestoreTransactions(callback);

    public void OnInitialized(IReadOnlyList<StoreProduct> products)
    {
        const string logName = "MobileStores - OnInitialized";
        storeProducts = products;
        foreach (var offer in products)
        {
            if (!offer.isAvailable)
            {
                Utils.LogWarning($"{logName} - Product '{offer.id}' is unavailable to purchase");
                continue;
            }
            Utils.Log($"{logName} - Product title: {offer.title}, Description: {offer.description}, "
                + $"Price: {offer.price.ToStringFormated()} {offer.currencyCode} '{offer.priceText}'");
            if (config.appInfo.GetProduct(offer.id) is { } product)
                product.storePrice = (offer.price, offer.priceText, offer.currencyCode);
            else
                Utils.LogError($"{logName} - Can't find product '{offer.id}' in Configurator.AppInfo.products");
        }
        setupResult = new Result().SetSuccess();
        // The start-up has gone on without a store that answers this late.
        if (areOrdersLoaded)
            Register();
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        Utils.LogError($"MobileStores - Failed to initialize because '{reason}'\n" + reason switch
        {
            InitializationFailureReason.NoProductsAvailable =>
                "No products available for purchase. Developer configuration error; check product metadata",
            InitializationFailureReason.AppNotKnown =>
                "App not known. Is your app correctly uploaded on the relevant publisher console?",
            _ => "Billing disabled. If you turned it off in the device settings, then please enable again",
        });
        setupResult = new Result().SetError(reason.ToString());
    }

    protected override void OnDestroy() => OrderManager.onOrdersLoaded -= OnOrdersLoaded;
}
