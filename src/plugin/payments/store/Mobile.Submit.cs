namespace Vek.FiatPlugin;

// Bringing the receipts of paid purchases to the blockchain server.
public sealed partial class Mobile
{
    readonly List<StorePurchase> pendingProduct = [];
    readonly HashSet<StorePurchase> submitting = [];
    List<PurchaseNote> notes = [];
    bool areOrdersLoaded;

    /// <summary>Sends every purchase that the server has not accepted yet, unless it is on its way already.</summary>
    public void SubmitProducts()
    {
        if (!areOrdersLoaded)
            return;
        foreach (var purchase in pendingProduct.Except(submitting).ToList())
        {
            if (NoteOf(purchase) is { isAccepted: true })
                Confirm(purchase);
            else
                Run(Submit(purchase, OrderOf(purchase)));
        }
    }

    static void WriteToSupport(StorePurchase purchase, Order order) => Utils.SendEmail(settings.supportEmail,
        $"Fail to submit order {order.id}",
        "Hello VekGames Support Team,\n\nI paid for the order, but I can’t receive it. Please help me!\n\n"
        + $"Game: {config.appInfo.name}\nBlockchain: {order.payer?.blockchain?.name.ToString() ?? "unknown"}\n"
        + $"Account: {(order.payer?.account.IsEmpty() ?? true ? "unknown" : order.payer.account)}\n\n"
        + $"Order ID: {order.id}\nStore: {purchase.store}\nReceipt: {purchase.payload}\n\nServer error: {order.error}");

    void OnOrdersLoaded()
    {
        areOrdersLoaded = true;
        SubmitProducts();
    }

    PurchaseNote? NoteOf(StorePurchase purchase) => notes.Find(note => note.transactionId == purchase.transactionId);

    void Forget(PurchaseNote note)
    {
        notes.Remove(note);
        PurchaseNote.Save(notes);
    }

    /// <summary>
    /// The open order of a purchase, rebuilt if need be. One that neither a note nor the receipt places goes to the server
    /// without a payer, for the server to place by the receipt.
    /// </summary>
    Order OrderOf(StorePurchase purchase)
    {
        var tracked = OrderManager.GetOrder(purchase.transactionId);
        if (tracked is { isOpen: true, payer.isKnown: true })
            return tracked;
        var note = NoteOf(purchase);
        var named = (note?.payer is { isKnown: true } noted ? noted : null) ?? purchase.ReadPayer();
        var guessed = named is null ? Guess(purchase) : null;
        var payer = named ?? guessed?.payer;
        if (tracked is { isOpen: true } && payer is not { isKnown: true })
            return tracked;
        Utils.LogWarning($"MobileStores - Failed to restore order data for '{purchase.transactionId}'");
        payer ??= new();

        if (tracked is not null)
            OrderManager.Remove(tracked);
        var order = new Order(purchase.productId, payer) { id = purchase.transactionId, paymentProvider = this };
        if (note is null && tracked is null)
        {
            // A payer named by the receipt had a checkout of their own, which died before it heard of the payment.
            var own = payer.isKnown ? Unheard(purchase.productId).FindLast(each => each.IsOf(payer.account)) : null;
            AnnouncePayment(order, guessed ?? own ?? new() { productId = purchase.productId, payer = payer }, purchase);
            return order;
        }
        if (guessed is not null)
            Place(purchase, note, guessed);
        order.Reopen();
        OrderManager.Add(order);
        return order;
    }

    /// <summary>
    /// The signed-in player's last checkout of the product that never heard of its payment, while no other player has one:
    /// a checkout that died unpaid looks the same as one waiting for approval, so either could be the one paid. A note of
    /// a player who has signed out stays for the day when they are back, and places nobody else's purchase.
    /// </summary>
    PurchaseNote? Guess(StorePurchase purchase)
    {
        var unheard = Unheard(purchase.productId);
        return unheard.TrueForAll(note => note.IsOf(signedInAccount())) ? unheard.LastOrDefault() : null;
    }

    List<PurchaseNote> Unheard(string productId) =>
        notes.FindAll(note => note.transactionId is null && note.productId == productId);

    // The guessed checkout is used up, and the purchase keeps its payer, so that the next start places it the same way
    // whoever is signed in then.
    void Place(StorePurchase purchase, PurchaseNote? own, PurchaseNote guessed)
    {
        if (own is null)
        {
            guessed.transactionId = purchase.transactionId;
        }
        else
        {
            // Any mail to support about it named nobody, and so gave support no one to deliver to.
            (own.payer, own.isSupportWritten) = (guessed.payer, false);
            notes.Remove(guessed);
        }
        PurchaseNote.Save(notes);
    }

    void AnnouncePayment(Order order, PurchaseNote note, StorePurchase purchase)
    {
        // A payment uses up the note of its own checkout only. The payer's other unheard checkouts of the product may have
        // died unpaid, or wait for an approval: a store may take a later purchase of the product while one is deferred,
        // and the approval, whose receipt may name nobody, must still find its payer's note.
        if (!notes.Contains(note))
            notes.Add(note);
        order.id = note.transactionId = purchase.transactionId;
        PurchaseNote.Save(notes);
        order.SetStatus(Order.Status.PAID);
    }

    Routine Submit(StorePurchase purchase, Order order)
    {
        var download = OrderService.Create(purchase.store == StorePurchase.appleAppStore ? "apple" : "google", new()
        {
            ["bcId"] = order.payer?.blockchain?.id ?? 0,
            ["bcAccount"] = order.payer?.account.IsEmpty() ?? true ? null : order.payer.account,
            ["receipt"] = purchase.payload,
        });
        submitting.Add(purchase);
        yield return download;
        submitting.Remove(purchase);
        if (!download.isInDoubt)
            OrderManager.RestorePace();

        // A poll may have moved the order on meanwhile, which also proves that the server has it.
        var isAhead = order.status is Order.Status.PROCESSING or Order.Status.DELIVERED;
        if (isAhead || download.success || download.errorMessage == Download.Errors.orderAlreadyExists)
        {
            Confirm(purchase);
            if (order.status == Order.Status.PAID)
                OrderManager.Accept(order);
            yield break;
        }
        // Being offline at the start is no reason to open the mail program: the receipt is sent again later.
        var isRefused = !download.isInDoubt;
        var needsSupport = checkout?.order == order || isRefused;
        order.Fail(download.errorMessage);
        // Support hears of a refusal once, however many starts the server goes on refusing it. A failure in doubt, which
        // the player at the checkout is told of all the same, may yet be followed by one.
        if (needsSupport && NoteFor(purchase, order) is { isSupportWritten: false } note)
        {
            if (isRefused)
            {
                note.isSupportWritten = true;
                PurchaseNote.Save(notes);
            }
            WriteToSupport(purchase, order);
        }
    }

    PurchaseNote NoteFor(StorePurchase purchase, Order order)
    {
        if (NoteOf(purchase) is { } note)
            return note;
        note = new() { productId = purchase.productId, payer = order.payer ?? new(), transactionId = purchase.transactionId };
        notes.Add(note);
        return note;
    }

    void Confirm(StorePurchase purchase)
    {
        pendingProduct.Remove(purchase);
        var note = NoteOf(purchase);
        note?.isAccepted = true;
        PurchaseNote.Save(notes);
        controller!.ConfirmPendingPurchase(purchase, () =>
        {
            if (note is not null)
                Forget(note);
        });
    }
}
