/*
 * Follows a store purchase from checkout to confirmation, above all the question of whose purchase
 * it is when the store does not say. A checkout leaves a note of its payer, a reported purchase is
 * matched to a note or an open order, and the result is sent to the server, whose acceptance leads
 * to the confirmation. Tests replay unconfirmed purchases by passing them to Restart, and change
 * players with Configurator.Clear and signedIn. The bodies in submissions show which payer was
 * chosen, and openedLinks holds the mails to support.
 */
using Vek;
using Vek.FiatPlugin;
using static Tests.PaymentsApp;

namespace Tests;

public sealed class StorePurchaseTests
{
    /// <summary>
    /// Submissions are compared as whole text, so key order matters. A purchase without a known
    /// payer is sent with chain 0 and a null account.
    /// </summary>
    const string annsSubmission = $$"""{"bcId":2,"bcAccount":"{{ann}}","receipt":"sealed-receipt"}""";
    const string bobsSubmission = $$"""{"bcId":2,"bcAccount":"{{bob}}","receipt":"sealed-receipt"}""";
    const string nobodysSubmission = """{"bcId":0,"bcAccount":null,"receipt":"sealed-receipt"}""";

    [Fact]
    public void APurchaseIsSubmittedOnceAndConfirmedOnlyAfterTheServerAcceptsIt()
    {
        using var app = new PaymentsApp();
        var order = app.Checkout();
        Assert.Equal([$$$"""{"accountId":"Ethereum_{{{ann}}}","developerPayload":{"bcId":2,"bcAccount":"{{{ann}}}"}}"""],
            app.store.payloads);

        // Called without letting time pass, so the order is PAID while no reply can have arrived
        // and nothing may be confirmed yet.
        app.mobile.ProcessPurchase(Purchase("T1"));
        Assert.Equal((Order.Status.PAID, 0), (order.status, app.store.confirmed.Count));
        // The store repeats the purchase while the first submission is under way, and this must
        // not lead to a second one.
        app.Report(Purchase("T1"));

        Assert.Equal([annsSubmission], app.submissions);
        Assert.Equal("/order/apple/create", app.server.requests[0].target);
        Assert.Equal(["T1"], app.store.confirmed);
        Assert.Equal(["opened", "paid T1", "closed PROCESSING"], app.events);
        // Receipts and account addresses must stay out of the log.
        Assert.DoesNotContain(app.log, entry => entry.text.Contains("sealed-receipt") || entry.text.Contains(ann));
    }

    /// <summary>
    /// A null reason plays a deferred purchase, one that waits for somebody's approval. For this
    /// checkout it counts as a failure, though the approval may still come later.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, "closed CANCELLED OperationCanceled")]
    [InlineData(PurchaseFailureReason.PaymentDeclined, "closed FAILED PaymentDeclined")]
    [InlineData(null, "closed FAILED PurchaseDeferred")]
    public void AnUnpaidCheckoutClosesAndFreesTheProvider(PurchaseFailureReason? reason, string closing)
    {
        using var app = new PaymentsApp();
        app.Checkout();
        if (reason is null)
            app.mobile.OnPurchaseDeferred("settler");
        else
            app.mobile.OnPurchaseFailed("settler", reason.Value, null);
        app.Advance(0.2);
        Assert.Equal(["opened", closing], app.events);
        // A provider that was still busy would refuse this checkout with an error, so CREATED
        // shows that it is free.
        Assert.Equal(Order.Status.CREATED, app.Checkout().status);
    }

    [Fact]
    public void RefusedCheckoutsLeaveTheOpenOneAlone()
    {
        using var app = new PaymentsApp();
        Assert.Equal("Account is empty", app.Checkout(NewOrder(account: "")).error);
        Assert.Equal("No product has such id", app.Checkout(new(new Product { id = "other" }, NewOrder().payer!, null)).error);
        var open = app.Checkout();
        Assert.Equal("Another order is in progress", app.Checkout().error);

        app.Report(Purchase("T1"));
        Assert.Equal(Order.Status.PROCESSING, open.status);
        // Three refusals and the open checkout, which closes once T1 is accepted, make four.
        Assert.Equal(4, app.events.Count(name => name.StartsWith("closed")));
    }

