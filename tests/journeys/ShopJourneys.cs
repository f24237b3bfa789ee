/*
 * Buys planet bundles in the client and follows the money from the store's sheet to the order, the
 * delivered planets, the toasts and the analytics reports. OpenShop and Buy bring a test to the
 * checkout, ReadToast reads what the player is told, and OrderNews records order events from the
 * moment it is called. Purchases and Reports read the sandbox's own records, so charges can be
 * counted apart from what the client believes. Many tests break a step on purpose, with a fault, a
 * restart or a change of player, and then require one charge and one delivery to the payer.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>
/// The newcomer is the payer whose planets are counted. The veteran serves as the next player on
/// the same device, who must neither receive nor hear of what the newcomer bought.
/// </summary>
public sealed class ShopJourneys
{
    [Fact]
    public void ABundleIsPaidDeliveredAndReported()
    {
        using var journey = new Journey();
        journey.SignUpAsNewcomer();
        OpenShop(journey);
        journey.Look("shop");
        Buy(journey, "explorer");
        journey.WaitFor("$14.99");
        journey.Look("shop_store_sheet");
        journey.Click("storePay");
        ReadToast(journey, "orderAccepted");
        var order = Assert.Single(OrderManager.orders);
        ReadToast(journey, "orderDelivered");
        // Delivery on the server is not enough: the client has to know of a planet and have come
        // to rest.
        journey.Until(() => journey.user.IsPlanet() && journey.isIdle);
        journey.Advance(4);
        journey.Look("shop_delivered");
        // The paid toast, now telling of the delivery, stays as it did.
        journey.Advance(Notification.readingTime);
        Assert.Contains(journey.ui.notifications.notifications, toast => toast.name == order.id);

        var sandbox = journey.sandbox;
        var planets = sandbox.HoldingsOf(sandbox.newcomer).planets;
        Assert.Equal(Order.Status.DELIVERED, order.status);
        Assert.Equal([PlanetRarity.Common, PlanetRarity.Common, PlanetRarity.Rare], planets.Select(planet => planet.rarity));
        Assert.All(planets, planet => Assert.NotNull(journey.user.GetPlanet(planet.galaxy, planet.number)));
        // The store holds a single purchase and it is confirmed, so the client has told the store
        // that it was handled.
        Assert.True(Assert.Single(Purchases(journey)).isConfirmed);

        var revenue = Assert.Single(Reports(journey, "purchases"));
        // The revenue is the price after the store's cut: 14.99 × 0.7 = 10.493.
        Assert.Equal((journey.user.address, "10.493"), (revenue.Text("buyerAccount"), $"{revenue.Find("revenue")}"));
        foreach (var sink in (string[])["social", "engine"])
        {
            var reports = Reports(journey, sink).Select(report => $"{report.json}").ToList();
            // Each of these marks must occur in exactly one report per sink, so a report sent
            // twice fails as surely as a missing one.
            Assert.All(["\"Start\"", "\"UserSignUp\"", nameof(ScreenPopupPlanetBundles), "\"amount\":10.493"],
                part => Assert.Single(reports, report => report.Contains(part)));
        }
        var login = Reports(journey, "engine").First(report => report.Text("kind") == "login");
        Assert.Equal(journey.user.address, login.Text("name"));
        // The first two characters are cut off the hex values, so that a match is found with or
        // without their prefix.
        string[] secrets = [User.Sign![2..], sandbox.newcomer.privateKey[2..], Core.build.s, "newcomer@example.com"];
        // Body and header values are searched together, as a secret could leave by either.
        Assert.All(sandbox.requests.Where(request => request.path.StartsWith("/analytics")), request =>
            Assert.DoesNotContain(secrets, (request.text + string.Concat(request.headers.Values)).Contains));
        Assert.DoesNotContain(journey.log, entry => entry.text.Contains("developerPayload"));
    }

    [Fact]
    public void CancellingShowsNothingAndARefusalSaysWhy()
    {
        using var journey = new Journey();
        OpenShop(journey);
        // Nobody is signed in yet, so this press leads to the choice of a wallet and not to the
        // store; the purchase has to be started again afterwards.
        Buy(journey, "settler");
        journey.ChooseWallet(Vek.BlockchainPlugin.Wallet.Names.VekWallet);
        journey.Click("Veteran");
        journey.Until(() => Core.user is not null && journey.isIdle);
        journey.DismissToasts();

        Buy(journey, "settler");
        journey.Click("cancel");
        journey.Advance(1);
        // A cancelled purchase leaves the shop in front and nothing running.
        Assert.True(journey.ui.screens.planetBundles.isCurrent && journey.isIdle);

        // The refusal is set in the store itself, so the sheet opens as usual and fails when it is
        // paid.
        journey.sandbox.Change(world => world.Get<AppStore>().outcome = AppStore.Outcome.PaymentDeclined);
        Buy(journey, "settler");
        journey.Click("storePay");
        journey.WaitFor("PaymentDeclined");
        Assert.Empty(Purchases(journey));
        Assert.Empty(OrderManager.orders);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaymentWithTheServerDownIsDeliveredOnceToItsPayerAfterASignOutAndARestart(bool quitsAtOnce)
    {
        using var journey = new Journey();
        var sandbox = journey.sandbox;
        journey.SignUpAsNewcomer();
        var veteransPlanets = sandbox.HoldingsOf(sandbox.veteran).planets.Length;
        // The order server stays out of reach until the veteran has signed in, while the store
        // goes on taking payments.
        using (sandbox.faults.Add("/order/", Fault.unreachable))
        {
            OpenShop(journey);
            Buy(journey, "settler");
            journey.Click("storePay");
            if (quitsAtOnce)
            {
                // The client is ended as soon as it has noted the order, before the player is told
                // that it could not be placed.
                journey.Until(() => OrderManager.orders.Count > 0);
            }
            else
            {
                journey.WaitFor("orderPaidNotPlaced");
                journey.Advance(1);
                journey.Look("shop_server_down");
            }
            journey.Restart();
            journey.Advance(11);
            Assert.Equal(journey.ui.screens.galaxy, journey.ui.current);
            // Signs the newcomer out with a paid order still undelivered.
            Core.main.UserReset();
            journey.SignInAsVeteran();
        }
        journey.Restart();
        // Listening starts after the restart, with the server back, so whatever is heard concerns
        // the order carried over.
        var news = OrderNews(journey);
        journey.Advance(21);
        // The order is the newcomer's: it waits for them through the veteran's sign-out, and the veteran is told nothing.
        Assert.Empty(news);
        Core.main.UserReset();
        SignInAsNewcomerAgain(journey);
        journey.Until(() => news.Count > 0);
        // Just the delivery: the payment was taken in before the listening began.
        Assert.Equal(["delivered, told"], news);
        // One more start, to show that a finished order is neither delivered nor reported again.
        journey.Restart();
        journey.Advance(11);

        Assert.Single(sandbox.HoldingsOf(sandbox.newcomer).planets);
        Assert.Equal(veteransPlanets, sandbox.HoldingsOf(sandbox.veteran).planets.Length);
        Assert.True(Assert.Single(Purchases(journey)).isConfirmed);
        // Quitting may cut the revenue report off, but it is never sent twice.
        Assert.InRange(Reports(journey, "purchases").Length, quitsAtOnce ? 0 : 1, 1);
    }

    [Theory]
    [InlineData("storePay")]
    [InlineData("cancel")]
    [InlineData("quit")]
    [InlineData("deferred")]
    public void APaymentWithoutAnAnswerIsChargedAndDeliveredOnce(string reaction)
    {
        using var journey = new Journey();
        journey.SignUpAsNewcomer();
        // Both branches leave the client without a verdict: a deferred purchase waits for
        // approval, while a dropped reply hides the outcome of the first request.
        if (reaction == "deferred")
            journey.sandbox.Change(world => world.Get<AppStore>().outcome = AppStore.Outcome.Deferred);
        else
            journey.sandbox.faults.Add("/store/buy", Fault.dropReply, times: 1);
        OpenShop(journey);
        Buy(journey, "settler");
        journey.Click("storePay");
        journey.WaitFor(reaction == "deferred" ? "PurchaseDeferred" : "storeNoAnswer");
        // The player may pay again, cancel, restart or simply wait. Whichever it is, the store
        // must end up with one purchase and the newcomer with one planet.
        if (reaction == "quit")
            journey.Restart();
        else if (reaction == "deferred")
            journey.Frame(seconds: 60);
        else
            journey.Click(reaction);

        journey.Until(() => journey.user.IsPlanet() && journey.isIdle);
        Assert.Single(Purchases(journey));
        Assert.Single(journey.sandbox.HoldingsOf(journey.sandbox.newcomer).planets);
    }

    [Fact]
    public void APurchaseApprovedAfterItsPayerSignedOutReachesThemAndTellsTheNextPlayerNothing()
    {
        using var journey = new Journey();
        var sandbox = journey.sandbox;
        journey.SignUpAsNewcomer();
        var veteransPlanets = sandbox.HoldingsOf(sandbox.veteran).planets.Length;
        sandbox.Change(world => world.Get<AppStore>().outcome = AppStore.Outcome.Deferred);
        OpenShop(journey);
        Buy(journey, "settler");
        journey.Click("storePay");
        journey.WaitFor("PurchaseDeferred");
        // Two popups lie over the galaxy, the notice and the shop's, and Escape closes one at a
        // time; the second between gives each time to appear.
        for (var popups = 0; popups < 2; popups++)
        {
            journey.Advance(1);
            journey.Press(Key.Escape);
        }
        journey.WaitForScreen(journey.ui.screens.galaxy);
        Core.main.UserReset();
        journey.SignInAsVeteran();
        var news = OrderNews(journey);
        var delivery = "";
        // The delivery is null while there is no order or it is not yet delivered. The assignment
        // inside the condition keeps the value for the checks below, and a second order would make
        // SingleOrDefault throw.
        journey.Until(() => (delivery = sandbox.Read(world => world.Get<Orders>().all.SingleOrDefault()?.delivery)) is not null,
            seconds: 120);
        journey.Advance(11);

        // The payment is heard while the veteran plays, but without a toast, and the delivery is
        // not announced yet.
        Assert.Equal(["paid"], news);
        Assert.Single(sandbox.HoldingsOf(sandbox.newcomer).planets);
        Assert.Equal(veteransPlanets, sandbox.HoldingsOf(sandbox.veteran).planets.Length);
        Assert.True(Assert.Single(Purchases(journey)).isConfirmed);
        // Nor is the transaction that delivered it the veteran's to follow.
        Assert.DoesNotContain(journey.ui.notifications.notifications, toast => toast.name == delivery);

        // The newcomer, back, is told of the delivery and follows its transaction.
        Core.main.UserReset();
        SignInAsNewcomerAgain(journey);
        // The same list goes on listening across the change of player, so the second entry is the
        // delivery, now told to its payer.
        journey.Until(() => news.Count == 2);
        Assert.Equal(["paid", "delivered, told"], news);
        journey.Until(() => journey.ui.notifications.notifications.Exists(toast => toast.name == delivery));
    }

    [Fact]
    public void APaymentThatTheStoreReportsWhileThePayerSignsInAgainIsToldToThem()
    {
        using var journey = new Journey();
        journey.SignUpAsNewcomer();
        OpenShop(journey);
        Buy(journey, "settler");
        // The client dies once the purchase request has been sent, so the store has the purchase
        // and the client has no answer to it.
        journey.KillOnceSent(journey.sandbox, "/store/buy", () => journey.Click("storePay"));
        // After the toasts have been set up, and before the first frame, in which the store reports the purchase.
        journey.Start(until: () => true);
        var news = OrderNews(journey);
        // Both the payment and the delivery are news to this start, and both come with a toast
        // since the payer is signing in again.
        journey.Until(() => news.Count == 2);

        Assert.Equal(["paid, told", "delivered, told"], news);
        Assert.Single(journey.sandbox.HoldingsOf(journey.sandbox.newcomer).planets);
    }

    [Fact]
    public void AStoredLoginThatTheServerRefusesFollowsNothingOfItsPlayerUntilTheyAreBack()
    {
        using var journey = new Journey();
        var sandbox = journey.sandbox;
        journey.SignUpAsNewcomer();
        OpenShop(journey);
        Buy(journey, "settler");
        journey.KillOnceSent(sandbox, "/store/buy", () => journey.Click("storePay"));
        journey.ExpectErrors("/user/me");
        // Refuses the stored login just once, so the newcomer's later sign-in goes through.
        sandbox.faults.Add("/user/me", Fault.Refuse(403, "you are banned"), times: 1);
        journey.Start(until: () => true);
        var news = OrderNews(journey);
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        var delivery = "";
        // Waits until the server has delivered, although nobody is signed in; otherwise the
        // silence checked below could just mean that nothing had happened.
        journey.Until(() => (delivery = sandbox.Read(world => world.Get<Orders>().all.SingleOrDefault()?.delivery)) is not null,
            seconds: 120);
        journey.Advance(11);

        var order = Assert.Single(OrderManager.orders);
        // Run twice, with nobody signed in and then under the veteran. It looks at the three
        // places where the order could surface: the events, the toasts and the followed
        // transactions.
        void AssertNothingOfTheNewcomersIsFollowed()
        {
            Assert.DoesNotContain(news, what => what.StartsWith("delivered"));
            Assert.DoesNotContain(journey.ui.notifications.notifications,
                toast => toast.name == order.id || toast.name == delivery);
            Assert.DoesNotContain(TransactionManager.transactions, tx => tx.hash == delivery);
        }
        Assert.Null(Core.user);
        // The refused player's address is still stored although there is no user, so the address
        // alone does not tell that its owner is signed in. Case is ignored because hex addresses
        // may differ in it.
        Assert.Equal(sandbox.newcomer.address, User.Address, ignoreCase: true);
        AssertNothingOfTheNewcomersIsFollowed();

        // Nor under the next player, whose sign-in found nobody to sign out.
        journey.SignInAsVeteran();
        journey.Advance(11);
        AssertNothingOfTheNewcomersIsFollowed();

        Core.main.UserReset();
        SignInAsNewcomerAgain(journey);
        // Waits for the delivery by its beginning, as a payment may or may not stand before it in
        // the list.
        journey.Until(() => news.Exists(what => what.StartsWith("delivered")));
        Assert.Equal("delivered, told", Assert.Single(news, what => what.StartsWith("delivered")));
        journey.Until(() => journey.ui.notifications.notifications.Exists(toast => toast.name == delivery));
    }

    [Fact]
    public void AStoreThatWasDownAtTheStartSellsOnceItIsBack()
    {
        using var journey = new Journey(starts: false);
        journey.ExpectErrors("MobileStores - Failed to initialize");
        // The fault has to be in place before Start, as it is the client's first request to the
        // store that must fail.
        journey.sandbox.faults.Add("/store/", Fault.unreachable, times: 1);
        journey.Start();
        Assert.False(journey.CanClick("navigationShop"));
        OpenShop(journey);
        journey.WaitFor("4.99 USD");
    }

    [Fact]
    public void SeveralProvidersAreOfferedAndNoneClosesTheShop()
    {
        // The configuration reads this variable when it runs, so changing it before Restart takes
        // the store away from the next start.
        var hasStore = true;
        using var journey = new Journey(configure: () =>
        {
            if (!hasStore)
                AppSettings.Get<PaymentSettings>().storeUrl = "";
        });
        journey.SignUpAsNewcomer();
        // Providers added by hand also have to be initialised by hand, and this happens before the
        // shop is opened and a choice is offered.
        PaymentProvider.all.AddRange([Scene.Create(new CardPay()), Scene.Create(new DebugProvider())]);
        PaymentProvider.all.ForEach(provider => provider.Init());
        Configurator.instance.appInfo.products.RemoveAt(2);
        OpenShop(journey);
        Buy(journey, "settler");
        journey.WaitFor("MasterCard");
        journey.Look("shop_providers");
        // Leaves the choice of provider without paying; the three planets below come from the
        // explorer bundle alone.
        journey.Press(Key.Escape);
        Buy(journey, "explorer");
        journey.Click("DebugProvider");
        ReadToast(journey, "orderDelivered");
        Assert.Equal(3, journey.sandbox.HoldingsOf(journey.sandbox.newcomer).planets.Length);

        hasStore = false;
        journey.Restart();
        journey.WaitFor("galaxyHypermarketClosed");
        Assert.False(journey.CanClick("navigationShop"));
    }

    [Fact]
    public void ACheckoutThatBreaksDownSaysSoAndLeavesNoOrderOpen()
    {
        using var journey = new Journey();
        journey.SignUpAsNewcomer();
        // The provider below throws on purpose, and the journey has to put up with that instead of
        // failing.
        journey.allowsExceptions = true;
        PaymentProvider.all.Add(Scene.Create(new BrokenProvider()));
        PaymentProvider.all.ForEach(provider => provider.Init());
        OpenShop(journey);
        Buy(journey, "settler");
        journey.Click("DebugProvider");
        journey.WaitFor("Unknown");
        journey.Look("shop_checkout_broken");

        // The broken checkout must let go of the client: nothing keeps running and no half-made
        // order stays behind.
        Assert.True(journey.isIdle);
        Assert.Empty(OrderManager.orders);
    }

    /// <summary>
    /// Clears old toasts first, so that what a test reads later comes from its purchase. The shop
    /// must be reachable from the current screen.
    /// </summary>
    static void OpenShop(Journey journey)
    {
        journey.DismissToasts();
        journey.Click("navigationShop");
        journey.WaitForScreen(journey.ui.screens.planetBundles);
    }

    /// <summary>Waits for a toast, which goes to the pile over the shop, and reads it there.</summary>
    static void ReadToast(Journey journey, string title)
    {
        var toasts = journey.ui.notifications;
        // Waiting for the toast alone is too early: the pile must also accept the pointer, or
        // hovering over it would not unfold it.
        journey.Until(
            () => toasts.notifications.Exists(toast => toast.toast.title == title.Localize()) && !toasts.pile.ignoresPointer,
            what: $"a toast \"{title}\" in the pile");
        journey.MoveTo(toasts.pile.button.pixelRect.center);
        journey.WaitFor(title);
        // The pointer goes back over the shop, so the pile is not held open for the next step.
        journey.MoveTo(journey.ui.screens.planetBundles.view.pixelRect.center);
    }

    /// <summary>
    /// The newcomer's account exists by now, so it is picked from the sign-in rather than signed
    /// up. Whoever was signed in has to be signed out first.
    /// </summary>
    static void SignInAsNewcomerAgain(Journey journey)
    {
        journey.BeginSignIn();
        journey.Click("Newcomer");
        journey.Until(() => Core.user is not null && journey.isIdle);
    }

    /// <summary>
    /// Presses the button on one product's card and leaves the payment to the caller. Single fails
    /// if the product has no card or several.
    /// </summary>
    static void Buy(Journey journey, string productId) =>
        journey.Click("shopBuy", journey.ui.screens.planetBundles.productViews.Single(card => card.product.id == productId));

    /// <summary>The order events from now on, each with whether the player was then shown a toast of that order.</summary>
    static List<string> OrderNews(Journey journey)
    {
        List<string> news = [];
        // The toast is looked for while the event is being raised. Handlers run in the order they
        // were added, so the toasts must already be listening when OrderNews is called, or a told
        // order would be noted as untold.
        void Hear(string what, Order order) =>
            news.Add(journey.ui.notifications.notifications.Exists(toast => toast.name == order.id) ? $"{what}, told" : what);
        Order.onPaid += order => Hear("paid", order);
        Order.onDelivered += order => Hear("delivered", order);
        return news;
    }

    static PurchaseRow[] Purchases(Journey journey) => journey.sandbox.Read(world => world.Get<AppStore>().purchases.ToArray());

    static Fields[] Reports(Journey journey, string sink) =>
        journey.sandbox.Read(world => world.Get<AnalyticsSinks>().ReportsTo(sink));

    /// <summary>
    /// Goes by the DebugProvider name, so the test presses that button to reach a checkout that
    /// fails.
    /// </summary>
    sealed class BrokenProvider : PaymentProvider
    {
        public override Names name => Names.DebugProvider;

        public override double GetFee(Product product) => 0;

        /// <summary>
        /// The yield makes this an iterator, so the exception comes when the routine is run and not
        /// when it is created. An order without a payer ends quietly.
        /// </summary>
        protected override Routine OpenCheckoutTask(Order order)
        {
            if (order.payer is not null)
                throw new InvalidOperationException("The payment page fell over");
            yield break;
        }
    }
}
