/*
 * Follows one purchase from registration to ownership, once per wallet and once with a restart in
 * the middle. The player filters and sorts the offers, buys one while mining is paused, and sees
 * the purchase complete when mining resumes. The holdings read before and after frame the whole
 * path, so the final checks compare the chain and not just the screens.
 */
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>From the first start to owning a planet.</summary>
public sealed class MainRoadJourneys
{
    [Theory]
    [InlineData(Wallet.Names.VekWallet, false)]
    [InlineData(Wallet.Names.Hosted, false)]
    [InlineData(Wallet.Names.VekWallet, true)]
    public void A_new_player_finds_a_planet_buys_it_and_owns_it_after_a_restart(Wallet.Names wallet, bool restartsWhilePending)
    {
        using var journey = new Journey(planetCount: 1500);
        if (wallet == Wallet.Names.Hosted)
            journey.RegisterWithHostedWallet();
        else
            journey.SignUpAsNewcomer();
        journey.DismissToasts();
        var before = journey.sandbox.HoldingsOf(journey.user.address);

        journey.Click("navigationPlanets");
        journey.Click("planetsOnSale");
        journey.WaitForPlanetList();
        journey.Look("planets_on_sale");
        journey.Choose("anyRarity", "Common");
        journey.Choose("NewestFirst", "CheapestFirst");
        journey.WaitForPlanetList();
        // The pointer has to be over the list for the wheel to scroll it.
        journey.MoveTo(App.displaySize / 2);
        journey.Wheel(-5);
        journey.Wheel(-5);
        var offers = journey.ui.screens.planets.planetGrid.views.Select(row => row.planet).ToList();
        Assert.All(offers, offer => Assert.Equal(Planet.Rarity.Common, offer.rarity));
        // Prices are compared at three decimals, so 0.5012 and 0.5014 count as equal. OrderBy is
        // stable and leaves such rows in their listed order.
        Assert.Equal(offers.OrderBy(offer => Math.Round(offer.auction!.price, 3)), offers);

        var number = offers[12].number;
        journey.Click($"{number}");
        var screen = journey.WaitForScreen(journey.ui.screens.planet);
        journey.Look("planet_for_sale", settleSeconds: 1.5);
        // Has to come before the purchase: it keeps the transaction pending for the checks and the
        // restart below.
        journey.sandbox.miningPaused = true;
        var price = screen.planet.auction!.price;
        journey.Click("buyFor");
        var bid = journey.ConfirmInWallet().money;
        // The wallet is asked for about 0.001 more than the price on show, in at most six
        // decimals: a price of 0.5 gives a bid near 0.501.
        Assert.InRange(bid - price, 0.00099m, 0.00101m);
        Assert.Equal(Math.Round(bid, 6), bid);
        Assert.False(journey.Find<Button>("PlanetAuctionBuy_Pending", screen.view).interactable);
        journey.Look("planet_buying");
        if (restartsWhilePending)
        {
            journey.Restart($"https://astravel.example/?planet={number}");
            screen = journey.WaitForScreen(journey.ui.screens.planet);
            Assert.False(journey.Find<Button>("PlanetAuctionBuy_Pending", screen.view).interactable);
        }

        journey.sandbox.miningPaused = false;
        journey.WaitForSync(keepsToasts: true);
        journey.WaitFor("PlanetAuctionBuy_Success");
        Assert.True(journey.CanClick("sell") && !journey.Sees("buyFor"));
        journey.Look("planet_bought");

        journey.Restart();
        journey.DismissToasts();
        journey.Click("navigationPlanets");
        journey.Click("planetsMine");
        journey.WaitForPlanetList();
        Assert.Equal([number], journey.listedPlanets);
        var after = journey.sandbox.HoldingsOf(journey.user.address);
        Assert.Equal(number, Assert.Single(after.planets).number);
        // The range leaves room below for the added 0.001 and above for costs.
        Assert.InRange(before.ether - after.ether, price - 0.001m, price + 0.01m);
    }
}
