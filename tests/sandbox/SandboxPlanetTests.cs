/*
 * Tests what players and corporations can do with planets: auction, buy, rent, rename, give and
 * destroy them, search the list, solve a terminal and buy a bundle. Changes go through contract
 * calls that Do expects to succeed and Reverts expects to fail with a given message. The outcome
 * is then read from the sandbox's own state, from a player's history or from the game's web
 * routes. Time matters to prices and to the terminal's lock, so steps around an Advance cannot be
 * reordered.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Sandbox;
using static Tests.SandboxClient;

namespace Tests;

public class SandboxPlanetTests : SandboxRig
{
    [Fact]
    public void ABidPaysTheFallenPriceAndGetsTheRestBack()
    {
        var haven = NumberOf("Haven");
        // The price may not rise: the first amount is the start and the second the end.
        Reverts("invalid price", veteran, veteran.Call("planet.createSaleAuction", haven, Wei(1), Wei(2), 1000));
        Do(veteran, veteran.Call("planet.createSaleAuction", haven, Wei(2), Wei(1), 1000));
        // Read after the auction was created, so the fee for that call is already out of the
        // seller's balance.
        var seller = Of(veteran).ether;
        time.Advance(TimeSpan.FromSeconds(499));

        // The price drops from 2 to 1 over 1,000 seconds, 0.001 a second, and stands at 1.5 after
        // 500. A bid of 1.499 is therefore just too low.
        Reverts("the payment is too small", newcomer, newcomer.Call("sale.bid", haven).Paying(1.499m));
        var receipt = Do(newcomer, newcomer.Call("sale.bid", haven).Paying(3));

        // Of the 3 ether sent, 1.5 comes back. The seller gets 95% of the price, 1.425, and the
        // remaining 0.075 waits for the treasurer, whose balance rises from 10 to 10.075 on
        // withdrawal.
        Assert.Equal((10 - 1.5m - receipt.fee, seller + 1.425m), (Of(newcomer).ether, Of(veteran).ether));
        Assert.Equal((newcomer.address, null), (sandbox.Planet(haven).owner, sandbox.Planet(haven).auction));
        Reverts("the planet is not on auction", veteran, veteran.Call("sale.bid", haven).Paying(3));

        var treasurer = new SandboxClient(sandbox, sandbox.Read(world => world.treasurer));
        Reverts("not the treasurer", veteran, veteran.Call("sale.withdrawTreasurerBalance"));
        var withdrawal = Do(treasurer, treasurer.Call("sale.withdrawTreasurerBalance"));
        Assert.Equal(10.075m - withdrawal.fee, Of(treasurer).ether);
    }

    [Fact]
    public void AnAuctionIsServedByItsOwnContractAndGalaxy()
    {
        // Relic is on auction, but under saleV1, and Frontier lies in another galaxy, so the home
        // galaxy's sale contract has to refuse both for different reasons.
        Reverts("the planet is not on auction", newcomer, newcomer.Call("sale.bid", NumberOf("Relic")).Paying(1));
        Reverts("planet not found", newcomer, newcomer.Call("sale.bid", NumberOf("Frontier")).Paying(1));

        Do(newcomer, newcomer.Call("saleV1.bid", NumberOf("Relic")).Paying(1));
        Do(newcomer, newcomer.Call(GalaxyMap.edge, "sale.bid", NumberOf("Frontier")).Paying(100));

        Assert.Equal(["Frontier", "Relic"], Of(newcomer).planets.Select(planet => planet.name).Order());
        // Frontier is paid for in matic from a starting 10,000. The range accepts a price of 10 to
        // 100 with its fee, so the test does not depend on the exact amount.
        Assert.InRange(Of(newcomer).matic, 9_900, 9_990);
    }

    [Fact]
    public void OnlyTheOwnerOrTheHeadActsOnAPlanet()
    {
        int haven = NumberOf("Haven"), headquarters = NumberOf("Headquarters");
        Order[] asOwner =
        [
            newcomer.Call("planet.transferFrom", veteran.address, newcomer.address, haven),
            newcomer.Call("planet.transferFrom", newcomer.address, Addresses.Of("stranger"), haven),
            newcomer.Call("planet.createSaleAuction", haven, Wei(1), Wei(1), 86_400),
            newcomer.Call("planet.destroyPlanet", haven),
            newcomer.Call("sale.cancelAuction", NumberOf("Surplus")),
            newcomer.Call("rent.setRentPrice", haven, Wei(0.001m)),
            newcomer.Call("naming.setPlanetName", haven, "Mine").Paying(1),
        ];

        Assert.All(asOwner, order => Reverts("not the owner", newcomer, order));
        // The veteran heads corporation 0, but its planets answer only to calls made through the
        // corporation, and the corporation in turn has no say over the head's private planets.
        Reverts("not the owner", veteran, veteran.Call("planet.destroyPlanet", headquarters));
        Reverts("not the owner", veteran, veteran.CallCorporation(0, "destroyPlanet", haven));
        Reverts("only the head may act for the corporation", newcomer,
            newcomer.CallCorporation(0, "destroyPlanet", headquarters));
        Reverts("the planet is on auction", veteran, veteran.Call("planet.destroyPlanet", NumberOf("Surplus")));
    }

    [Fact]
    public void AnOwnerRentsRenamesGivesAndDestroys()
    {
        int haven = NumberOf("Haven"), quarry = NumberOf("Quarry");
        // Rent is sent in wei but shown in units of 10^13 wei, so this amount reads back as 1.
        Do(veteran, veteran.Call("rent.setRentPrice", haven, 10_000_000_000_000));
        Assert.Equal((1, 1), ((int)Load(haven)["rentPrice"]!, (int)Line("Veteran", "PlanetSetRent")["rentPrice"]!));

        // Names are compared without regard to case, and a space equals an underscore, so "far
        // light" finds Far_Light.
        Assert.Equal(NumberOf("Far_Light"), (int)veteran.Ask("/planet/checkname", new { name = "far light" })["planetNumber"]!);
        Reverts("name already exists", veteran, veteran.Call("naming.setPlanetName", haven, "far light").Paying(0.01m));
        // No listed planet needs to bear this name: it belongs to a hidden legend, and that is
        // enough to reserve it.
        Reverts("name already exists", veteran, veteran.Call("naming.setPlanetName", haven, "haull").Paying(0.01m));
        Reverts("the payment is too small", veteran, veteran.Call("naming.setPlanetName", haven, "Тихая").Paying(0.009m));
        Do(veteran, veteran.Call("naming.setPlanetName", haven, "Тихая").Paying(0.01m));
        Do(veteran, veteran.Call("planet.transferFrom", veteran.address, newcomer.address, haven));
        // Giving a planet away keeps its name but resets the rent to 0.
        Assert.Equal(("Тихая", 0m), (Of(newcomer).planets.Single().name, Of(newcomer).planets.Single().rent));
        Assert.Equal("Veteran", (string?)Line(newcomer.address, "PlanetGet")["name"]);

        Do(veteran, veteran.Call("planet.destroyPlanet", quarry));
        Assert.Equal(300 + (int)Line("Veteran", "PlanetDestroy")["amount"]!, Of(veteran).account.krl);
        // A destroyed planet drops out of the search but can still be loaded by its number.
        Assert.Empty(Search(new { word = "Quarry" }));
        Assert.Equal("Quarry", (string?)Load(quarry)["name"]);
    }

    [Fact]
    public void ACorporationTradesPlanetsWithItsOwnCoins()
    {
        // The call is built only to learn the sale contract's address and is never sent. The
        // planet is read now because its auction is gone once it has been bought, and the price
        // check below still needs it.
        var (sale, bargain) = (veteran.Call("sale.bid", 0).to, sandbox.Planet("Bargain"));
        var head = Of(veteran).ether;

        var receipt = Do(veteran, veteran.CallCorporation(0, "buyPlanet", bargain.number, sale));

        // The corporation pays the price from its own 20 ether, while its head pays just the fee.
        Assert.Equal((head - receipt.fee, 20 - bargain.auction!.Price(now)), (Of(veteran).ether, Of("Helix Mining").ether));
        Do(veteran, veteran.CallCorporation(0, "sellPlanet", bargain.number, Wei(1), Wei(1), 86_400));
        Do(veteran, veteran.CallCorporation(0, "cancelPlanetAuction", bargain.number, sale));
        Do(veteran, veteran.CallCorporation(0, "leasePlanet", bargain.number, Wei(0.0001m)));
        Do(veteran, veteran.CallCorporation(0, "renamePlanet", bargain.number, "Asset"));
        Do(veteran, veteran.CallCorporation(0, "giftPlanet", bargain.number, newcomer.address));
        Assert.Equal("Asset", Of(newcomer).planets.Single().name);
        // History runs newest first, so the types appear in the reverse order of the calls above.
        Assert.Equal(
            ["PlanetSend", "PlanetRename", "PlanetSetRent", "PlanetAuctionCancel", "PlanetAuctionStart", "PlanetAuctionBuy"],
            Of("Helix Mining").history.Take(6).Select(row => row.type));
    }

    [Fact]
    public void ThePlanetListFiltersSortsAndPages()
    {
        // Gives the veteran a planet whose name contains "nova", so the later search for Nova
        // proves that a word equal to a player's name selects by owner and not by part of a
        // planet's name.
        Do(veteran, veteran.Call("naming.setPlanetName", NumberOf("Haven"), "Supernova").Paying(1));
        var mine = veteran.address;
        (object filter, string[] names)[] cases =
        [
            (new { word = mine, galaxyId = 1 }, ["Outpost"]),
            (new { word = "veteran", status = 1 }, ["Surplus"]),
            (new { word = mine, rentStatus = 1 }, ["Threshold", "Harbor"]),
            (new { word = mine, rarity = 3 }, ["khorat"]),
            (new { word = mine, factory = 2 }, ["Foundry"]),
            (new { word = mine, resources = new[] { 1, 21, 44 } }, ["Depot_1"]),
            (new { word = mine, people = 1, rarity = 4 }, ["Threshold"]),
            (new { word = "far li" }, ["Far_Light"]),
            (new { x = 12, y = 0, word = "0" }, ["Earth"]),
            (new { word = "Depot", position = 8, pageSize = 5 }, ["Depot_9", "Depot_10"]),
        ];

        // Names are compared in order, relying on Search's default sort by number. In the paging
        // case eight of the ten depots are skipped, so a page of five holds only the last two.
        Assert.All(cases, each => Assert.Equal(each.names, Search(each.filter).Select(planet => (string?)planet!["name"])));
        Assert.All(Search(new { word = "Nova" }), planet => Assert.Equal("Nova", (string?)planet!["owner"]!["name"]));
        // Planets that are not on auction count as 0 and so must come last.
        var prices = Search(new { galaxyId = 0, sort = new { price = "desc" } })
            .Select(planet => sandbox.Planet((int)planet!["number"]!).auction?.Price(now) ?? 0).ToList();
        Assert.Equal(prices.OrderDescending(), prices);
    }

    [Fact]
    public void TheTerminalsLeadToAHiddenLegend()
    {
        // The story ends in the Unicode code points of the three emoji typed next.
        var story = (string)Load(NumberOf("khorat"))["description"]!;
        Assert.EndsWith("0x1F5250x1F30B0x1F409", story);
        Assert.Equal("1F511", (string?)Type("🔥🌋🐉").json["response"]);
        var haull = Legend.Named("haull")!;
        Assert.Equal($"Home {haull.sector.x}, {haull.sector.y}", (string?)Type(Terminals.masterCode).json["response"]);

        // The query is lazy, so the posts go out while Assert.Equal walks it. The two correct
        // codes before do not count: five wrong ones are still answered normally and the sixth is
        // locked out, until an hour has passed.
        var answers = Enumerable.Range(0, 6).Select(_ => (string?)Type("🔥").json["message"]);
        Assert.Equal([.. Enumerable.Repeat("wrong", 5), "too many attempts"], answers);
        time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(200, Type("🔥🌋🐉").status);

        // Sends the lower-case MD5 of the code's UTF-8 bytes, not the code itself, so the expected
        // answers depend on this exact form.
        Answer Type(string code) => veteran.Post("/game/terminal", new
        {
            galaxyId = 0,
            planetNumber = NumberOf("khorat"),
            text = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(code))),
        });
    }

    [Fact]
    public void ABundleBoughtForCoinsIsDelivered()
    {
        Reverts("the payment is too small", newcomer, newcomer.Call("planetFactory.buyPlanetBundle", 1).Paying(0.59m));
        Reverts("not the treasurer", newcomer, newcomer.Call("planetFactory.giftPlanetBundle", newcomer.address, 1));

        Do(newcomer, newcomer.Call("planetFactory.buyPlanetBundle", 1).Paying(0.6m));

        Assert.Equal(3, Of(newcomer).planets.Length);
    }

    JsonNode Load(int number) => veteran.Ask("/planet/load", new { galaxyId = 0, number });

    /// <summary>
    /// Fills in only what the filter leaves out, so a case can set its own sort or page. The
    /// default page of 1,000 is meant to hold the whole result.
    /// </summary>
    JsonArray Search(object filter)
    {
        var body = JsonSerializer.SerializeToNode(filter)!;
        body["sort"] ??= new JsonObject { ["number"] = "asc" };
        body["position"] ??= 0;
        body["pageSize"] ??= 1000;
        return veteran.Ask("/marketplace/all", body)["planets"]!.AsArray();
    }
}