    /// <summary>
    /// The first row differs from the open order in the product, the others in the payer. The
    /// account id carries the chain before the underscore, so "Matic_" gives 4, and a bare address
    /// falls back to Ethereum, 2.
    /// </summary>
    [Theory]
    [InlineData("explorer", "Ethereum_" + ann, 2, ann)]
    [InlineData("settler", "Matic_" + bob, 4, bob)]
    [InlineData("settler", bob, 2, bob)]
    public void APurchaseOfAnotherProductOrPayerGetsAnOrderOfItsOwn(string product, string accountId, int chain, string account)
    {
        using var app = new PaymentsApp();
        var open = app.Checkout();
        app.Report(Purchase("OLD", product, accountId));

        // The open order gets neither the id nor the payment, and goes on waiting for its own
        // purchase.
        Assert.Equal((Order.Status.CREATED, null), (open.status, open.id));
        Assert.Equal(product, OrderManager.GetOrder("OLD")!.productId);
        Assert.StartsWith($$"""{"bcId":{{chain}},"bcAccount":"{{account}}",""", Assert.Single(app.submissions));
        Assert.Equal("/order/google/create", app.server.requests[0].target);
    }

    [Fact]
    public void ThePayerOutlivesARefusalASignOutAndRestartsAndThePaymentCountsOnce()
    {
        using var app = new PaymentsApp();
        // The refusal fails the checkout and opens a mail to support, but the store is not told to
        // finish the purchase. It can therefore be replayed below.
        app.server.Answer(500, """{"message":"busy"}""");
        app.Checkout();
        app.Report(Purchase("T1"));
        var mail = Uri.UnescapeDataString(Assert.Single(app.host.openedLinks).OriginalString);
        Assert.StartsWith("mailto:help@example.com?subject=Fail to submit order T1", mail);
        Assert.EndsWith(
            $"Account: {ann}\n\nOrder ID: T1\nStore: AppleAppStore\nReceipt: sealed-receipt\n\nServer error: busy", mail);
        Assert.Empty(app.store.confirmed);

        // The sign-out clears the orders, yet both replays still name ann, so the payer is
        // remembered outside the order list.
        Configurator.Clear();
        app.Restart(Purchase("T1"));
        // 409 says that the server already has the order, which counts as acceptance: the purchase
        // is confirmed and the order goes to PROCESSING.
        app.server.Answer(409, """{"message":"order already exists"}""");
        app.Restart(Purchase("T1"));

        Assert.Equal([annsSubmission, annsSubmission, annsSubmission], app.submissions);
        Assert.Equal(Order.Status.PROCESSING, Assert.Single(OrderManager.orders).status);
        // A restart makes a new store, so this list covers the last start alone.
        Assert.Equal(["T1"], app.store.confirmed);
        Assert.Equal(["opened", "paid T1", "closed FAILED busy"], app.events);
        Assert.Single(app.host.openedLinks);
        Assert.DoesNotContain(app.log, entry => entry.text.Contains("sealed-receipt") || entry.text.Contains(ann));
    }

