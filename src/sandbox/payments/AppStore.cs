/*
 * Sells catalogue items to customers named by a request header, and keeps each sale as a row until
 * and after it is confirmed. Sell decides the outcome and may add a row; Answer then reports the
 * products, the unconfirmed purchases and their receipts. A purchase's date carries its approval:
 * a row dated in the future is still waiting, and becomes valid once the clock reaches it.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>The app store: it charges a test card, signs receipts, and reports a purchase until the game confirms it.</summary>
public sealed class AppStore : Topic
{
    const string root = "/store";

    /// <summary>
    /// Paid comes first and is thus the default outcome. The names go to the client as text, so
    /// renaming one changes the reply.
    /// </summary>
    public enum Outcome { Paid, Deferred, PaymentDeclined, ProductUnavailable, ExistingPurchasePending }

    /// <summary>How payments end from now on. A deferred one is approved a minute later.</summary>
    public Outcome outcome { get; set; }

    public IEnumerable<PurchaseRow> purchases => table.all;

    Table<PurchaseRow> table => Table<PurchaseRow>();

    /// <summary>The purchase that a receipt stands for. A receipt that the store did not sign is refused.</summary>
    public PurchaseRow Verify(string receipt) =>
        purchases.FirstOrDefault(purchase => purchase.date <= now && Receipt(purchase) == receipt)
        ?? throw new Refusal("invalid receipt");

    protected internal override void Setup(Routes routes)
    {
        routes.Post(root + "/session", request => Answer(Customer(request), null));
        // Sell runs before Answer builds its lists, so a paid purchase is already in the same
        // reply.
        routes.Post(root + "/buy", request => Answer(Customer(request), Sell(Customer(request), request.body)));
        routes.Post(root + "/confirm", request =>
        {
            var purchase = table.Find(request.body.Text("transactionId"));
            // An unknown purchase and another customer's get the same reply.
            Refusal.Unless(purchase != null && purchase.customer == Customer(request), "not found", 404);
            // The row stays in the table: it is no longer reported, but Verify still accepts its
            // receipt.
            table.Put(purchase with { isConfirmed = true });
            return new { success = true };
        });
    }

    protected internal override void Configure(JsonObject settings)
    {
        Set(settings, "payments.storeUrl", world.url + root);
        Set(settings, "payments.supportEmail", "support@astravel.example");
    }

    static string Customer(Incoming request) => request.Header("Customer") ?? throw new Refusal("unknown customer", 401);

    IEnumerable<PurchaseRow> Unconfirmed(string customer) => purchases.Where(row => row.customer == customer && !row.isConfirmed);

    Outcome Sell(string customer, Fields body)
    {
        if (Catalogue.Find(body.Text("productId")) is not { } item)
            return Outcome.ProductUnavailable;
        // A customer can have one unconfirmed purchase per product. A second attempt adds no row,
        // whatever outcome is set, and reports whether the first is still waiting.
        if (Unconfirmed(customer).FirstOrDefault(purchase => purchase.productId == item.storeId) is { } earlier)
            return earlier.date > now ? Outcome.Deferred : Outcome.ExistingPurchasePending;
        if (outcome is Outcome.Paid or Outcome.Deferred)
        {
            // No job approves a deferred purchase: bought at 1,000,000 ms, it is dated 1,060,000
            // and counts from then on.
            var date = outcome == Outcome.Paid ? now : now + Millis.minute;
            table.Put(new($"TEST.{1000 + world.Next("purchases")}", customer, item.storeId, body.Text("payer"), date));
        }
        return outcome;
    }

    /// <summary>
    /// A null result, as for a session, is left out of the JSON. The date splits unconfirmed rows:
    /// those up to now are listed with receipts, later ones just set awaitsApproval.
    /// </summary>
    object Answer(string customer, Outcome? result) => new
    {
        outcome = result?.ToString(),
        paymentMethod = "test card",
        products = Catalogue.items.Select(item => new
        {
            id = item.storeId,
            title = item.id,
            description = $"Planet bundle {item.bundle}",
            item.price,
            priceText = item.price.ToString("$0.00", CultureInfo.InvariantCulture),
            currencyCode = "USD",
        }),
        purchases = Unconfirmed(customer).Where(purchase => purchase.date <= now).Select(purchase => new
        {
            purchase.productId,
            receipt = new JsonObject
            {
                ["Store"] = "GooglePlay",
                ["TransactionID"] = purchase.key,
                ["Payload"] = Receipt(purchase),
            },
        }),
        awaitsApproval = Unconfirmed(customer).Any(purchase => purchase.date > now),
    };

    /// <summary>
    /// Verify rebuilds this text and compares it whole, so the same row must give the same receipt
    /// each time. Changing a field's name or order would invalidate receipts already handed out.
    /// </summary>
    string Receipt(PurchaseRow purchase)
    {
        var json = Reply.ToJson(
            new { orderId = purchase.key, purchase.productId, purchaseTime = purchase.date, developerPayload = purchase.payer });
        // The signature covers the exact JSON text, which is why that text is embedded as a string
        // and not as an object.
        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(world.Secret("receiptKey")), Encoding.UTF8.GetBytes(json));
        return Reply.ToJson(new { json, signature = Convert.ToBase64String(signature) });
    }
}
