/*
 * Checks what a single planet works out from its record and the clock: people, knowledge, auction
 * price, rent, launch rules and factory output. PlanetWith supplies 100 people growing by 10 a day
 * unless a row overrides them, and Pass or app.Frame moves time before the value is read. The last
 * test feeds in values that the model does not know and pins the fallbacks and log entries.
 */
using Zet;
using Zet.Astravel;
using static Tests.ModelApp;
using Core = Zet.Astravel.Core;

namespace Tests;

public sealed class PlanetTests : IDisposable
{
    readonly ModelApp app = WithGalaxies();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The rows fit a cap of 200 days of growth: 10 a day stops at 2000, and no growth leaves no
    /// people at all. A black hole grows like other planets until it has a gate. Standing at the
    /// cap, even a cap of 0, counts as overflow.
    /// </summary>
    [Theory]
    [InlineData("", 0, 100)]
    [InlineData("", 2.5, 125)]
    [InlineData("", 1000, 2000)]
    [InlineData(""" "rarity": "blackhole" """, 2.5, 125)]
    [InlineData(""" "rarity": 4, "gate": {} """, 2.5, 100)]
    [InlineData(""" "resources": { "0": 0 } """, 2.5, 0)]
    public void PeopleGrowUpToTheirCap(string members, double days, long people)
    {
        var planet = PlanetWith(members);
        Pass(days);
        planet.UpdateResourcesCurrent();
        Assert.Equal(people, planet.resources[0].value);
        Assert.Equal(people is 0 or 2000, planet.IsResourcesOverflow());
    }

    /// <summary>
    /// Knowledge is the average number of people times 24 for each day. From 1990 the first day
    /// averages 1995 and the second stays at the cap of 2000; a record of 5000 is counted as 2000.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 2520)]
    [InlineData(1990, 2, (1995 + 2000) * 24)]
    [InlineData(2000, 1, 2000 * 24)]
    [InlineData(5000, 1, 2000 * 24)]
    public void KnowledgeIsTheAreaUnderThePeoplesCurve(long people, double days, long knowledge)
    {
        var planet = PlanetWith($$""" "resourcesUpdated": { "0": {{people}} } """);
        Pass(days);
        Assert.Equal(knowledge, planet.GetKnowledge(ServerTime.now));
    }

    /// <summary>
    /// The price is text because attributes cannot hold a decimal. Halfway through the ten days it
    /// has fallen from 1 to 0.75; after the end it stays at 0.5 with no time left.
    /// </summary>
    [Theory]
    [InlineData(0, "1", 10)]
    [InlineData(5, "0.75", 5)]
    [InlineData(11, "0.5", 0)]
    public void AnAuctionsPriceFallsEvenlyAndStays(double days, string price, double daysLeft)
    {
        var auction = new Planet.Auction(
            Dict($$"""{ "startDate": {{InDays(0)}}, "endDate": {{InDays(10)}}, "startPrice": 1000, "endPrice": 500 }"""));
        app.Frame(days * 86400);
        Assert.Equal((Deserialize.ToDecimal(price), daysLeft), (auction.price, auction.timeLeft.TotalDays));
    }

    [Fact]
    public void OthersPayRentAndCannotSeeAHiddenName()
    {
        var planet = PlanetWith(""" "rentPrice": 2, "name": "<b>new_hope", "hideName": true """);
        var ship = ShipWith(""" "resources": { "0": 250 } """);
        // Nobody is signed in yet, so the planet counts as someone else's. The rent comes to 0.002
        // for every 100 people aboard, 0.005 for 250.
        Assert.Equal((0.005m, "Planet"), (planet.GetRentPrice(ship), planet.nameLocalized));
        Assert.Equal("Black hole", PlanetWith(""" "rarity": 4 """).nameLocalized);

        Core.user = new() { address = me };
        // The owner pays nothing and sees the name, with underscores as spaces and its markup
        // escaped so that it prints literally.
        Assert.Equal((0, RichText.Escape("<b>new hope")), (planet.GetRentPrice(ship), planet.nameLocalized));
    }

