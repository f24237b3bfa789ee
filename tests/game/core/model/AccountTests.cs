/*
 * Checks the player's record: which planets count, what they earn together, how knowledge builds
 * up, and what is stored across a restart. Most tests fill one User through SetPlanets with
 * records from ModelApp.PlanetWith, then query it, moving the clock with app.Frame where time
 * matters. Freshness depends on the order in which planets are read, so the order of construction
 * is part of several tests. Missions look at Core.user, not at the local user, until a test
 * assigns it.
 */
using Vek.BlockchainPlugin;
using Zet;
using Zet.Astravel;
using static Tests.ModelApp;
using Account = Zet.Astravel.Account;
using Core = Zet.Astravel.Core;

namespace Tests;

public sealed class AccountTests : IDisposable
{
    readonly ModelApp app = WithGalaxies();
    /// <summary>
    /// Has the address that PlanetWith gives as owner by default, so planets built without an owner
    /// belong to this user.
    /// </summary>
    readonly User user = new() { address = me };

    public void Dispose() => app.Dispose();

    [Fact]
    public void OnlyPlanetsOffTheAuctionCountAndAFullStoreEarnsNothing()
    {
        // 2000 is the cap for people growing by 10 a day, so this planet adds its people to the
        // total but no growth. Its gold is below any such limit and keeps its 3 a day.
        var full = PlanetWith(""" "number": 1, "resources": { "0": 10, "21": 3 }, "resourcesUpdated": { "0": 2000, "21": 5 } """);
        user.SetPlanets([
            PlanetWith(), full, PlanetWith(),
            PlanetWith(""" "number": 2, "auction": {}, "resources": { "0": 99 }, "resourcesUpdated": { "0": 9000 } """),
            PlanetWith(""" "s": [1, 0, 0] """),
        ]);
        // People are 100 + 2000, and the growth of 10 comes from planet 7 alone. The 9000 on the
        // auctioned planet and the planet in the other galaxy stay out.
        var stock = user.UpdateAndGetResources(Galaxy.all[0]);

        Assert.Equal([new(Resource.people, (2100, 10)), new(Resource.gold, (5, 3))], stock.ToList());
        // Five records make four planets, because the second planet 7 of the first galaxy is a
        // duplicate. The auctioned one is still owned and counted here.
        Assert.Equal(4, user.planetCount);
        Assert.Same(full, user.GetPlanetWithMaxPeople(Galaxy.all[0]));
        Assert.Equal("Edge", user.GetPlanet(1, 7)!.sector.galaxy.name);
        Assert.Null(user.GetPlanet(5, 7));
        Assert.Single(user.GetPlanetSectors(Galaxy.all[0]));
    }

    [Fact]
    public void KnowledgeStartsAnewAtAnInvention()
    {
        user.knowledge = 7;
        user.SetPlanets([PlanetWith(), PlanetWith(""" "number": 2, "auction": {} """)]);
        app.Frame(86400 + 60);
        // One day from 100 to 110 people averages 105, and 105 * 24 = 2520 is added to the stored
        // 7. The auctioned planet adds nothing.
        Assert.Equal(7 + 2520, user.GetKnowledge(ServerTime.now));

        user.SpaceshipInvent(ShipWith($$""" "createdDate": {{InDays(0)}}, "resources": {} """));
        // The record is refreshed in place and dated a day and a minute before the invention, so
        // the planet has 110 people by now. Knowledge must still start at the ship's date: 0 at
        // first, then a day averaging 115 people.
        user.GetPlanet(0, 7)!.FromDictionary(Dict($$"""
            { "s": [0, 1, 1], "owner": { "wallet": "{{me}}" }, "updatedDate": {{InDays(-1) - 60_000}},
              "resources": { "0": 10 }, "resourcesUpdated": { "0": 100 } }
            """));
        Assert.Equal(0, user.GetKnowledge(ServerTime.now));
        app.Frame(86400 + 60);
        Assert.Equal(115 * 24, user.GetKnowledge(ServerTime.now));
    }

    [Theory]
    [InlineData(true, false, other, "record")]
    [InlineData(true, true, me, "copy")]
    [InlineData(true, true, other, "none")]
    [InlineData(false, false, me, "none")]
    [InlineData(false, true, me, "copy")]
    [InlineData(false, true, other, "none")]
    public void TheFresherOfTwoCopiesOfAPlanetSaysWhoseItIsAndTheListFollows(
        bool isListed, bool isCopyFresher, string copyOwner, string kept)
    {
        // A planet's freshness is set when it is read, so a stale copy has to be built before the
        // list and a fresh one after it. Moving either line changes what the rows test.
        var copy = isCopyFresher ? null : Copy();
        var record = isListed ? PlanetWith() : null;
        user.SetPlanets(record is null ? [] : [record]);
        copy ??= Copy();

        var found = user.GetPlanet(copy);
        Assert.Equal(kept, found is null ? "none" : found == copy ? "copy" : "record");
        // The lookup also corrects the list: a fresher copy of the player's own planet is added or
        // replaces the record, and one owned by somebody else removes it.
        Assert.Equal(found is null ? [] : [found], user.planets);
        Assert.True(found is null || found.owner == user);

        Planet Copy() => PlanetWith($$""" "owner": { "wallet": "{{copyOwner}}" } """);
    }

