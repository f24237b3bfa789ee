/*
 * Checks contests as read from the server: the prize money, the lookup by planet, and the times
 * that decide what is shown. Contest.Setup fills the shared Contest.all, which Find searches,
 * while the timing test builds single contests with FromDictionary and moves the clock with
 * app.Frame.
 */
using Zet.Astravel;
using static Tests.ModelApp;

namespace Tests;

public sealed class ContestTests : IDisposable
{
    readonly ModelApp app = WithGalaxies();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ThePrizeIsTheWinnersShareOfTheTickets()
    {
        // Prices come in thousandths and shares in ten-thousandths: 250 tickets * 0.01 * 0.9 =
        // 2.25. The prize names sector 0, 0 and the planet looked up lies in 1, 1, so galaxy and
        // number decide the match. The empty record must still load, with a prize of nothing.
        Contest.Setup(List("""
            [{ "ticketPrice": 10, "ticketAmount": 250, "winnerShare": 9000,
               "prize": { "planet": { "s": [0, 0, 0], "number": 7 } },
               "transactions": [{ "hash": "old", "date": 1 }, { "hash": "new", "date": 2 }] }, {}]
            """));
        var contest = Contest.Find(PlanetWith())!;
        Assert.Equal(("Ξ0.01", 2.25m, "Ξ2.25"), (contest.ticketPriceFormated, contest.prize.money, contest.prize.moneyFormated));
        Assert.Equal(["new SUCCESS_SYNCED", "old SUCCESS_SYNCED"], contest.transactions!.Select(tx => $"{tx.hash} {tx.status}"));
        Assert.Null(Contest.Find(PlanetWith(""" "s": [1, 0, 0] """)));
        Assert.Equal("Ξ0", Contest.all[1].prize.moneyFormated);
    }

    [Theory]
    [InlineData(0.5, 30, true)]
    [InlineData(1, 0, true)]
    [InlineData(23, 0, true)]
    [InlineData(25, 0, false)]
    public void TheClaimOpensAfterTheTimeToWinAndAnEndedContestShowsForADay(double hours, double minutesToClaim, bool isVisible)
    {
        // timeToWin is in seconds, so half an hour in, 30 minutes are left; later the wait stays
        // at zero instead of going negative.
        var running = new Contest().FromDictionary(Dict($$"""{ "challengerDate": {{InDays(0)}}, "timeToWin": 3600 }"""));
        var ended = new Contest().FromDictionary(Dict($$"""{ "endDate": {{InDays(0)}} }"""));
        app.Frame(hours * 3600);
        Assert.Equal((minutesToClaim, true), (running.timeToClaimPrize.TotalMinutes, running.isVisible));
        Assert.Equal((false, isVisible), (ended.isActive, ended.isVisible));
    }
}
