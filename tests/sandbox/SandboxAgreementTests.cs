/*
 * Signs a veteran in through a Journey and compares what the game shows or works out with what the
 * sandbox holds or charges. xUnit builds a new instance for each test, so each starts from a fresh
 * world of 300 planets and no trade or vote carries over. Transactions go out through
 * Core.blockchainManager, are confirmed in the wallet and reach the game's data with a sync. Send
 * joins these steps and returns the hash, by which a test can find the entry in the game's lists.
 */
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>The game and the sandbox share no code, so each rule that both work out is held against the other here.</summary>
public sealed class SandboxAgreementTests : IDisposable
{
    readonly Journey game = new(planetCount: 300);

    public SandboxAgreementTests() => game.SignInAsVeteran();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheGameReadsTheWholeWorld()
    {
        var holdings = game.sandbox.HoldingsOf(game.sandbox.veteran);
        // The shares can arrive later than the sign-in, and the assertions below rely on them.
        game.Until(() => game.user.corpsShares.Count > 0);

        Assert.Equal(["Ethereum", "Matic", "Matic"], Galaxy.all.Select(galaxy => $"{galaxy.blockchain.name}"));
        Assert.Equal(holdings.planets.Length, game.user.planetCount);
        Assert.Equal([0, 1, 2, 3, 4], game.user.spaceships.Select(ship => ship.rank.number));
        Assert.Equal((1500, 300, 100m),
            (game.user.energy, game.user.krl, game.user.blockchainBalances[Galaxy.all[0].blockchain]));
        Assert.Equal([55, 20, 8, 0], Corp.all.Select(game.user.GetCorpShareAmount));
        Assert.Equal([0], game.user.corpsHeaded);
        Assert.All(Corp.all, corp => Assert.NotEmpty(corp.sharesSale!));
        Assert.Equal(2, Contest.all.Count(contest => contest.isActive && contest.prize?.planet != null));
        Assert.Equal("Plasma", Galaxy.all[0].GetWay(game.user.GetPlanet("Threshold")!)!.sector.galaxy.name);
        Assert.Equal(Galaxy.planetsWithTerminal.Order(),
            Legend.all.Where(legend => legend.code != "").Select(legend => legend.name).Order());

        // Lines for which the game has no text are left out of the count, so an entry of the
        // sandbox's history that the game cannot put into words makes the numbers differ.
        var lines = game.user.transactions.Select(line => new Tx(line)).ToList();
        Assert.Equal(holdings.history.Length, lines.Count(line => line.GetLocalizedMessage() != ""));
        Assert.NotNull(Assert.Single(lines, line => line.shipWrecks > 0).sector);
    }

    /// <summary>
    /// Works through the planets of the first galaxy where the game allows a factory, and compares
    /// factory and gate costs resource by resource. The sandbox's figures come from BuildingCosts
    /// and Salvage, the game's from Core.balance.
    /// </summary>
    [Fact]
    public void BothSidesNameTheSamePrices()
    {
        var balance = Core.balance;
        foreach (var planet in game.user.galaxiesPlanets![Galaxy.all[0]].Where(balance.buildings.factory.IsCanBuild))
        {
            Assert.Equal(BuildingCosts.NewFactory(game.sandbox.Planet(planet.number)),
                Amounts(balance.buildings.factory.GetResourcesToNextBuild(planet, null)));
            Assert.Equal(BuildingCosts.Gate(planet.number, level: 0),
                Amounts(balance.buildings.gate.GetResourcesToNextBuild(planet, null)));
        }
        // The sandbox takes the 2 and the wrecks apart, while the game takes their sum: for 3
        // wrecks, Cost(2, 3) is held against TransportResources(5).
        Assert.All(Enumerable.Range(1, 30), wrecks =>
            Assert.Equal(Salvage.Cost(2, wrecks), Amounts(balance.spaceshipWrecks.TransportResources(2 + wrecks))));

        // The order of the resources does not matter in a dictionary. A cost of null or a resource
        // listed twice throws and so fails the test.
        static Dictionary<int, long> Amounts(List<Resource>? cost) =>
            cost!.ToDictionary(item => (int)item.id, item => item.value);
    }

    [Fact]
    public void TheGameNeverShowsMoreThanTheSandboxHoldsAndHardlyLess()
    {
        // One frame spans all 45 days, so small differences in rate or rounding have time to add
        // up.
        game.Frame(seconds: TimeSpan.FromDays(45).TotalSeconds);
        var address = game.user.address;
        var (knowledge, stock) = game.sandbox.Read(world =>
            (world.Get<Accounts>().SettleKnowledge(address).knowledge, world.Get<Planets>().Stock(address, galaxy: 0)));

        // The upper bound is exact, because a player who sees more than the sandbox holds would be
        // refused when spending it. The lower bound allows a lag of a thousandth.
        Assert.InRange(game.user.GetKnowledge(Zet.ServerTime.now), knowledge * 0.999, knowledge);
        // The difference is stock minus display: with 1000 in stock, 980 shown passes, while 979
        // and 1001 fail.
        Assert.All(game.user.UpdateAndGetResources(Galaxy.all[0]), shown =>
            Assert.InRange(stock[shown.Key.id] - shown.Value.amount, 0, 20));
    }

