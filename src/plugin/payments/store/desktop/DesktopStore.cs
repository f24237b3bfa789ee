namespace Vek.FiatPlugin;

/// <summary>The store where the platform brings none: it speaks HTTP itself and shows a purchase sheet of its own.</summary>
public sealed class DesktopStore(string url) : Component, IStore
{
    const string customerKey = "Vek.Fiat.storeCustomer";
    const double secondsBetweenChecks = 10;

    IStoreListener listener = null!;
    IReadOnlyList<Product> products = [];
    string paymentMethod = "";
    Job? approvalWatch;

    public static string title => Configurator.instance.appInfo.name + " Store";

    /// <summary>The store knows its customers by a random token, which stays on the device whoever signs in.</summary>
    static string customer
    {
        get
        {
            if (!Preferences.Has(customerKey))
                Preferences.Set(customerKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(customerKey);
        }
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<Product> products)
    {
        (this.listener, this.products) = (listener, products);
        Run(Connect());
    }

    public void InitiatePurchase(StoreProduct product, string payload) => Run(Sell(product, payload));

    public void ConfirmPendingPurchase(StorePurchase purchase, Action onConfirmed) =>
        Post("/confirm", new() { ["transactionId"] = purchase.transactionId }).SetCallback(download =>
        {
            if (download.success)
                onConfirmed();
        }).Run(this);

    public void RestoreTransactions(Action<bool> callback) => Run(Restore(callback));

    static IEnumerable<JsonDict> Entries(JsonDict? reply, string key) =>
        reply.TryGetList(key, out var entries) ? entries.OfType<JsonDict>() : [];

    static bool HasReceipt(JsonDict? reply, Product product) => Entries(reply, "purchases")
        .Any(entry => entry.GetString("productId") == product.googleId && entry.TryGetDict("receipt", out _));

    static StoreProduct Offer(Product product, JsonDict? listing) => new(product.id, isAvailable: listing is not null)
    {
        title = listing.GetString("title", ""),
        description = listing.GetString("description", ""),
        price = listing.GetDecimal("price"),
        priceText = listing.GetString("priceText", ""),
        currencyCode = listing.GetString("currencyCode", ""),
    };

    Download Post(string path, JsonDict body) =>
        new Download(url.TrimEnd('/') + path, body).SetRequestHeader("Customer", customer).InBackground();

    /// <summary>A store that is down or lists nothing is reported once, and then tried again in the background.</summary>
    Routine Connect()
    {
        for (var isFirst = true; ; isFirst = false)
        {
            var download = Post("/session", []);
            yield return download;
            var reply = download.success ? download.responseDict : null;
            if (reply is not null && TryOpen(reply))
                yield break;
            if (isFirst)
            {
                listener.OnInitializeFailed(reply is null
                    ? InitializationFailureReason.PurchasingUnavailable
                    : InitializationFailureReason.NoProductsAvailable);
            }
            yield return Wait.RealSeconds(secondsBetweenChecks);
        }
    }

    bool TryOpen(JsonDict reply)
    {
        var listings = Entries(reply, "products").ToList();
        var offers = products
            .Select(each => Offer(each, listings.Find(entry => entry.GetString("id") == each.googleId))).ToList();
        if (!offers.Exists(offer => offer.isAvailable))
            return false;
        paymentMethod = reply.GetString("paymentMethod", "");
        listener.OnInitialized(offers);
        Report(reply);
        return true;
    }

    /// <summary>Every answer of the store lists the customer's unconfirmed purchases.</summary>
    void Report(JsonDict? reply)
    {
        // Of two entries for one transaction only the first counts, so one that names no product of ours must not lead.
        foreach (var entry in Entries(reply, "purchases")
            .OrderBy(entry => products.All(each => each.googleId != entry.GetString("productId"))))
        {
            var storeId = entry.GetString("productId", "");
            if (entry.TryGetDict("receipt", out var receipt))
                listener.ProcessPurchase(new(products.FirstOrDefault(each => each.googleId == storeId)?.id ?? storeId, receipt));
        }
        if (reply.GetBool("awaitsApproval"))
            approvalWatch ??= Run(CheckLater());
    }

    Routine CheckLater()
    {
        yield return Wait.RealSeconds(secondsBetweenChecks);
        approvalWatch = null;
        yield return Wait.For(Restore());
    }

    Routine Restore(Action<bool>? callback = null)
    {
        var download = Post("/session", []);
        yield return download;
        if (download.success)
            Report(download.responseDict);
        callback?.Invoke(download.success);
    }

    /// <summary>
    /// A payment whose reply is lost may have gone through. The store sells no product again before it is confirmed, so
    /// paying again and cancelling both find out what happened, and nothing is paid twice.
    /// </summary>
    Routine Sell(StoreProduct offer, string payload)
    {
        var product = products.First(each => each.id == offer.id);
        using var sheet = new PurchaseSheet(product, offer, paymentMethod);
        for (var isInDoubt = false; ; isInDoubt = true)
        {
            yield return sheet.Ask();
            if (!sheet.isAccepted)
            {
                if (isInDoubt)
                    yield return Wait.For(Restore());
                listener.OnPurchaseFailed(offer.id, PurchaseFailureReason.UserCancelled, null);
                yield break;
            }
            var download = Post("/buy", new() { ["productId"] = product.googleId, ["payer"] = payload });
            yield return download;
            if (download.success && download.responseDict.GetString("outcome") is { } outcome
                && (outcome != "Paid" || HasReceipt(download.responseDict, product)))
            {
                Report(download.responseDict);
                Conclude(offer.id, outcome);
                yield break;
            }
            sheet.ShowError("storeNoAnswer");
        }
    }

    void Conclude(string productId, string outcome)
    {
        if (outcome == "Deferred")
            listener.OnPurchaseDeferred(productId);
        else if (Enum.TryParse(outcome, out PurchaseFailureReason reason))
            listener.OnPurchaseFailed(productId, reason, outcome);
        else if (outcome != "Paid")
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.Unknown, outcome);
    }
}
