/*
 * Plays through the corporation rules as client calls: share offers, votes, headship, dividends
 * and the contest. Do carries out a call that must succeed, Reverts names the reason for which one
 * must fail, and Ask reads the answer of the game server. The veteran starts as head of
 * corporation 0 and holds 800 shares of corporation 2, while the newcomer starts without shares
 * there. Refused calls are mixed in between the successful ones, so the balances checked
 * afterwards also show that they left nothing behind.
 */
using System.Text.Json.Nodes;
using static Tests.SandboxClient;

namespace Tests;

public class SandboxCorporationTests : SandboxRig
{
    [Fact]
    public void ABoughtOfferPaysTheSellerTheCashOutPartAndTheCorporationTheRest()
    {
        // The veteran holds 800 shares, so 801 is the smallest offer that must fail.
        Reverts("not enough shares", veteran, veteran.Call("corpMarket.createStakeSale", 2, 801, Wei(0.002m), 75));
        Do(veteran, veteran.Call("corpMarket.createStakeSale", 2, 500, Wei(0.002m), 75));
        var offers = veteran.Ask("/corporation/marketplace",
            new { corporationNumber = 2, auctionStatus = 1, position = 0, pageSize = 1 });
        // The price in the answer is in millionths: 0.002 becomes 2000.
        Assert.Equal((4, 500, 2000),
            ((int)offers["totalCount"]!, (int)offers["items"]![0]!["shareAmount"]!, (int)offers["items"]![0]!["price"]!));
        // Shares on offer are locked: 800 less 500 leaves 300 to give away, so 301 fails.
        Reverts("not enough shares", veteran, veteran.CallCorporation(2, "transfer", newcomer.address, 301));
        Reverts("not the owner", newcomer, newcomer.Call("corpMarket.cancelStakeSale", 2, veteran.address));
        Reverts("the payment is too small", newcomer, newcomer.Call("corpMarket.buyStake", 2, veteran.address).Paying(0.999m));
        var seller = Of(veteran).ether;

        Do(newcomer, newcomer.Call("corpMarket.buyStake", 2, veteran.address).Paying(1));

        // The price is 500 × 0.002 = 1, of which 5% is held back. The seller gets 75% of the
        // remaining 0.95, which is 0.7125, and the corporation gets 25%, which is 0.2375 on top of
        // its 20.
        Assert.Equal((seller + 0.7125m, 20.2375m), (Of(veteran).ether, Of("Lantern Union").ether));
        Do(veteran, veteran.CallCorporation(2, "transfer", newcomer.address, 300));
        Assert.Equal((0, 800), (Of(veteran).shares[2], Of(newcomer).shares[2]));
        Reverts("the shares are not for sale", veteran, veteran.Call("corpMarket.cancelStakeSale", 2, veteran.address));
    }

    [Fact]
    public void AHolderBacksOneCandidateAtATimeAndAnOfferTakesTheVoteBack()
    {
        Reverts("not enough shares", newcomer, newcomer.CallCorporation(2, "vote", newcomer.address));
        Do(veteran, veteran.Call("corpMarket.createStakeSale", 2, 100, Wei(1), 100));
        Do(veteran, veteran.CallCorporation(2, "vote", newcomer.address));
        // The second vote moves the shares to the other candidate instead of counting them twice,
        // so a single election with 800 shares is left.
        Do(veteran, veteran.CallCorporation(2, "vote", veteran.address));

        var election = Assert.Single(Elections(veteran, 2))!;
        Assert.Equal(("Veteran", 800, true),
            ((string?)election["head"]!["name"], (int)election["shareAmount"]!, (bool)election["userVoted"]!));
        Assert.False((bool)Elections(newcomer, 2)[0]!["userVoted"]!);
        // Voting withdrew the offer made above.
        Assert.Null(sandbox.Corporation(2).StakeOf(veteran.address).offer);
        Reverts("shares that have voted cannot be given away", veteran,
            veteran.CallCorporation(2, "transfer", newcomer.address, 1));

        // It also works the other way round: offering just 100 of the 800 shares takes back the
        // whole vote, and a candidate without votes drops off the list.
        Do(veteran, veteran.Call("corpMarket.createStakeSale", 2, 100, Wei(1), 100));
        Assert.Empty(Elections(veteran, 2));
    }

