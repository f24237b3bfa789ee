/*
 * Exercises what happens to an order once it has been paid: how it is stored, polled, timed out,
 * delivered and kept apart from other players' orders. A test builds a PaymentsApp, gets an order
 * through Paid or a checkout, sets the server's reply and then runs time forward so that the polls
 * happen. Results are read from the order itself, from OrderManager and TransactionManager, and
 * from the recorded requests and events. Configurator.Clear plays the sign-out, and Restart shows
 * what survives in the preferences. The reply must be set before time advances, because a poll
 * takes whatever answer is current.
 */
using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;
using static Tests.PaymentsApp;

namespace Tests;

public sealed class OrderTests
{
    [Fact]
    public void TheStoredListSurvivesWhatItNoLongerKnows()
    {
        // Keys, their order and the number formats match what ToDictionary writes, since the test
        // compares the whole text after taking out the line break.
        const string stored = """
            {"orderId":"A","productId":"settler","currency":"USD","paymentProvider":"Mobile","createdDate":1000,
            "updatedDate":2000,"status":2,"payer":{"blockchain":"Matic","account":"0x1","email":"a@b.c"},"transactions":[]}
            """;
        using var app = new PaymentsApp();
        // Two entries here are no orders, the number 7 and the empty object, and they must drop
        // out without costing the others. Order B has an unknown product and its status as a word,
        // and it must stay.
        Preferences.Set(OrderManager.ordersPrefs, $$"""
            [{{stored}}, 7, {}, {"orderId":"B","productId":"gone","paymentProvider":"PayPal","status":"paid",
             "payer":{"blockchain":"Tron","account":"T"},"transactions":[{"bcId":1}]}]
            """);
        app.Restart();
        // Saving between two restarts makes the second one read what the library wrote itself, so
        // a loss in either direction would show.
        OrderManager.Save();
        app.Restart();

        Assert.Equal(["A", "B"], OrderManager.orders.Select(order => order.id));
        var (known, strange) = (OrderManager.orders[0], OrderManager.orders[1]);
        Assert.Equal(stored.ReplaceLineEndings(""), Json.Serialize(known.ToDictionary()));
        // The stored text has no price. These values come from the product it names, with revenue
        // 4.99 × 0.7 = 3.493. Order B, whose product is gone, therefore earns 0.
        Assert.Equal((4.99m, 3.493m, "$4.99"), (known.price, known.revenue, known.priceToView));
        Assert.Equal(("gone", Order.Status.PAID, 0m), (strange.productId, strange.status, strange.revenue));

        // The payer of the one, who signs out, takes it along, and the other is nobody's.
        app.signedIn = "0x1";
        Configurator.Clear();
        app.Restart();
        Assert.Empty(OrderManager.orders);
    }

    /// <summary>
    /// A row gives the HTTP code, the body, the order's age in minutes and the status expected
    /// after one poll. An unknown word such as "refunded" changes nothing. Past the hour, a 200 or
    /// 404 that brings no final status ends in TIMEOUT, while a 502 leaves the order PAID because
    /// the server has told nothing.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":"delivered"}""", 0, Order.Status.DELIVERED)]
    [InlineData(200, """{"status":6}""", 0, Order.Status.FAILED)]
    [InlineData(200, """{"status":"refunded"}""", 0, Order.Status.PAID)]
    [InlineData(200, "{}", 0, Order.Status.PAID)]
    [InlineData(404, """{"message":"not found"}""", 0, Order.Status.PAID)]
    [InlineData(200, """{"status":3}""", 61, Order.Status.DELIVERED)]
    [InlineData(200, """{"status":2}""", 61, Order.Status.TIMEOUT)]
    [InlineData(404, """{"message":"not found"}""", 61, Order.Status.TIMEOUT)]
    [InlineData(502, "", 61, Order.Status.PAID)]
    public void OnlyTheServersAnswerMovesAnOrder(int code, string reply, int minutesOld, Order.Status expected)
    {
        using var app = new PaymentsApp();
        var order = Paid("a/b?c");
        // Moving the creation date back ages the order without running the clock, so 61 minutes
        // pass the one-hour limit and still just one poll takes place.
        order.createdDate -= TimeSpan.FromMinutes(minutesOld);
        app.server.Answer(code, reply);
        // The first poll comes after about 10 s, so 11 s give exactly one request.
        app.Advance(11);

        // The id is escaped as a single path segment: "/" becomes %2F and "?" becomes %3F.
        // Unescaped, they would change the route and start a query.
        Assert.Equal("/order/a%2Fb%3Fc", Assert.Single(app.server.requests).target);
        Assert.Equal(expected, order.status);
        Assert.DoesNotContain(app.events, name => name.StartsWith("popup"));
        app.Restart();
        // Delivered and failed orders are finished and do not come back after a restart. A
        // timed-out order is still kept.
        Order.Status[] kept = expected is Order.Status.DELIVERED or Order.Status.FAILED ? [] : [expected];
        Assert.Equal(kept, OrderManager.orders.Select(each => each.status));
    }

