/*
 * Follows energy and KRL through buildings, factories, tokens, the shop and the market. Refuses
 * expects an error from the game server and Reverts one from a contract, each with its reason.
 * Amounts are mostly tried one step beyond the limit first and then within it, so both sides of a
 * rule are covered. Energy reads an account as energy, KRL and KRL on sale, in that order, and
 * Quote turns a price query into the lists that a purchase needs.
 */
using Sandbox;
using static Tests.SandboxClient;

namespace Tests;

public class SandboxEnergyTests : SandboxRig
{
    /// <summary>
    /// Creating gives level 0, and each turn of the loop upgrades by one until topLevel. The wallet
    /// is that of the site's owner, which pays 2 energy at each step.
    /// </summary>
    [Theory]
    [InlineData("factory", "Quarry", 2)]
    [InlineData("factory", "Prospect", 2)]
    [InlineData("gate", "Abyss", 1)]
    [InlineData("gate", "Company_Well", 1)]
    public void ABuildingRisesLevelByLevel(string kind, string name, int topLevel)
    {
        var site = sandbox.Planet(name);
        var body = new { galaxyId = 0, planetNumber = site.number, wallet = site.owner, krl = 2 };
        Refuses("nothing is built here", veteran, $"/{kind}/upgrade", body);
        Refuses("not enough energy", veteran, $"/{kind}/create", body with { krl = 1501 });
        Refuses($"a {kind} cannot be built here", veteran, $"/{kind}/create",
            body with { planetNumber = NumberOf("Haven"), wallet = veteran.address });

        var building = veteran.Ask($"/{kind}/create", body)[kind]!;
        for (var level = 1; level <= topLevel; level++)
        {
            Refuses("the building is not finished", veteran, $"/{kind}/upgrade", body);
            // The clock moves exactly to the finishing date, at which the building already counts
            // as finished.
            time.Advance(TimeSpan.FromMilliseconds((long)building["pDate"]! - now));
            // The cost and the stock are read before the upgrade. The clock stands still until the
            // stock is read again, so the difference is the cost alone.
            var (cost, stock) = (building["uRes"]!.AsObject(), Stock());
            building = veteran.Ask($"/{kind}/upgrade", body)[kind]!;
            Assert.All(cost, item => Assert.Equal(stock[int.Parse(item.Key)] - (long)item.Value!, Stock()[int.Parse(item.Key)]));
        }

        Assert.Equal((topLevel, now + 151_200), ((int)building["lvl"]!, (long)building["pDate"]!));
        // There is one payment for creating and one for each upgrade: with topLevel 2 that is 3 ×
        // 2, which leaves 1494.
        Assert.Equal(1500 - 2 * (topLevel + 1), Of(site.owner).account.energy);
        // An hour is longer than the 151.2 seconds of building time, so the refusal comes from the
        // level and not from unfinished work.
        time.Advance(TimeSpan.FromHours(1));
        Refuses("the building is at its highest level", veteran, $"/{kind}/upgrade", body);

        Dictionary<int, long> Stock() => sandbox.Read(world => world.Get<Planets>().Stock(site.owner, 0));
    }

    [Fact]
    public void FactoriesYieldUpToTheirCapacityTimeShareAndResources()
    {
        var all = new { galaxyId = 0, wallet = veteran.address };
        Assert.Equal(2 + 4, (int)veteran.Ask("/factory/produceall", all)["collected"]!);
        // The first collection took what was there, and no time has passed since.
        Refuses("there is no energy to collect", veteran, "/factory/produceall", all);

        time.Advance(TimeSpan.FromMinutes(6));
        var forge = new { galaxyId = 0, planetNumber = NumberOf("Forge"), wallet = veteran.address };
        Assert.Equal(1, (int)veteran.Ask("/factory/produce", forge)["collected"]!);
        // The account has 1500 + 6 + 1. The planet keeps its own total of the energy that it
        // yielded, here 3.
        Assert.Equal((1507, 3), (Of(veteran).account.energy, sandbox.Planet("Forge").energy));

        // Forge is set to 29 units yielded. The test route then gives 1 more, although the clock
        // has not moved since the last collection.
        sandbox.Change(world => world.Get<Planets>().Put(world.Get<Planets>().Named("Forge")! with { energy = 29 }));
        Assert.Equal(1, (int)veteran.Ask("/factory/test/produce", forge)["collected"]!);

        newcomer.SignUp("Ada");
        Do(veteran, veteran.Call("planet.transferFrom", veteran.address, newcomer.address, NumberOf("Foundry")));
        Refuses("there is no energy to collect", newcomer, "/factory/produceall", all with { wallet = newcomer.address });
    }

