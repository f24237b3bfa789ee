/*
 * Checks the prices and limits held by Balance and the rich text in which amounts of resources are
 * shown. WithGalaxies gives the tests default figures, which the worked numbers rely on; only the
 * spaceship invention data comes from the packed balance. The cost tests pass planets from
 * PlanetWith to the building data and compare the list that Listed prints. The last test swaps in
 * the whole packed balance and checks that sprites, colours and texts exist for its content.
 */
using Vek;
using Zet.Astravel;
using static Tests.ModelApp;

namespace Tests;

public sealed class BalanceTests : IDisposable
{
    readonly ModelApp app = WithGalaxies();

    /// <summary>
    /// A property, not a field, because a test replaces Core.balance and must then see the new one.
    /// </summary>
    static Balance balance => Core.balance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void EachShipTakesThreeTimesTheKnowledge() =>
        Assert.Equal(
            [50, 150, 450, 1350, 4050],
            Enumerable.Range(0, 5).Select(new Balance().spaceshipInvention.KnowledgeForNextDiscovery));

    /// <summary>
    /// On the first two rows the amounts are 90 times the planet's daily yields: 40 gives 3600 and
    /// 12 gives 1080, while people are left out. Prices sent in uRes are used as they are, with
    /// gold listed first although it comes second in the record. Level 2 has no next stage, so the
    /// result is null and Listed prints "none".
    /// </summary>
    [Theory]
    [InlineData(""" "number": 10, "resources": { "0": 1, "3": 40, "22": 12 } """, "zinc 3600, platinum 1080")]
    [InlineData(""" "number": 0, "resources": { "0": 1, "10": 1, "27": 2 } """, "iron 90, uranium 180")]
    [InlineData(""" "factory": { "res": {}, "uRes": { "41": 2000, "21": 5000 } } """, "gold 5000, iridium 2000")]
    [InlineData(""" "factory": { "res": {}, "lvl": 2 } """, "none")]
    public void AFactorysCostFollowsFromItsPlanet(string members, string cost)
    {
        var planet = PlanetWith(members);
        Assert.Equal(cost, Listed(balance.buildings.factory.GetResourcesToNextBuild(planet, planet.factory)));
    }

    [Fact]
    public void AnUpgradeThatTheServerHasNotPricedIsDrawnWithinTheBounds()
    {
        // Level 1 without uRes has no fixed price, so exact amounts cannot be compared. What holds
        // is one resource of each rarity 1, 2 and 3, within the minimum and maximum at that
        // rarity's index.
        var (planet, data) = (PlanetWith(""" "factory": { "res": {}, "lvl": 1 } """), balance.buildings.factory);
        var cost = data.GetResourcesToNextBuild(planet, planet.factory)!;
        Assert.Equal([1, 2, 3], cost.Select(item => (int)item.rarity));
        Assert.All(cost, item => Assert.InRange(
            item.value, data.buildResourcesAmountMin[(int)item.rarity], data.buildResourcesAmountMax[(int)item.rarity]));
    }

    [Fact]
    public void GatesAndWrecksCostWhatTheirNumberSays()
    {
        // The price follows from planet number 7, the default of PlanetWith, so changing that
        // default changes this list.
        Assert.Equal(
            "tungsten 24250, lead 24500, nickel 25250, platinum 15900, uranium 16950, ruby 13800, "
            + "diamond 10300, titanium 11600, unobtainium 5050, mithril 5900",
            Listed(balance.buildings.gate.GetResourcesToNextBuild(PlanetWith(), null)));
        var wrecks = balance.spaceshipWrecks;
        Assert.Equal("sapphire 1040, emerald 1070, plutonium 505, neutronium 208", Listed(wrecks.TransportResources(4)));
        Assert.Equal("emerald 950, tritium 460, iridium 490, titanium 475", Listed(wrecks.TransportResources(5)));
        // A transport to another galaxy takes twice the energy.
        Assert.Equal((6, 12), (wrecks.TransportEnergy(3, sameGalaxy: true), wrecks.TransportEnergy(3, sameGalaxy: false)));
    }

    [Fact]
    public void AmountsAreWrittenAsRichText()
    {
        // The region uses a comma, but groups must still be parted by a space and fractions by a
        // point, as in 12 345 and -29.5%.
        using var region = new CommaRegion();
        balance.buildings.gate.shipPepleBlckHoleModifier = 0.705;
        Assert.Equal(
            "<color=#80FFFF><color=#80FFFF>Go 12 345</color> +20</color>",
            new Resource(Resource.gold, 12345).ToPlanetViewFormat(20));
        Assert.Equal(
            "<color=#80FFFF>Gold (Go)<indent=40%>12 000 <sprite name=\"boxes\" color=#80FFFF><indent=65%>+ 60 / day</color>",
            Resource.gold.ToPlanetFormat(12000, 60, boxesIcon: true));
        // One unit less than the 12 000 above and the icon is gone, even though the caller asks
        // for it.
        Assert.DoesNotContain("boxes", Resource.gold.ToPlanetFormat(11999, 60, boxesIcon: true));
        Assert.Equal("<color=#FFFFFF>Tin (Tn)<indent=40%>1 / 2<indent=75%>1d 12h</color>", Resource.tin.ToBuildFormat(1, 2, 1.5));
        // The modifier 0.705 is shown as the loss, 1 - 0.705 = 29.5%. The 13 people are split into
        // a base of 10 and a bonus of 3.
        Assert.Equal(
            "People (-29.5%)<indent=65%>10 <color=#00FF00><sup>+3</sup></color>",
            new Resource(Resource.people, 13).ToSpaceshipFormatUpgradedNamePeopleGate());
    }