    [Fact]
    public void APaymentThatTheGameNeverHeardOfGoesToItsPayerAndAStrangersIsLeftToTheServer()
    {
        using var app = new PaymentsApp();
        app.Checkout();
        // The unfinished checkout was for settler, so T1 goes to ann. Nobody is known to have
        // ordered magnate, so T2 is sent without a payer.
        app.Restart(Purchase("T1"), Purchase("T2", "magnate"));

        // The start sends both at once, so the network decides which arrives first, and which reply comes back first.
        Assert.Equal([nobodysSubmission, annsSubmission], app.submissions.Order(StringComparer.Ordinal));
        Assert.Equal(["T1", "T2"], app.store.confirmed.Order(StringComparer.Ordinal));
        Assert.Equal(["opened", "paid T1", "paid T2"], app.events);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(bob)]
    public void ACheckoutOfAPlayerWhoSignedOutPlacesOnlyTheirOwnPurchaseOnceTheyAreBack(string? nextPlayer)
    {
        using var app = new PaymentsApp();
        app.Checkout();
        Configurator.Clear();
        app.signedIn = nextPlayer;
        app.server.Answer(400, """{"message":"invalid receipt"}""");
        // The note belongs to ann, who is away. The purchase must not go to bob, nor to her on a
        // guess, so it is sent without a payer and the mail says "unknown".
        app.Restart(Purchase("T1"));
        var mail = Uri.UnescapeDataString(Assert.Single(app.host.openedLinks).OriginalString);
        Assert.Contains("\nBlockchain: unknown\nAccount: unknown\n", mail);

        app.signedIn = ann;
        app.server.Answer(200, "{}");
        app.Restart(Purchase("T1"));

        // Once she is signed in again, the same purchase is matched to her note, although it was
        // sent without a payer before.
        Assert.Equal([nobodysSubmission, annsSubmission], app.submissions);
        Assert.Equal(["T1"], app.store.confirmed);
        Assert.Equal(ann, Assert.Single(OrderManager.orders).payer!.account);
    }

    [Fact]
    public void APaymentOfOnePlayerLeavesTheUnheardCheckoutOfAnotherInPlace()
    {
        using var app = new PaymentsApp();
        app.Checkout();
        app.Restart();
        Configurator.Clear();
        app.signedIn = bob;
        app.Checkout(NewOrder(account: bob));
        // This purchase belongs to bob's open checkout and uses up his note, not ann's older one.
        app.Report(Purchase("T2"));

        app.signedIn = ann;
        app.Restart(Purchase("T1"));
        Assert.Equal([bobsSubmission, annsSubmission], app.submissions);
        // T2 was confirmed by the store of the earlier start, which the restart replaced, so it is
        // missing here.
        Assert.Equal(["T1"], app.store.confirmed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ann)]
    public void AGuessedCheckoutPlacesOnePurchaseAndTheNextStartPlacesItTheSameWay(string? nextPlayer)
    {
        using var app = new PaymentsApp();
        app.Checkout();
        Configurator.Clear();
        app.signedIn = null;
        app.server.Answer(400, """{"message":"invalid receipt"}""");
        // Nobody is signed in, so T1 goes out without a payer and is refused.
        app.Restart(Purchase("T1"));
        app.signedIn = ann;
        app.server.Answer(500, """{"message":"busy"}""");
        // With ann back, T1 is matched to her checkout. Despite the 500 this choice is stored, so
        // the next start must repeat it, whoever is signed in.
        app.Restart(Purchase("T1"));

        // Another player's approval, which names nobody, arrives later.
        app.signedIn = nextPlayer;
        app.server.Answer(200, "{}");
        // T1 has already taken the checkout, so T2 finds none left and goes out without a payer. A
        // second use of the note would credit ann with another player's purchase.
        app.Restart(Purchase("T1"), Purchase("T2"));
        Assert.Equal([nobodysSubmission, annsSubmission], app.submissions[..2]);
        // The last start sends both at once, so the network decides which arrives first.
        Assert.Equal([nobodysSubmission, annsSubmission], app.submissions[2..].Order(StringComparer.Ordinal));
        // And the replies come back in either order.
        Assert.Equal(["T1", "T2"], app.store.confirmed.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ann)]
    [InlineData(bob)]
    public void AnUnheardCheckoutOfAnotherPlayerLeavesANamelessPurchaseToTheServer(string? approvedFor)
    {
        using var app = new PaymentsApp();
        app.Checkout();
        app.Restart();
        Configurator.Clear();
        app.signedIn = bob;
        app.Checkout(NewOrder(account: bob));
        // An open checkout settles the question, so T1 is bob's even though ann's note is also
        // waiting.
        app.Report(Purchase("T1"));
        app.Checkout(NewOrder(account: bob));
        app.mobile.OnPurchaseDeferred("settler");
        app.Advance(0.2);

        // Bob's approval names nobody, and either unheard checkout may be the one that it pays for.
        Configurator.Clear();
        app.signedIn = approvedFor;
        // Two notes for settler now remain, ann's and the one of bob's deferred checkout. The
        // choice stays open even when one of the two is signed in, so no payer is named.
        app.Report(Purchase("T2"));
        Assert.Equal([bobsSubmission, nobodysSubmission], app.submissions);
        Assert.False(OrderManager.GetOrder("T2")!.payer!.isKnown);
        Assert.Equal(["T1", "T2"], app.store.confirmed);
    }