    [Fact]
    public void EnergyBecomesTokensOnlyByAPermitAndComesBackFreely()
    {
        Refuses("not enough energy", veteran, "/token/krl/tokenize", new { wallet = veteran.address, amount = 1501 });
        Refuses("invalid amount", veteran, "/token/krl/gift",
            new { wallet = veteran.address, amount = -5, to = newcomer.address });
        var permit = Hex.Bytes((string)veteran.Ask("/token/krl/tokenize",
            new { wallet = veteran.address, amount = 100 })["psw"]!);
        // The permit holds for one amount and one caller: 101 fails, and so does 100 when the
        // corporation sends it.
        Reverts("invalid signature", veteran, veteran.Call("krlTokenFactory.tokenize", 101, permit));
        Reverts("invalid signature", veteran, veteran.CallCorporation(0, "tokenize", 100, permit));

        Do(veteran, veteran.Call("krlTokenFactory.tokenize", 100, permit));
        Do(veteran, veteran.Call("krlToken.transfer", newcomer.address, 30));
        Do(newcomer, newcomer.Call("krlTokenFactory.detokenize", 10));

        Reverts("not enough KRL", newcomer, newcomer.Call("krlTokenFactory.detokenize", 21));
        // The veteran had 300 KRL, gained 100 and gave away 30, which makes 370. The newcomer
        // turned 10 of the 30 received into energy and keeps 20, so 21 was one too many.
        Assert.Equal(((1400, 370, 0), (10, 20, 0)), (Energy(veteran.address), Energy(newcomer.address)));
    }

    [Fact]
    public void TheShopSellsItsStockAtItsPrice()
    {
        Reverts("the payment is too small", newcomer, newcomer.Call("krlDevShop.buyEnergy", 10, false).Paying(0.49m));
        // This order brings no payment and is still refused for the stock, so the stock is checked
        // before the money.
        Reverts("the shop has not so much left", newcomer, newcomer.Call("krlDevShop.buyEnergy", 2001, false));

        // A unit costs 0.05. The flag true delivers KRL, and false delivers energy.
        Do(newcomer, newcomer.Call("krlDevShop.buyEnergy", 10, true).Paying(0.5m));

        Assert.Equal(((0, 10, 0), 1990), (Energy(newcomer.address), (int)Overview()["energyShopAmount"]!));
    }

    [Fact]
    public void TheMarketFillsFromTheCheapestOffersAsFarAsTheyGo()
    {
        Reverts("invalid price", veteran, veteran.Call("krlMarketplace.sellTokens", 50, 0));
        Do(veteran, veteran.Call("krlMarketplace.sellTokens", 50, Wei(0.5m)));
        // The new price applies to the offer that already stands. After 20 are returned, 30 remain
        // on sale at 0.001.
        Do(veteran, veteran.Call("krlMarketplace.setTokenPrice", Wei(0.001m)));
        Do(veteran, veteran.Call("krlMarketplace.returnTokens", 20));
        newcomer.SignUp("Ada");
        var seller = Of(veteran).ether;

        var (sellers, amounts, total) = Quote(newcomer, newcomer.address, 1000);
        // Only 230 of the 1000 asked for are on sale. The veteran is the cheapest and comes first
        // with 30 for 0.03; the other 200 cost 4.42.
        Assert.Equal((veteran.address, 230, 4.45m), (sellers[0], amounts.Sum(), total));
        var order = newcomer.Call("krlMarketplace.buyTokens", sellers, amounts, false);
        Reverts("the payment is too small", newcomer, order.Paying(total - 0.000001m));
        Do(newcomer, order.Paying(total));

        Assert.Equal(((230, 0, 0), (1500, 270, 0)), (Energy(newcomer.address), Energy(veteran.address)));
        // The seller gets the price less 5%.
        Assert.Equal(seller + 0.03m * 0.95m, Of(veteran).ether);
        Reverts("not so much is on sale", newcomer, order.Paying(total));
    }

    [Fact]
    public void ACorporationPaysNoMoreThanItsQuote()
    {
        var helix = Corporations.AddressOf(0);
        var (sellers, amounts, total) = Quote(veteran, helix, 50);
        // The last argument is the most that the corporation will pay, and a limit of 0.01 below
        // the quote stops the purchase.
        Reverts("the payment is too small", veteran,
            veteran.CallCorporation(0, "buyTokens", sellers, amounts, true, Wei(total - 0.01m)));

        Do(veteran, veteran.CallCorporation(0, "buyTokens", sellers, amounts, true, Wei(total)));
        Do(veteran, veteran.CallCorporation(0, "sellTokens", 5, Wei(1)));

        // The corporation had 200 KRL, bought 50 and put 5 up for sale, which leaves 245 and 5.
        // The price came out of its own 20.
        Assert.Equal(((1500, 245, 5), 20 - total), (Energy(helix), Of(helix).ether));
    }

    (long, long, long) Energy(string address) =>
        (Of(address).account.energy, Of(address).account.krl, Of(address).account.krlOnSale);

    /// <summary>
    /// Sellers and amounts are read from the same object in the same order, so equal positions
    /// belong together. The total arrives in millionths and is divided by 1e6.
    /// </summary>
    static (string[] sellers, long[] amounts, decimal total) Quote(SandboxClient client, string wallet, long amount)
    {
        var quote = client.Ask("/token/krl/buy", new { wallet, amount });
        var sellers = quote["sellers"]!.AsObject();
        return ([.. sellers.Select(each => each.Key)], [.. sellers.Select(each => (long)each.Value!["amount"]!)],
            (long)quote["totalPrice"]! / 1e6m);
    }
}
