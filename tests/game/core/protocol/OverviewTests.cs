/*
 * Signs the sandbox's veteran in through the client and compares what the client then holds with
 * what the sandbox world holds, and checks how the overview reply behind "/heatmap" is loaded.
 * Each test gets its own SandboxedApp, which Dispose tears down. Changes to the sandbox world come
 * before SignIn, and faults before the load they are meant for, because the client sees either
 * only through a later request.
 */
using Sandbox;
using Zet;
using Zet.Astravel;
using Core = Zet.Astravel.Core;
using Server = Zet.Astravel.Server;

namespace Tests;

public sealed class OverviewTests : IDisposable
{
    readonly SandboxedApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheModelHoldsWhatTheSandboxHolds()
    {
        var user = app.SignIn(app.sandbox.veteran);
        var held = app.sandbox.HoldingsOf(app.sandbox.veteran);

        Assert.Equal(
            ["Home Ethereum", "Edge Matic", "Plasma Matic"],
            Galaxy.all.Select(galaxy => $"{galaxy} {galaxy.blockchain.name}"));
        Assert.Equal(
            app.sandbox.Read(world => world.Get<Planets>().all.Count()),
            Galaxy.all.Sum(galaxy => galaxy.sectors.Cast<Sector>().Sum(sector => sector.planetsCount)));
        // The sandbox side is not sorted here, so HoldingsOf must yield planets in ascending
        // (number, galaxy, people) order to match the sorted client side.
        Assert.Equal(
            held.planets.Select(planet => (planet.number, planet.galaxy, (long)planet.People(ModelApp.InDays(0)))),
            user.galaxiesPlanets!.Values.SelectMany(list => list)
                .Select(planet => (planet.number, planet.sector.galaxy.id, planet.resources[0].value)).Order());
        Assert.Equal((held.ether, 1500, 300), (user.blockchainBalances[Galaxy.all[0].blockchain], user.energy, user.krl));
        Assert.Equal([0, 1, 2, 3, 4], user.spaceships.Select(ship => ship.rank.number));
        // The sandbox counts shares in hundredths of a percent, so 5500 there is 55 in the client.
        Assert.Equal(held.shares.Select(hundredths => hundredths / 100.0), Corp.all.Select(user.GetCorpShareAmount));
        Assert.Equal([0], user.corpsHeaded);
        Assert.All(Corp.all, corp => Assert.Equal(100, corp.shares!.Sum(share => share.amount), precision: 6));
        Assert.All(Contest.all, contest => Assert.NotNull(contest.prize.planet));
        Assert.True(Core.balance.energy is { shop.amountLeft: > 0, marketplace.recommendedPrice: > 0 });

        var contest = Contest.all[0];
        app.Finish(contest.Update());
        app.Finish(Core.server.PlanetRentHeatmapUpdate(Galaxy.all[0], Assert.True));
        Assert.NotEqual(0, user.GetPlanet("Harbor")!.sector.planetsForRentCount);
        // A message fails if it shows a -1, keeps an unfilled brace, or is nothing but the
        // fallback text "Transaction".
        Assert.All(user.transactions.Concat(Corp.all[0].transactions).Concat(contest.transactions!),
            tx => Assert.DoesNotMatch(@"-1|\{|^Transaction$", new Tx(tx).GetLocalizedMessage()));
        Assert.DoesNotContain(app.log, entry => entry.type != LogType.Info);
    }

    [Fact]
    public void TheClientNeverCountsMoreKnowledgeThanTheServerGrants()
    {
        app.sandbox.Change(world =>
        {
            var shipyard = world.Get<Shipyard>();
            for (var ships = 0; ships < 20; ships++)
                shipyard.Add(world.veteran.address, 0, 0);
        });
        var user = app.SignIn(app.sandbox.veteran);
        app.Frame(3600);
        // The client's own estimate may lag the server's figure by up to 3% but not exceed it: for
        // 1000 granted, 970 to 1000 passes.
        var granted = (long)app.Send(Core.server.ShipInvent(user.spaceships.Count)).Reply()!["realKnowledge"]!;
        Assert.InRange(user.GetKnowledge(ServerTime.now), granted * 0.97, granted);
    }

    /// <summary>
    /// The first reply is valid JSON but no object, the second is no JSON.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("<html>")]
    public void AReplyThatIsNoOverviewFailsAndChangesNothing(string reply)
    {
        app.sandbox.faults.Add("/heatmap", Fault.Answer(reply));
        Assert.False(app.LoadOverview());
        Assert.Equal(3, Galaxy.all.Count);
    }

    [Fact]
    public void ASecondRequestIsRefusedWhileOneRunsButNotAfterItWasDropped()
    {
        var screen = Scene.root.Add(new Node());
        screen.Run(Core.server.GalaxyUpdate());
        // Starts as null so that a callback that did not run fails Assert.False as well.
        bool? second = null;
        Core.server.Run(Core.server.GalaxyUpdate(result => second = result));
        Assert.False(second);

        // Destroying the node drops its request, which must free the way for the next load.
        screen.Destroy();
        Assert.True(app.LoadOverview());
    }

    [Fact]
    public void TheConfigurationSetsThisVersionsSwitchesAndTheClock()
    {
        // The case differs from the "0xabc" in dAccounts, so the debug level below is reached only
        // if addresses are compared without regard to case.
        User.Address = "0xABC";
        var date = ModelApp.InDays(-1);
        app.sandbox.faults.Add("/heatmap", Fault.Answer($$"""
            { "date": {{date}}, "galaxies": 5, "config": {
              "dAccounts": ["0xabc"], "0.0.1": { "planetBundlesVisible": false },
              "{{Core.build.version}}": { "auctionVisible": false } } }
            """), times: 1);
        // Answers the second load, as the first fault is used up after one. It carries no config
        // and an absurd date, so the switches and the clock checked below must still be those of
        // the first reply.
        app.sandbox.faults.Add("/heatmap", Fault.Answer("""{ "date": 999999999999999999 }"""));
        Assert.True(app.LoadOverview() && app.LoadOverview());

        Assert.Equal((false, true), (Server.Config.auctionVisible, Server.Config.planetBundlesVisible));
        Assert.Equal(BuildSettings.DebugLevel.Debug, Core.build.debugLevel);
        Assert.InRange(ModelApp.InDays(0), date, date + 5000);
    }
}
