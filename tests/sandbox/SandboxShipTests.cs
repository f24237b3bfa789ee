/*
 * Checks a ship's life from invention and upgrade to launch, discovery and salvage, through both
 * the game server and the chain. A launch takes two steps: the server answers /ship/launch with
 * the ship's figures and a signature, and the player then sends these to the discovery contract,
 * which verifies them. The Launch helpers do the first step and build the order for the second,
 * which a test passes to Do or Reverts. Expected amounts are computed from rows read before the
 * action, so the place of each read matters.
 */
using Sandbox;
using static Tests.SandboxClient;

namespace Tests;

public class SandboxShipTests : SandboxRig
{
    [Fact]
    public void ANewcomerBuysInventsAndDiscoversWithoutWaiting()
    {
        newcomer.SignUp("Ada");
        Do(newcomer, newcomer.Call("sale.bid", NumberOf("Bargain")).Paying(1));
        Assert.Equal(0, (int)newcomer.Ask("/ship/invent", new { number = 0 })["spaceship"]!["rank"]!);
        Refuses("this spaceship is invented already", newcomer, "/ship/invent", new { number = 0 });
        // Read before the launch, which moves the ship's people off the planet.
        var people = sandbox.Planet("Bargain").People(now);

        Do(newcomer, Launch(newcomer, ship: 0, "Bargain"));

        Assert.True(Of(newcomer).Owns((int)Line("Ada", "PlanetDiscovery")["planetId"]!));
        Assert.Equal((2, people - Of(newcomer).account.ships[0].people),
            (Of(newcomer).planets.Length, sandbox.Planet("Bargain").People(now)));
    }

    [Fact]
    public void KnowledgeComesFromThePeopleOfTheTimeAPlanetWasOwned()
    {
        newcomer.SignUp("Ada");
        newcomer.Ask("/ship/invent", new { number = 0 });
        time.Advance(TimeSpan.FromDays(300));
        var quarry = sandbox.Planet("Quarry");
        Do(veteran, veteran.Call("planet.transferFrom", veteran.address, newcomer.address, quarry.number));
        // The planet is owned from the block of the transfer to the block of the auction: these 36
        // seconds and one block time, which the formula below counts as 36.5 seconds.
        time.Advance(TimeSpan.FromSeconds(36));
        Do(newcomer, newcomer.Call("planet.createSaleAuction", quarry.number, Wei(1), Wei(1), 86_400));
        time.Advance(TimeSpan.FromDays(1));

        var reply = newcomer.Ask("/ship/invent", new { number = 1 });

        // Neither the 300 days before the transfer nor the day after the auction began adds to
        // this, so a count over the wrong span would be far off.
        var earned = (long)Math.Round(quarry.deposits[0].velocity * 200 * 24 * 36.5 / 86_400);
        Assert.Equal((150, earned), ((int)reply["expectedKnowledge"]!, (long)reply["realKnowledge"]!));
    }

    [Fact]
    public void APermitServesOneLaunchOfItsOwnShipPadAndPlayer()
    {
        var ship = Of(veteran).account.ships[0];
        var order = Launch(veteran, ship: 0, "Haven");
        var permit = Hex.Bytes((string)veteran.Ask("/ship/launch",
            new { shipId = 0, planetId = NumberOf("Haven"), galaxyId = 0 })["psw"]!);
        newcomer.SignUp("Ada");
        // With a ship 0 of her own, the newcomer's refused launch below turns on the pad and not
        // on a missing ship.
        newcomer.Ask("/ship/invent", new { number = 0 });

        Reverts("invalid signature", veteran, Call("Haven", ship.radar, new byte[65]));
        Reverts("invalid signature", veteran, Call("Haven", ship.radar + 1, permit));
        Reverts("invalid signature", veteran, Call("Quarry", ship.radar, permit));
        Reverts("invalid signature", newcomer, order);
        Refuses("the planet is not for rent", newcomer, "/ship/launch",
            new { shipId = 0, planetId = NumberOf("Haven"), galaxyId = 0 });
        // The reverted attempts have not used up the permit, so the order still goes through once;
        // sending the same order again then fails.
        Do(veteran, order);
        Reverts("invalid signature", veteran, order);

        Order Call(string pad, long radar, byte[] signature) =>
            veteran.Call("discovery.discoveryPlanet", NumberOf(pad), 0, radar, ship.engine, ship.people, signature);
    }

    [Fact]
    public void AnUpgradedShipPaysMoreRentAndUsesItsMaterials()
    {
        var before = Of(veteran).account.ships[2];
        veteran.Ask("/ship/upgrade", new { number = 2, krl = 1 });
        Refuses("the spaceship is upgraded already", veteran, "/ship/upgrade", new { number = 2, krl = 1 });
        var ship = Of(veteran).account.ships[2];
        // The upgrade multiplies the people by 1.2, so 1,000 become 1,200, and the one krl spent
        // leaves 1,499 energy.
        Assert.Equal((before.people, 1499), ((long)(ship.people / 1.2), Of(veteran).account.energy));
        // Rent is quoted per 100 people: 1,200 people at a rent of 0.5 pay 6, of which the pad's
        // owner receives 95 percent.
        var rent = ship.people / 100m * sandbox.Planet("Waystation").rent;
        var stock = Stock();

        Reverts("the payment is too small", veteran, Launch(veteran, ship: 2, "Waystation").Paying(rent - 0.000001m));
        Do(veteran, Launch(veteran, ship: 2, "Waystation").Paying(rent));

        Assert.Equal(10 + rent * 0.95m, Of("Nova").ether);
        Assert.All(ship.materials, item => Assert.Equal(stock[item.Key] - item.Value, Stock()[item.Key]));
    }