    [Fact]
    public void ALaterPaymentLeavesTheNoteOfADeferredCheckoutForItsApproval()
    {
        using var app = new PaymentsApp { signedIn = bob };
        app.Checkout(NewOrder(account: bob));
        app.mobile.OnPurchaseDeferred("settler");
        app.Advance(0.2);
        app.Checkout(NewOrder(account: bob));
        // T1 pays for the second checkout and must leave the note of the deferred one, which can
        // still be approved.
        app.Report(Purchase("T1"));
        Configurator.Clear();
        app.signedIn = ann;
        app.Checkout();
        app.Restart();

        // Bob's approval names nobody, and Ann's checkout that died is no more its payer than Bob's deferred one.
        app.server.Answer(500, """{"message":"busy"}""");
        // Two notes fit T2, so it has no payer. The 500 brings a replay, and the replay must reach
        // the same result, although ann is the one signed in.
        app.Restart(Purchase("T2"));
        app.server.Answer(200, "{}");
        app.Restart(Purchase("T2"));
        Assert.Equal([bobsSubmission, nobodysSubmission, nobodysSubmission], app.submissions);
        Assert.False(OrderManager.GetOrder("T2")!.payer!.isKnown);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(bob)]
    public void SupportHearsOnceOfARefusalThatNamesThePayerEvenAfterOneThatCouldNot(string? nextPlayer)
    {
        using var app = new PaymentsApp();
        app.Checkout();
        Configurator.Clear();
        app.signedIn = nextPlayer;
        app.server.Answer(400, """{"message":"invalid receipt"}""");
        app.Restart(Purchase("T1"));
        app.signedIn = ann;
        app.Restart(Purchase("T1"));
        app.Restart(Purchase("T1"));

        Assert.Equal([nobodysSubmission, annsSubmission, annsSubmission], app.submissions);
        // The first mail could not name the payer, so the second, which can, is still worth
        // sending. The third refusal says nothing new and opens no mail.
        Assert.Equal(["unknown", ann], Mails(app).Select(AccountIn));
    }

    /// <summary>
    /// These codes leave open whether the server will take the purchase later, unlike the 400 that
    /// follows. A 408 is shown as "server unavailable" and not with the server's own message.
    /// </summary>
    [Theory]
    [InlineData(503, "busy")]
    [InlineData(408, "server unavailable")]
    [InlineData(429, "busy")]
    public void AFailureInDoubtAtTheCheckoutLeavesSupportToHearOfALaterRefusal(int status, string error)
    {
        using var app = new PaymentsApp();
        app.server.Answer(status, """{"message":"busy"}""");
        app.Checkout();
        app.Report(Purchase("T1"));
        app.server.Answer(400, """{"message":"invalid receipt"}""");
        app.Restart(Purchase("T1"));
        app.Restart(Purchase("T1"));

        // Three submissions give two mails: one for the failure in doubt and one for the first
        // clear refusal. The repeated 400 is left out.
        Assert.Equal([error, "invalid receipt"], Mails(app).Select(mail => mail.Split("Server error: ")[1]));
        Assert.All(Mails(app), mail => Assert.Equal(ann, AccountIn(mail)));
    }