    [Fact]
    public void AMajorityChangesTheHead()
    {
        // Corporation 1 already has one candidate with votes, and the veteran's shares give that
        // candidate the majority.
        var candidate = (string)Assert.Single(Elections(veteran, 1))!["head"]!["wallet"]!;
        Do(veteran, veteran.CallCorporation(1, "vote", candidate));
        Do(veteran, veteran.CallCorporation(0, "vote", newcomer.address));
        // The new heads are looked at after an hour, when the elections have been settled.
        time.Advance(TimeSpan.FromHours(1));

        Assert.Equal([newcomer.address, candidate],
            Overview()["corporations"]!.AsArray().Take(2).Select(each => (string?)each!["head"]!["wallet"]));
        Assert.Empty(Elections(veteran, 1));
        Reverts("only the head may act for the corporation", veteran, veteran.CallCorporation(0, "rename", "Mine"));
        Reverts("name already exists", newcomer, newcomer.CallCorporation(0, "rename", "orbital freight"));
        Do(newcomer, newcomer.CallCorporation(0, "rename", "Ada and Sons"));
        Assert.False((bool)veteran.Ask("/corporation/checkname", new { name = "Ada and Sons" })["valid"]!);
    }

    [Fact]
    public void DividendsReachEveryHolderOrNobody()
    {
        var stakes = sandbox.Corporation(0).stakes;
        var holders = stakes.Select(stake => stake.owner).ToArray();
        // The list leaves out the first holder, and a partial list is refused as a whole.
        Reverts("the list does not name exactly the shareholders", veteran,
            veteran.CallCorporation(0, "withdrawDividends", Wei(1), holders[1..]));
        // The corporation owns 20, so 21 cannot be paid out.
        Reverts("the payment is too small", veteran, veteran.CallCorporation(0, "withdrawDividends", Wei(21), holders));
        var before = holders.ToDictionary(holder => holder, holder => Of(holder).ether);

        // The veteran is a holder and also the sender, so the fee comes off his expected balance.
        before[veteran.address] -= Do(veteran, veteran.CallCorporation(0, "withdrawDividends", Wei(10), holders)).fee;

        // A payout of 10 over 10,000 shares gives each share a thousandth: 800 shares would bring
        // 0.8.
        Assert.All(stakes, stake => Assert.Equal(before[stake.owner] + stake.amount / 1000m, Of(stake.owner).ether));
        Assert.Equal(10, Of("Helix Mining").ether);
    }

    [Fact]
    public void TheLastTicketWinsAContestAfterItsTimeAndTheNextRoundFollows()
    {
        newcomer.SignUp("Ada");
        Reverts("no contest has that ticket price", newcomer, newcomer.Call("lottery.buyTicket").Paying(0.02m));
        Do(veteran, veteran.Call("lottery.buyTicket").Paying(0.01m));
        Do(newcomer, newcomer.Call("lottery.buyTicket").Paying(0.01m));
        var round = sandbox.Contest("planetContest")!;
        // The contest ends 30 minutes after the last ticket. At 29 the newcomer is still too
        // early; one minute later the prize is won, and the veteran, whose ticket was not the
        // last, gets nothing.
        time.Advance(TimeSpan.FromMinutes(29));
        Reverts("there is no prize to claim", newcomer, newcomer.Call("lottery.claimPrize"));
        time.Advance(TimeSpan.FromMinutes(1));
        Reverts("there is no prize to claim", veteran, veteran.Call("lottery.claimPrize"));
        Reverts("the contest is won already", veteran, veteran.Call("lottery.buyTicket").Paying(0.01m));
        var treasurer = new SandboxClient(sandbox, sandbox.Read(world => world.treasurer));
        // The treasurer empties what can be withdrawn before the claim, which shows that the prize
        // money is kept back.
        Do(treasurer, treasurer.Call("lottery.withdrawBalance"));
        var before = Of(newcomer).ether;

        var claim = Do(newcomer, newcomer.Call("lottery.claimPrize"));

        // The pot is 14 tickets at 0.01 less a tenth, which is 0.126. The winner pays the fee of
        // the claim and also receives the prize planet.
        Assert.Equal((before + 14 * 0.01m * 0.9m - claim.fee, true), (Of(newcomer).ether, Of(newcomer).Owns(round.prizePlanet)));
        var record = newcomer.Get($"/game/lottery/{round.id}").json;
        Assert.Equal((now, "LotteryFinished"), ((long)record["endDate"]!, (string?)record["transactions"]![0]!["type"]));
        // No round is open directly after the claim; the next one is there when 25 hours have
        // passed.
        Assert.Null(sandbox.Contest("planetContest"));
        time.Advance(TimeSpan.FromHours(25));
        Assert.Equal(["quindleEvent", "planetContest"],
            Overview()["lotteries"]!.AsArray().Select(each => (string?)each!["name"]));
    }

    /// <summary>
    /// The asker matters, because userVoted in the answer is about the one who asks.
    /// </summary>
    static JsonArray Elections(SandboxClient asker, int number) =>
        asker.Ask("/corporation/load", new { number })["currentElections"]!.AsArray();
}