    [Theory]
    [InlineData("Causeway", 3, 1)]
    [InlineData("Threshold", 4, 2)]
    public void AGateTakesAShipOfItsRankToAnotherGalaxyForATenth(string gate, int rank, int galaxy)
    {
        var hole = sandbox.Planet(gate);
        var farEnd = sandbox.Planet(hole.gate!.leadsTo);
        var people = Of(veteran).account.ships[rank].people;
        // The ship numbered one below the gate's rank must be turned away, which pins the limit
        // from below.
        Refuses("the spaceship's rank is too low", veteran, "/ship/launch",
            new { shipId = rank - 1, planetId = hole.number, galaxyId = 0 });
        Refuses("the black hole has no open gate", veteran, "/ship/launch",
            new { shipId = rank, planetId = NumberOf("Abyss"), galaxyId = 0 });

        // A tenth of the people travel and the far planet's rent applies per 100 of them, hence
        // the division by 1,000: for 2,000 people, twice the rent.
        Do(veteran, Launch(veteran, rank, gate).Paying(people / 1000m * farEnd.rent));

        Assert.Equal(galaxy, Of(veteran).planets[^1].galaxy);
        // The row read before the launch is evaluated at the present time, so growth during the
        // block counts on both sides and only the travellers differ.
        Assert.Equal(hole.People(now) - people / 10, sandbox.Planet(gate).People(now));
    }

    [Fact]
    public void ALaunchFromTheSectorThatTheTerminalsNameFindsTheLegend()
    {
        // First throws when the legend's sector has no planet for rent, so the test depends on the
        // map offering one there.
        var pad = sandbox.Read(world => world.Get<Planets>().In(GalaxyMap.home)
            .First(planet => planet.isForRent && (planet.x, planet.y) == Legend.Named("haull")!.sector));

        Do(veteran, Launch(veteran, ship: 0, pad).Paying(1));

        Assert.Equal((veteran.address, PlanetRarity.Legendary), (sandbox.Planet("haull").owner, sandbox.Planet("haull").rarity));
    }

    [Fact]
    public void TheWrecksOfALostShipAreCollectedOnce()
    {
        // Fixes the outcome, so that the test does not hang on chance.
        sandbox.FixFlights(FlightOutcome.Wrecks);
        var txId = Do(veteran, Launch(veteran, ship: 1, "Haven")).key;
        var wrecks = (int)Line("Veteran", "PlanetDiscovery")["shipWrecks"]!;
        Assert.Null(Line("Veteran", "PlanetDiscovery")["planetId"]);
        // Taken after the launch, so that only the salvage shows in the difference.
        var stock = Stock();
        newcomer.SignUp("Ada");
        Refuses("wrecks not found", newcomer, "/ship/collectwrecks", new { txId });

        veteran.Ask("/ship/collectwrecks", new { txId });
        // Pulling the same transaction again must not make its wrecks collectable a second time.
        veteran.Ask("/transaction/pull", new { hash = txId, user = veteran.address });

        Refuses("the wrecks are collected already", veteran, "/ship/collectwrecks", new { txId });
        // Each wreck costs two energy: 5 wrecks turn 7 into 12 and 1,500 into 1,490.
        Assert.Equal((7 + wrecks, 1500 - 2 * wrecks), (Of(veteran).account.wrecks, Of(veteran).account.energy));
        Assert.All(Salvage.Cost(1, wrecks), item => Assert.Equal(stock[item.Key] - item.Value, Stock()[item.Key]));
    }

    /// <summary>
    /// Reads the world afresh at each call, so a result kept in a variable serves as the earlier
    /// figure.
    /// </summary>
    Dictionary<int, long> Stock() => sandbox.Read(world => world.Get<Planets>().Stock(veteran.address, 0));

    Order Launch(SandboxClient player, int ship, string start) => Launch(player, ship, sandbox.Planet(start));

    Order Launch(SandboxClient player, int ship, PlanetRow start)
    {
        var reply = player.Ask("/ship/launch", new { shipId = ship, planetId = start.number, galaxyId = start.galaxy });
        // For a gate, the server is asked about the gate itself, but the order names the planet at
        // its far end and goes to that planet's galaxy. Any other planet is its own pad.
        var (pad, record) = (sandbox.Planet(start.gate?.leadsTo ?? start.number), reply["spaceship"]!);
        return player.Call(GalaxyMap.all[pad.galaxy], "discovery.discoveryPlanet", pad.number, ship,
            (long)record["radar"]!, (long)record["engine"]!, (long)record["resources"]!["0"]!, Hex.Bytes((string)reply["psw"]!));
    }
}