    [Fact]
    public void SupportHearsOfARefusedPurchaseOnceAndANoteOfAnOlderBuildStillPlacesIt()
    {
        using var app = new PaymentsApp();
        // Written before the restart, so that the start reads it. A null transactionId marks a
        // checkout that no purchase has been matched to yet.
        Preferences.Set("Vek.Fiat.purchases", $$"""
            [{"productId":"settler","payer":{"blockchain":"Ethereum","account":"{{ann}}"},"transactionId":null,"accepted":false}]
            """);
        app.server.Answer(400, """{"message":"invalid receipt"}""");
        app.Restart(Purchase("T1"));
        // T1 was tied to ann's note in the start before, so it still names her with nobody signed
        // in.
        app.signedIn = null;
        app.Restart(Purchase("T1"));
        app.Restart(Purchase("T1"));

        Assert.Equal([annsSubmission, annsSubmission, annsSubmission], app.submissions);
        var mail = Uri.UnescapeDataString(Assert.Single(app.host.openedLinks).OriginalString);
        Assert.Contains($"\nAccount: {ann}\n", mail);
    }

    [Fact]
    public void ACheckoutThatThrowsFailsItsOrderAndFreesTheProvider()
    {
        using var app = new PaymentsApp(store => store.throwsOnPurchase = true);
        app.allowsExceptions = true;
        var order = app.Checkout();
        app.Advance(0.2);
        // An exception from the store becomes the error "Unknown", and the order fails instead of
        // staying open.
        Assert.Equal((Order.Status.FAILED, "Unknown"), (order.status, order.error));
        Assert.Equal(["opened", "closed FAILED Unknown"], app.events);

        app.store.throwsOnPurchase = false;
        Assert.Equal(Order.Status.CREATED, app.Checkout().status);
        // The throwing attempt left no payload, so the one recorded here is from the second
        // checkout.
        Assert.Single(app.store.payloads);
    }

    [Fact]
    public void AFinishedOrderIsNeitherMovedBackNorPlacedAgain()
    {
        using var app = new PaymentsApp(store => store.losesConfirmations = true);
        var order = app.Checkout();
        app.mobile.ProcessPurchase(Purchase("T1"));
        // The order is finished while its submission is still on the way. The reply that arrives
        // next would set PROCESSING and must not move it back.
        order.SetStatus(Order.Status.DELIVERED);
        app.Advance(0.5);
        app.Restart(Purchase("T1"));

        Assert.Equal(Order.Status.DELIVERED, order.status);
        // The restarted store does confirm. The purchase was already accepted, so it is confirmed
        // without a second submission.
        Assert.Equal(["T1"], app.store.confirmed);
        Assert.Single(app.submissions);
        Assert.Empty(OrderManager.orders);
    }

    [Fact]
    public void AnOrderThatReachesTheServerADayLateStillHasItsHour()
    {
        using var app = new PaymentsApp();
        var order = app.Checkout();
        // Counted from creation, the order would be a day old at its first poll and would time
        // out. The hour has to run from its arrival at the server, while the stored creation date
        // stays as it was.
        order.createdDate -= TimeSpan.FromDays(1);
        var made = Utils.ToTimestamp(order.createdDate);
        app.server.Answer(200, """{"status":2}""");
        app.Report(Purchase("T1"));
        app.Restart();
        app.Advance(11);

        Assert.Contains(app.server.requests, request => request.target == "/order/T1");
        var kept = Assert.Single(OrderManager.orders);
        Assert.Equal((Order.Status.PROCESSING, made), (kept.status, Utils.ToTimestamp(kept.createdDate)));
    }

    [Fact]
    public void ASilentStoreDoesNotHoldUpTheStart()
    {
        // The store does not call its listener, yet the constructor returns, which shows that Init
        // does not wait for it.
        using var app = new PaymentsApp(store => store.isSilent = true);
        Assert.Empty(PaymentProvider.all);
        Assert.NotNull(Scene.Find<OrderManager>());
        Assert.Equal("MobileStores is not initialized", app.Checkout().error);
    }

    static string[] Mails(PaymentsApp app) => [.. app.host.openedLinks.Select(link => Uri.UnescapeDataString(link.OriginalString))];

    /// <summary>
    /// Takes the text between the "Account: " label and the next line break. A mail without that
    /// label makes the index fail, and so the test.
    /// </summary>
    static string AccountIn(string mail) => mail.Split("\nAccount: ")[1].Split('\n')[0];
}