    /// <summary>
    /// All 100 people may leave, but not 101. The 5 gold aboard, which the planet lacks, does not
    /// prevent a launch.
    /// </summary>
    [Theory]
    [InlineData("", 100, true)]
    [InlineData("", 101, false)]
    [InlineData(""" "auction": {} """, 1, false)]
    public void ALaunchNeedsThePeopleAndNoAuction(string members, int crew, bool canLaunch) =>
        Assert.Equal(canLaunch, PlanetWith(members).IsCanLaunch(ShipWith($$""" "resources": { "21": 5, "0": {{crew}} } """)));

    /// <summary>
    /// The four limits are stock, time, what may still be extracted, and capacity. In the first row
    /// 120 gold at 50 a unit allows 2, five days at half a unit a day allow 2, and half of 150 less
    /// the 60 extracted leaves 15. The least one wins, and it stays negative when too much has been
    /// extracted.
    /// </summary>
    [Theory]
    [InlineData(-5, 60, 120, "(2, 2, 15, 4)", 2)]
    [InlineData(-50, 60, 999, "(10, 25, 15, 4)", 4)]
    [InlineData(1, 60, 120, "(2, 0, 15, 4)", 0)]
    [InlineData(-5, 80, 120, "(2, 2, -5, 4)", -5)]
    [InlineData(-5, 60, 49, "(0, 2, 15, 4)", 0)]
    public void AFactoryYieldsTheLeastOfItsLimits(double doneInDays, int extracted, long gold, string limits, int energy)
    {
        var planet = PlanetWith($$"""
            "krl": [{{extracted}}, 150], "factory": { "lvl": 1, "pDate": {{InDays(doneInDays)}}, "res": { "21": 50, "1": 100 } }
            """);
        Dictionary<Resource, (long, long)> stock = new() { [Resource.iron] = (1000, 0), [Resource.gold] = (gold, 0) };
        Assert.Equal(limits, planet.factory!.CalcEnergy(planet, stock).ToString());
        Assert.Equal(energy, planet.factory.AccumulatedEnergy(planet, stock));
    }

    [Fact]
    public void WhatThisVersionDoesNotKnowFallsBackAndIsLogged()
    {
        // Each bad value falls back on its own and the planet still loads. Unknown resource keys
        // are dropped, people are added at 0, and an empty factory record gives no factory.
        var planet = PlanetWith("""
            "s": [0, 99, 1], "rarity": 9, "owner": null, "discoveredDate": 99999999999999999, "krl": [1],
            "resources": { "11": 5, "x": 1, "3": 2 }, "resourcesUpdated": {}, "gate": { "lvl": 7 }, "factory": {}
            """);
        Assert.Equal(("0, 0", Planet.Rarity.Common, 1), ($"{planet.sector}", planet.rarity, planet.gate!.level));
        Assert.Equal("people 0, quartz 2", Listed(planet.resourcesVelosity));
        Assert.False(planet.isMine || planet.isNew || planet.factory is not null);
        Assert.Contains("Planet 7 - Cant find sector 99,1", app.errors);

        var ship = ShipWith(""" "rank": 99, "engine": 71, "radar": 75 """);
        Assert.Equal(("Ark", 2, 1, 0), (ship.nameLocalized, ship.engineModule, ship.radarModule, ship.peopleModule));
        Assert.Contains(app.log, entry => entry.text == "Spaceship 0 - Unknown rank 99");

        // Cleared last, because the ship above still needs a rank to fall back on. With no ranks
        // at all, a placeholder numbered -1 is used.
        Core.balance.spaceshipInvention.ranks = [];
        Assert.Equal(-1, ShipWith(""" "number": 1, "rank": 0, "resources": {} """).rank.number);
        Assert.Contains(app.log, entry => entry.text == "Spaceship 1 - Unknown rank 0");
    }

    // Growth is counted a minute short.
    void Pass(double days) => app.Frame(days * 86400 + 60);
}
