/*
 * Ties what the store reports to the single open checkout. OpenCheckoutTask validates the order,
 * and Purchase saves a note, starts the store's purchase and waits. ProcessPurchase finds the
 * checkout through Unpaid, marks its order PAID and leaves the receipt to SubmitProducts, whose
 * result moves the order past PAID and so ends the wait.
 */
namespace Vek.FiatPlugin;

// The one checkout that may be open, and what the store says about it.
public sealed partial class Mobile
{
    (Order order, PurchaseNote note)? checkout;

    public void ProcessPurchase(StorePurchase purchase)
    {
        Utils.Log($"MobileStores - Order {purchase.productId} is success. Transaction: {purchase.transactionId}");
        // A repeated report is not queued twice, yet it still reaches SubmitProducts, which
        // retries a receipt not accepted so far.
        if (!pendingProduct.Exists(other => other.transactionId == purchase.transactionId))
        {
            pendingProduct.Add(purchase);
            // A purchase that already has a note, or whose receipt names another account, is not
            // this checkout's; OrderOf finds or rebuilds its order instead.
            if (Unpaid(purchase.productId) is var (order, note) && NoteOf(purchase) is null && IsFor(purchase, note.payer))
                AnnouncePayment(order, note, purchase);
        }
        SubmitProducts();
    }

    /// <summary>The checkout ends, but its note stays for the day when the purchase is approved.</summary>
    public void OnPurchaseDeferred(string productId)
    {
        Utils.Log("MobileStores - Purchase deferred: " + productId);
        Unpaid(productId)?.order.Fail(Errors.PurchaseDeferred);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? storeErrorCode)
    {
        Utils.Log($"MobileStores - Order {productId} is failed. Failure reason: {reason}. "
            + $"Store specific error code: {storeErrorCode ?? "none"}");
        if (Unpaid(productId) is var (order, note))
        {
            Forget(note);
            // Order.Fail turns OperationCanceled into CANCELLED and other reasons into FAILED.
            order.Fail(reason == PurchaseFailureReason.UserCancelled ? Errors.OperationCanceled : reason.ToString());
        }
        if (reason == PurchaseFailureReason.ExistingPurchasePending)
            SubmitProducts();
    }

    protected override Routine OpenCheckoutTask(Order order)
    {
        if (order.payer is not { blockchain: { } chain, account: { Length: > 0 } account })
            order.Fail(Errors.accountIsEmpty);
        else if (storeProducts is null)
            order.Fail(Errors.notInitialized);
        else if (checkout is not null)
            order.Fail(Errors.anotherOrder);
        else if (storeProducts.FirstOrDefault(offer => offer.id == order.productId) is not { } product)
            order.Fail(Errors.noSuchProduct);
        else
            yield return Wait.For(Purchase(order, product, new(chain, account)));
    }

    /// <summary>
    /// A receipt that names nobody counts as a match.
    /// </summary>
    static bool IsFor(StorePurchase purchase, Order.Payer payer) =>
        purchase.ReadPayer() is not { } named || named.account.IsEqualIgnoreCase(payer.account);

    (Order order, PurchaseNote note)? Unpaid(string productId) =>
        checkout is { order.status: Order.Status.CREATED } open && open.order.productId == productId ? open : null;

    Routine Purchase(Order order, StoreProduct product, Order.Payer payer)
    {
        // Noted before the money is taken: the game may not live to hear of the payment.
        var note = new PurchaseNote { productId = product.id, payer = payer };
        notes.Add(note);
        PurchaseNote.Save(notes);
        // Set before the store is called, so that Unpaid can match even an immediate answer.
        checkout = (order, note);
        try
        {
            controller!.InitiatePurchase(product, StorePurchase.PayloadFor(payer.blockchain!, payer.account!));
            // PAID does not end the wait: the checkout stays open until the server takes the
            // receipt or the order fails, and Submit checks for it when deciding whether to write
            // to support.
            yield return Wait.Until(() => order.status > Order.Status.PAID);
        }
        finally
        {
            // Cleared even when the store call throws, or later checkouts would be refused with
            // anotherOrder.
            checkout = null;
        }
    }
}