    /// <summary>
    /// Five digits or more are grouped and four are not, hence 9999 and +2000 next to 10 000. A new
    /// way of printing an amount belongs here as a row and an arm of the switch.
    /// </summary>
    [Theory]
    [InlineData("value", "11 316")]
    [InlineData("abbValue", "Si 11 316")]
    [InlineData("abbValues", "Si 12 851 / 108 000")]
    [InlineData("iconValue", " 11 316")]
    [InlineData("iconValues", " 12 851 / 108 000")]
    [InlineData("nameIconValue", "Silver  11 316")]
    [InlineData("tinted", " 11 316")]
    [InlineData("planetView", "Si 11 316 +10 000")]
    [InlineData("spaceship", "Silver11 316")]
    [InlineData("upgraded", "10 000 +2000")]
    [InlineData("planet", "Silver (Si)11 316+ 10 000 / day")]
    [InlineData("small", "Si 9999")]
    public void EveryAmountOfAResourceIsGroupedAlike(string form, string text)
    {
        var silver = new Resource(Resource.silver, 11316);
        // The last arm serves "small", but it also catches a misspelt form, which then fails on
        // the text.
        var shown = form switch
        {
            "value" => silver.ToStringValue(),
            "abbValue" => silver.ToStringAbbValue(),
            "abbValues" => silver.ToStringAbbValue(12851, 108000),
            "iconValue" => silver.ToStringIconValue(11316),
            "iconValues" => silver.ToStringIconValue(12851, 108000),
            "nameIconValue" => silver.ToStringNameIconValue(),
            "tinted" => silver.ToString(Color.white),
            "planetView" => silver.ToPlanetViewFormat(10000),
            "spaceship" => silver.ToSpaceshipFormat(),
            "upgraded" => new Resource(Resource.people, 12000).ToSpaceshipFormatUpgraded(),
            "planet" => Resource.silver.ToPlanetFormat(11316, 10000, boxesIcon: false),
            _ => new Resource(Resource.silver, 9999).ToStringAbbValue(),
        };
        // Stripping removes the indent tags that part the columns, which is why "Silver11 316" is
        // expected without a gap.
        Assert.Equal(text, RichText.Strip(shown));
    }

    [Fact]
    public void ThePackedBalanceAndTheCatalogueHaveAllTheirContent()
    {
        // WithGalaxies left default figures in place; this test is about the packed ones.
        Core.balance = Balance.Load();
        Resource[] kinds =
            [.. Resource.planetResources, Resource.people, Resource.engine, Resource.radar, Resource.knowledge, Resource.ether];
        Assert.Distinct(kinds.Select(kind => Sprite.Find(kind.name)!.layers[0].svgPath));
        Assert.Distinct(kinds.Select(kind => kind.color));
        Assert.All(balance.spaceshipInvention.ranks, rank => Assert.NotNull(Sprite.Find(rank.spriteName)));
        Assert.Equal(Enum.GetValues<Galaxy.Names>().Length, balance.planets.renamePrice.Length);

        Balance.Buildings.BuildingData[] buildings = [balance.buildings.factory, balance.buildings.gate];
        // Build times belong to the steps between stages, so there is one fewer than there are
        // stages.
        Assert.All(buildings, data => Assert.Equal(data.stages.Length - 1, data.buildTime.Length));
        // Levels count from zero: lvl 1 is printed as II.
        Assert.Equal(
            "Factory II on planet #7",
            buildings[0].GetNameLocalized(PlanetWith(""" "factory": { "res": {}, "lvl": 1 } """), true));
        Assert.EndsWith("This planet: common.", buildings[0].GetRestrictionsLocalized(PlanetWith()));
        // These keys are put together at run time from names and suffixes, so a renamed resource,
        // rank or building loses its text without a compile error. The key is passed as the
        // failure message to show which one is missing.
        string[] keys =
        [
            .. kinds.Select(kind => kind.name),
            .. Enum.GetNames<Planet.Rarity>(),
            .. balance.spaceshipInvention.ranks.Select(rank => $"rankName{rank.number}"),
            .. buildings.SelectMany(data =>
                new[] { data.name, data.name + "Description", data.name + "Restrictions", data.name + "ReadyIn", data.name + "OnPlanet" }),
            .. Missions.first.Concat(Missions.second)
                .SelectMany(mission => new[] { mission.localizeKey, mission.localizeKeyDescription }),
        ];
        Assert.All(keys, key => Assert.True(Localization.IsKey(key), key));
    }
}