    [Fact]
    public void ACopyReadWhileTheListWasLoadingIsFresherThanTheListThatLacksIt()
    {
        // Taken before the first page, this mark dates the whole list at the start of loading. The
        // given planet is read before the last page, yet counts as newer than the list, so its
        // absence there does not discard it.
        var began = Planet.reads;
        var firstPage = PlanetWith(""" "number": 1 """);
        var given = PlanetWith($$""" "number": 9, "owner": { "wallet": "{{me}}" } """);
        var lastPage = PlanetWith(""" "number": 2 """);
        user.SetPlanets([firstPage, lastPage], began);

        Assert.Same(given, user.GetPlanet(given));
        Assert.Equal([1, 2, 9], user.planets.Select(planet => planet.number).Order());
    }

    /// <summary>
    /// Knowledge after t days is 24 * (people * t + growth * t² / 2). For 100 people growing by 10,
    /// 1000 is reached at t = 0.408; in the last row 24 * 200,500,000 = 4,812,000,000 takes exactly
    /// one day and exceeds the range of int.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 1000, 0.408)]
    [InlineData(100, 0, 1000, 0)]
    [InlineData(200_000_000, 1_000_000, 4_812_000_000, 1)]
    public void TheWaitForKnowledgeAllowsForGrowth(long people, long growth, long wanted, double days)
    {
        user.SetPlanets([PlanetWith($$""" "resources": { "0": {{growth}} }, "resourcesUpdated": { "0": {{people}} } """)]);
        Assert.Equal(days, user.GetTimeWhenGetKnowledge(wanted).TotalDays, precision: 3);
    }

    /// <summary>
    /// Up to 23 characters stay whole; longer names keep 20 and get three dots. In the last row the
    /// emoji takes two UTF-16 units across that limit, so it is dropped whole and 19 remain.
    /// Without a name the shortened address is printed.
    /// </summary>
    [Theory]
    [InlineData(null, "0x1111...1111")]
    [InlineData("twenty-three characters", "twenty-three characters")]
    [InlineData("twenty-four  characters!", "twenty-four  charact...")]
    [InlineData("nineteen characters🚀 and more", "nineteen characters...")]
    public void ANameIsCutToALine(string? name, string printed) =>
        Assert.Equal(printed, new Account { address = me, name = name }.nameToPrint);

    [Fact]
    public void MissionsFollowThePlayersRecord()
    {
        user.SetPlanets([
            .. Enumerable.Range(1, 97).Select(number => PlanetWith($""" "number": {number} """)),
            PlanetWith(""" "number": 98, "rarity": "Epic", "auction": {} """),
            PlanetWith(""" "number": 99, "name": "The_Hidden_Planet" """),
        ]);
        // Ranks count from zero, so rank 2 completes the mission for a rank 3 ship.
        user.spaceships.Add(ShipWith(""" "rank": 2, "resources": {} """));
        user.transactions.Add(new("0x1", Blockchain.byDefault) { type = Tx.Type.PlanetAuctionSell });
        // The same records complete nothing until this user becomes Core.user.
        Assert.Empty(Done());

        Core.user = user;
        Assert.Equal(
            "Sign up, Buy a planet, Invent a ship, Sell a planet, Invent a rank 3 ship, Own 10 planets, Own an epic planet",
            string.Join(", ", Done()));

        static IEnumerable<string> Done() =>
            Missions.first.Concat(Missions.second).Where(mission => mission.isDone).Select(mission => mission.textLocalized);
    }

    [Fact]
    public void TheLoginAndTheFirstReferrerOutliveARestart()
    {
        (User.Address, User.Sign, User.referrerLocal, User.referrerLocal) = (me, "0xsignature", "first", "second");
        Assert.DoesNotContain("0xsignature", File.ReadAllText(app.folder.File("preferences.json")));
        app.RestartEngine();
        app.Boot();
        Assert.Equal((me, "0xsignature", "first"), (User.Address, User.Sign, User.referrerLocal));

        User.Clear();
        Assert.Equal((null, null, "first"), (User.Address, User.Sign, User.referrerLocal));
    }
}