    [Fact]
    public void APlanetIsOwnedWithinAboutFifteenSecondsOfTheConfirmation()
    {
        var bargain = game.sandbox.Planet("Bargain").number;
        Core.blockchainManager.TryTransactionSend(new Tx("PlanetAuctionBuy", Galaxy.all[0], new() { ["planetId"] = bargain }, 1));
        game.ConfirmInWallet();
        // The 16 seconds start after the wallet has confirmed, so the time spent in the wallet
        // does not count.
        game.Until(() => game.user.GetPlanet(0, bargain) != null, seconds: 16);
    }

    [Fact]
    public void ElectionsThatWereLoadedFollowAVoteAndItsWithdrawal()
    {
        var (corp, chain) = (Corp.all[2], Galaxy.all[0].blockchain);
        // An empty list stands for elections that were loaded and had no candidates, so the vote
        // below has a list to be added to.
        corp.SetHeadElections([]);

        Send(new Tx("CorpHeadVoteAdded", chain, corp.address, new() { ["wallet"] = game.user.address }));
        Assert.Equal((8, true), (Assert.Single(corp.currentHeadElections!).shareAmount, game.user.IsVoted(corp)));

        Send(new Tx("CorpShareStart", chain,
            new JsonDict { ["corpId"] = 2, ["amount"] = 100, ["priceDouble"] = 0.002, ["cashOutPart"] = 50 }));
        // The full price is 100 shares at 0.002, which is 0.2. The vote is gone because the same
        // shares were put up for sale.
        Assert.Equal((0.2m, false), (game.user.corpsSharesOnSale[2].fullPrice, game.user.IsVoted(corp)));
    }

    [Fact]
    public void EveryKindOfCallThatTheGameBuildsIsCarriedOutAndListed()
    {
        var (home, chain) = (Galaxy.all[0], Galaxy.all[0].blockchain);
        var (helix, nova) = (Corporations.AddressOf(0), Residents.AddressOf("Nova"));
        var (haven, headquarters) = (game.sandbox.Planet("Haven").number, game.sandbox.Planet("Headquarters").number);
        var seller = game.sandbox.Read(world => world.Get<EnergyMarket>().offers.First().address);
        // The calls are functions so that each transaction is built when its turn comes, from the
        // state that the earlier ones left. The order matters: the vote for Nova costs the player
        // the headship of the first corporation, so it follows the calls made through that
        // corporation.
        Func<Tx>[] calls =
        [
            () => new("PlanetSetRent", home, new() { ["planetId"] = haven, ["priceDouble"] = 0.001 / 100 }),
            () => new("PlanetRename", home, new() { ["planetId"] = haven, ["name"] = "Гавань" }, 0.01m),
            () => new("PlanetAuctionStart", home,
                new() { ["planetId"] = haven, ["startPrice"] = 0.5, ["endPrice"] = 0.1, ["duration"] = 86_400L }),
            () => new("PlanetAuctionBuy", Galaxy.all[1], new() { ["planetId"] = game.sandbox.Planet("Frontier").number }, 100),
            () => new("PlanetSend", chain, helix, new() { ["planetId"] = headquarters, ["wallet"] = nova }),
            () => new("KrlMarketplaceBuy", chain, helix, new()
            {
                ["sellers"] = new List<string> { seller },
                ["amounts"] = new List<long> { 5 },
                ["tokenized"] = true,
                ["totalPrice"] = 0.09m,
            }),
            () => new("CorpDividends", chain, helix,
                new() { ["priceDouble"] = 1.5, ["shareholders"] = Corp.all[0].GetShareholderAccounts() }),
            () => new("CorpHeadVoteAdded", chain, helix, new() { ["wallet"] = nova }),
            () => new("LotteryTicketBought", chain, money: 0.01m),
        ];

        foreach (var call in calls)
        {
            var tx = call();
            var hash = Send(tx);
            // A call may be listed with the corporation or with the player, so both lists are
            // searched. The type is compared too, since the game has to recognise what the hash
            // stands for.
            Assert.Contains(Corp.all[0].transactions.Concat(game.user.transactions),
                line => line.hash == hash && line.type == tx.type);
        }

        // The planet is looked up by its new name, which proves the rename. The rent was sent as
        // 0.001 / 100 and is shown as 0.001, a hundred times the price in the call.
        var planet = game.user.GetPlanet("Гавань")!;
        Assert.Equal((0.001m, 0.5m), (planet.rentPrice, planet.auction!.startPrice));
        Assert.Empty(game.user.corpsHeaded);
    }

    string? Send(Tx tx)
    {
        Core.blockchainManager.TryTransactionSend(tx);
        var hash = game.ConfirmInWallet().hash;
        // Without this wait the next call or assertion could still see the game's state from
        // before the transaction.
        game.WaitForSync();
        return hash;
    }
}
