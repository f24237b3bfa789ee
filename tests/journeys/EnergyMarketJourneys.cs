/*
 * Buys and sells through the popups of the energy screen and checks money, balances and offers in
 * the sandbox after each commit. The shop has a fixed price and a limited stock, whereas the
 * market fills an order from several offers, so its price comes as a quote from the server. The
 * market starts with 40 tokens at 0.018, 60 at 0.02 and 100 at 0.025, and the expected prices
 * follow from filling the cheapest first.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>Buying energy from the shop and the market, and selling tokens there.</summary>
public sealed class EnergyMarketJourneys
{
    const string quoteRoute = "/token/krl/buy";

    [Fact]
    public void The_shop_sells_no_more_than_its_stock_as_energy_or_as_tokens()
    {
        using var journey = new EnergyJourney();
        journey.Click("energyShopBuy");
        // Twenty digits do not fit into a long, so the input must cut them to the stock of 2000
        // rather than overflow.
        journey.Fill("energyAmount", "99999999999999999999");
        Assert.Equal("2000", journey.Find<TextInput>("energyAmount").text);
        journey.Fill("energyAmount", "0");
        Assert.False(journey.CanClick("buyAsEnergy"));
        journey.Fill("energyAmount", "30");
        journey.Look("energy_shop");
        Assert.Equal(1.5m, journey.Commit("buyAsEnergy").money);

        journey.Click("energyShopBuy");
        // The amount is not filled in again: the popup still has the 30 from before. Two purchases
        // of 30 leave 1940 of 2000.
        journey.Commit("buyAsKrl");
        Assert.Equal((1530, 330, 0), journey.stock);
        journey.WaitFor("1940 KRL");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_market_fills_what_it_can_and_pays_the_sellers(bool forCorporation)
    {
        // The whole market: 0.72 + 1.2 + 2.5 = 4.42 for 200 tokens.
        const decimal total = 40 * 0.018m + 60 * 0.02m + 100 * 0.025m;
        using var journey = new EnergyJourney(forCorporation);
        // Both holdings are taken before the purchase, as the later checks measure differences
        // from them.
        var seller = journey.sandbox.HoldingsOf(journey.sandbox.Read(world => world.Get<EnergyMarket>().offers.First().address));
        var buyer = journey.holdings;
        journey.Click("marketplaceBuy");
        journey.Fill("energyAmount", "500");
        journey.WaitFor("energyOnlySoMany");
        Assert.Equal("200", journey.Find<TextInput>("energyAmount").text);
        journey.Look("energy_market_buy");

        // A corporation pays from its own ether, so the transaction itself carries no money, while
        // a player sends the full price along.
        Assert.Equal(forCorporation ? 0 : total, journey.Commit("buyAsEnergy").money);
        Assert.Equal(buyer.account.energy + 200, journey.stock.energy);
        // The buyer's ether falls by the total. Only a player's may fall by up to 0.01 more.
        Assert.InRange(buyer.ether - journey.holdings.ether, total, total + (forCorporation ? 0 : 0.01m));
        var paid = journey.sandbox.HoldingsOf(seller.address);
        // The first seller had 40 tokens at 0.018 and gets 95 percent of 0.72, which is 0.684.
        Assert.Equal((0, seller.ether + 40 * 0.018m * 0.95m), (paid.account.krlOnSale, paid.ether));

        journey.Click("marketplaceBuy");
        journey.WaitFor("energyNoneOnSale");
        Assert.False(journey.CanClick("buyAsKrl"));
    }

    /// <summary>
    /// Each part makes the last quote invalid in another way: a changed amount, a refused request,
    /// a malformed answer and another account. Buying by either button must stay closed until a
    /// fitting quote arrives.
    /// </summary>
    [Fact]
    public void Buying_waits_for_a_quote_for_this_amount_and_this_account()
    {
        using var journey = new EnergyJourney();
        var faults = journey.sandbox.faults;
        journey.Click("marketplaceBuy");
        journey.Fill("energyAmount", "1");
        journey.Until(CanBuy);

        journey.WhileHolding(quoteRoute, () =>
        {
            // Typed after the 1, this makes 10 and later 100. Only the price for 100 may count at
            // the end: 40 * 0.018 + 60 * 0.02 = 1.92.
            journey.Type("0");
            Assert.False(CanBuy());
            journey.Advance(0.5);
            journey.Type("0");
            journey.Look("energy_market_quoting");
            Assert.False(CanBuy());
        });
        journey.WaitFor("1.92");

        journey.ExpectErrors(quoteRoute);
        faults.Add(quoteRoute, Fault.Refuse(), times: 1);
        journey.Fill("energyAmount", "50");
        journey.WaitFor("internal error");
        journey.Click("close");
        journey.WaitForScreen(journey.ui.popups.energyBuy);
        // An answer with nothing but a total is rejected as corrupted and must not open the
        // buttons. The fault is used up after one request, so the second requote succeeds.
        faults.Add(quoteRoute, Fault.Answer("""{ "totalPrice": 5 }"""), times: 1);
        Assert.False(CanBuy());
        journey.Click("marketplaceRequote");
        journey.WaitFor("corrupted");
        Assert.False(CanBuy());
        journey.Click("marketplaceRequote");
        journey.Until(CanBuy);

        journey.WhileHolding(quoteRoute, () =>
        {
            // The same popup opens for the corporation while its quote is held. The quote that the
            // veteran already had for 50 must not count for it.
            journey.Open(journey.ui.popups.energyBuy,
                new() { ["account"] = Corp.Get(0), ["from"] = journey.ui.screens.energy.marketplaceView });
            journey.Advance(0.5);
            Assert.False(CanBuy());
            journey.Press(Key.Escape);
            journey.WaitForScreen(journey.ui.screens.energy);
        });
        journey.Click("marketplaceBuy");
        // Fifty tokens cost 40 * 0.018 + 10 * 0.02 = 0.92.
        Assert.Equal(0.92m, journey.Commit("buyAsKrl").money);
        Assert.Equal((1500, 350, 0), journey.stock);

        bool CanBuy() => journey.CanClick("buyAsKrl") || journey.CanClick("buyAsEnergy");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tokens_are_offered_repriced_and_taken_back_but_never_for_nothing(bool forCorporation)
    {
        using var journey = new EnergyJourney(forCorporation);
        var (energy, krl, _) = journey.stock;
        journey.Click("sell");
        journey.Fill("marketplaceOnSale", "50");
        Assert.False(journey.CanClick("marketplaceOffer"));
        // Zero, a lone point, a fraction with seven decimals and a number too large are all
        // refused. The complaint goes away as the next price is typed and comes back at Enter, and
        // a press on the button leaves the journey idle, so nothing is sent.
        foreach (var worthless in new[] { "0", ".", "0.0000001", "99999999999999999999" })
        {
            journey.Fill("energyUnitPrice", worthless);
            Assert.False(journey.Sees("amountOutOfRange"));
            journey.Press(Key.Enter);
            journey.WaitFor("amountOutOfRange");
            journey.Click("marketplaceOffer");
            Assert.True(journey.isIdle);
        }
        journey.Fill("energyUnitPrice", "0.017001");
        journey.Look("energy_market_sell");
        journey.Commit("marketplaceOffer");
        Assert.Equal(((energy, krl - 50, 50), 0.017001m), (journey.stock, journey.holdings.account.krlPrice));

        journey.Click("sell");
        // The price still equals the one on offer, so there is nothing to reprice.
        Assert.False(journey.Find<Button>("marketplaceReprice").interactable);
        journey.Fill("energyUnitPrice", "0.03");
        journey.Commit("marketplaceReprice");
        Assert.Equal(((energy, krl - 50, 50), 0.03m), (journey.stock, journey.holdings.account.krlPrice));

        journey.Click("sell");
        // The field states how much shall be on sale in all, not the change: going from 50 to 80
        // offers 30 more, and going from 80 to 30 takes 50 back.
        journey.Fill("marketplaceOnSale", "80");
        journey.Commit("marketplaceOffer");
        journey.Click("sell");
        journey.Fill("marketplaceOnSale", "30");
        journey.Commit("marketplaceTakeBack");
        Assert.Equal((energy, krl - 30, 30), journey.stock);
    }
}