    [Fact]
    public void AServerThatDoesNotAnswerIsAskedLessAndLessOftenUntilItDoes()
    {
        using var app = new PaymentsApp();
        Paid("A");
        app.server.Answer(502, "");
        // Asked after about 10, 30, 70, 150, 310, 610, 910 and 1210 s: the pause doubles up to five minutes.
        app.Advance(1230);
        Assert.Equal(8, app.server.requests.Count);

        // Then after 1510, 1520 and 1530 s.
        app.server.Answer(200, """{"status":2}""");
        // The clock goes from 1230 to 1540 s. The good answer at 1510 puts the pause back to 10 s,
        // which makes room for two more polls.
        app.Advance(310);
        Assert.Equal(8 + 3, app.server.requests.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOrderThatOpensOrAnAnswerToTheStoreBringsBackTheUsualPace(bool byTheStore)
    {
        using var app = new PaymentsApp();
        // The game was killed while the receipt was on its way, so the order is stored and the purchase still pending.
        app.Checkout();
        app.mobile.ProcessPurchase(Purchase("T1"));
        app.Restart();
        app.server.Answer(502, "");
        app.Advance(1230);
        // Counting here lets the final check skip the requests of the slow phase.
        var asked = app.server.requests.Count;

        // Without a sign of the server, the next poll would come after 1510 s.
        app.server.Answer(200, """{"status":2}""");
        // The store's branch submits the pending T1 again and gets a good answer. The other branch
        // opens a second order without any request of its own. Both must shorten the pause of T1.
        if (byTheStore)
            app.Report(Purchase("T1"));
        else
            Paid("B");
        app.Advance(11);
        Assert.Contains(app.server.requests.Skip(asked), request => request.target == "/order/T1");
    }

    [Fact]
    public void ADeliveringTransactionIsTrackedAndHoldsThePollsOnlyWhileItIsPending()
    {
        using var app = new PaymentsApp();
        var order = Paid("A");
        // The reply below names neither an amount nor a receiver, so the tracked 0.025 comes from
        // this reward and the address from the order's payer.
        order.product!.reward!.currency = [new() { blockchain = Blockchain.Names.Ethereum, amount = 0.025 }];
        app.server.Answer(200, """{"status":2,"transactions":[{"bcId":2,"type":"transferFunds","status":2,"hash":"0xf"}]}""");
        app.Finish(order.Update());
        // The first update started tracking 0xf. While that is pending, this second update sends
        // nothing, hence the single request below.
        app.Finish(order.Update());

        var tx = Assert.Single(TransactionManager.transactions);
        Assert.Equal((ann, 0.025m, "A", true), (tx.to, tx.money, tx.payload["orderId"], tx.isMoneyTransfer));
        Assert.Single(app.server.requests);

        OrderManager.Save();
        app.Restart();
        // Dropping the tracked transaction lifts the hold, so the next update asks the server
        // again. Its reply repeats hash 0xf, which must update the known entry and not add a
        // second one.
        TransactionManager.Remove("0xf");
        app.server.Answer(200, """{"status":1,"transactions":[{"bcId":2,"status":6,"hash":"0xf"}]}""");
        app.Finish(OrderManager.orders[0].Update());
        Assert.Equal(Transaction.Status.SUCCESS_SYNCED, Assert.Single(OrderManager.orders[0].transactions).status);
        Assert.Equal(["paid A"], app.events);
    }

    [Fact]
    public void APollThatASignOutOvertakesBringsTheNextPlayerNothing()
    {
        using var app = new PaymentsApp();
        var order = Paid("A");
        app.server.Answer(200, """{"status":3,"transactions":[{"bcId":2,"type":"transferFunds","status":2,"hash":"0xf"}]}""");
        var poll = Scene.root.Run(order.Update());
        // The sign-out falls between the request and its reply. The poll still runs to its end,
        // but the delivery and the transaction in the reply must be dropped.
        Configurator.Clear();
        app.Until(() => poll.isDone);
        app.Restart();

        Assert.Single(app.server.requests);
        Assert.Empty(TransactionManager.transactions);
        Assert.Equal(["paid A"], app.events);
    }

    [Theory]
    [InlineData(bob)]
    [InlineData(null)]
    public void TheOrderOfAPlayerWhoIsNotSignedInWaitsForThemThroughASignOutAndIsFollowedOnceTheyAreBack(string? signedIn)
    {
        using var app = new PaymentsApp { signedIn = signedIn };
        Paid("A");
        app.server.Answer(200, """{"status":3,"transactions":[{"bcId":2,"type":"transferFunds","status":2,"hash":"0xf"}]}""");
        // Two polls would fit into 21 s, yet none goes out while the payer is not the one signed
        // in.
        app.Advance(21);
        Configurator.Clear();
        app.Restart();
        List<string> heard = [];
        Transaction.onStatusUpdated += tx => heard.Add($"{tx.hash} {tx.status} {tx.to}");
        app.Advance(11);

        Assert.Empty(app.server.requests);
        Assert.Empty(TransactionManager.transactions);
        Assert.Empty(heard);

        // Back again, the payer follows the delivery as if they had never left.
        app.signedIn = ann;
        app.Advance(11);
        Assert.Equal(ann, Assert.Single(TransactionManager.transactions).to);
        Assert.Equal([$"0xf PENDING {ann}"], heard);
        Assert.Equal(["paid A", "delivered A"], app.events);
    }

    [Fact]
    public void AnOrderThatThePollPlacesOnAnotherPlayerIsLeftOpenForThem()
    {
        using var app = new PaymentsApp { signedIn = bob };
        var order = Paid("A");
        // With the payer unknown, nothing holds the poll back. The reply then names ann while bob
        // is signed in, so the order takes her as payer but not the delivery, and the second poll
        // within 21 s is not sent.
        order.payer = new();
        app.server.Answer(200, $$"""{"status":3,"bcId":2,"bcAccount":"{{ann}}","transactions":[{"bcId":2,"hash":"0xf"}]}""");
        app.Advance(21);

        Assert.Equal((Order.Status.PAID, ann), (order.status, order.payer.account));
        Assert.Single(app.server.requests);
        Assert.Empty(order.transactions);
    }

    /// <summary>
    /// A null outcome means that no page exists in the scene. The card and PayPal providers then
    /// fail, while DebugProvider pays without one. An APPROVED PayPal order is not yet COMPLETED,
    /// so it closes unpaid as CREATED.
    /// </summary>
    [Theory]
    [InlineData(typeof(CardPay), null, "closed FAILED PurchasingUnavailable")]
    [InlineData(typeof(CardPay), """{"status":"success"}""", "closed PAID")]
    [InlineData(typeof(CardPay), """{"error":"PaymentDeclined"}""", "closed FAILED PaymentDeclined")]
    [InlineData(typeof(PayPal), null, "closed FAILED PurchasingUnavailable")]
    [InlineData(typeof(PayPal), """{"order":{"orderID":"S1"},"details":{"status":"COMPLETED"}}""", "closed PAID")]
    [InlineData(typeof(PayPal), """{"order":{"orderID":"S1"},"details":{"status":"APPROVED"}}""", "closed CREATED")]
    [InlineData(typeof(DebugProvider), null, "closed PAID")]
    public void AWebCheckoutIsPaidOnlyByItsPagesOutcome(Type type, string? outcome, string closing)
    {
        using var app = new PaymentsApp();
        app.server.Answer(200, """{"orderId":"S1"}""");
        var page = outcome is null ? null : Scene.Create(new Page());
        var order = NewOrder(email: "ann@example.com");
        Scene.Create((PaymentProvider)Activator.CreateInstance(type)!).OpenCheckout(order);
        app.Advance(5);
        if (page is not null)
        {
            Assert.Equal(["opened"], app.events);
            page.answer!(new Result(outcome));
            app.Advance(0.2);
        }

        // The closing is the last event, after a possible "paid" one.
        Assert.Equal(closing, app.events[^1]);
        Assert.Equal(closing == "closed PAID", OrderManager.GetOrder("S1") == order);
        Assert.IsType<Mobile>(Assert.Single(PaymentProvider.all));
    }

    /// <summary>
    /// The id is set before the status, because SetStatus raises onPaid and the recorded event
    /// contains the id. The same call also enters the order in OrderManager.
    /// </summary>
    static Order Paid(string id)
    {
        var order = NewOrder();
        order.id = id;
        order.SetStatus(Order.Status.PAID);
        return order;
    }

    /// <summary>
    /// Keeps the callback and does not call it, so the checkout stays open until the test answers
    /// through the field.
    /// </summary>
    sealed class Page : Component, ICheckoutPage
    {
        public Action<Result>? answer;

        public void Open(JsonDict request, Action<Result> callback) => answer = callback;
    }
}
