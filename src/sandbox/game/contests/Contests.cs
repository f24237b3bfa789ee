/*
 * Runs rounds of ticket contests in which the last buyer wins a planet and most of the ticket
 * money. A round lives in the table as a ContestRow and is running until Award sets its endDate.
 * Upkeep keeps rounds moving: it has residents outbid each other, awards prizes that players left
 * unclaimed, and opens new rounds after a pause. Players act through the contract's buyTicket and
 * claimPrize, and tickets of both players and residents end in Sell, which restarts the countdown.
 */
namespace Sandbox;

/// <summary>The contests. Residents outbid each other to keep one going, but never outbid a player.</summary>
public sealed class Contests : GameTopic
{
    /// <summary>
    /// Also the pause that Upkeep leaves before the next round of the series, so a finished round
    /// stays listed until its successor can open.
    /// </summary>
    const long shownAfterEnd = Millis.day;
    /// <summary>
    /// Counted from the claim date; after it Upkeep hands over the prize without a claim.
    /// </summary>
    const long timeToClaim = 7 * Millis.day;
    const int openingTickets = 12;

    // They share one contract, whose calls carry no arguments; so each has a ticket price of its own.
    static readonly (string name, decimal ticketPrice, long timeToWin, PlanetRarity prize)[] series =
    [
        ("quindleEvent", 0.05m, 6 * Millis.hour, PlanetRarity.Epic),
        ("planetContest", 0.01m, 30 * Millis.minute, PlanetRarity.Rare),
    ];

    public IEnumerable<ContestRow> running => rounds.Where(round => round.endDate == null);

    IEnumerable<ContestRow> rounds => table.all.OrderBy(round => round.id);
    Table<ContestRow> table => Table<ContestRow>();
    Contract contract => world.ethereum.Contract("lottery");

    /// <summary>
    /// A running round has no endDate, so the comparison is false and its negation keeps the round.
    /// </summary>
    internal IEnumerable<object> DescribeRecent() =>
        rounds.Where(round => !(round.endDate + shownAfterEnd < now)).Select(round => Describe(round, transactions: null));

    protected internal override void Setup(Routes routes)
    {
        Get("/lottery/{id}", request =>
        {
            var round = table.Find(request["id"]) ?? throw Refusal.NotFound("contest not found");
            return Describe(round, history.Of(round.historyOwner).Take(50).Select(History.Describe));
        });
        contract.On("buyTicket() payable", BuyTicket)
            .On("claimPrize()", Claim)
            .On("withdrawBalance()", call =>
                Withdraw(call, "LotteryBalanceWithdraw", owed: running.Sum(round => round.prizeMoney)))
            .On("startNew()", call =>
            {
                RequireTreasurer(call);
                // Skips the pause that Upkeep observes, but a series with a running round still
                // gets no second one.
                Refusal.Unless(StartRounds(pause: 0) > 0, "every contest is running");
                call.Note(call.sender, "LotteryStarted", new { });
            });
    }

    protected internal override void Upkeep()
    {
        // Copied first, since the loop changes the rows that running is drawn from.
        foreach (var round in running.ToList())
        {
            // A leading resident is outbid once nine tenths of the time to win have passed, after
            // 27 minutes of 30. This test comes first and holds however late Upkeep runs, so the
            // award below goes to players only.
            if (accounts.IsResident(round.challenger) && round.claimDate - round.timeToWin / 10 <= now)
                SellToResident(round, now);
            else if (round.claimDate + timeToClaim <= now)
                history.Record(round.challenger!, "LotteryFinished", Award(round, endDate: round.claimDate + timeToClaim));
        }
        StartRounds(pause: shownAfterEnd);
    }

    int StartRounds(long pause)
    {
        // All is true of a series without rounds, which is therefore due, and false while a round
        // has no endDate. The list must be fixed here: counted lazily at the end, it would find
        // the new rounds and return 0.
        var due = series
            .Where(each => rounds.Where(round => round.name == each.name).All(round => round.endDate + pause <= now)).ToList();
        foreach (var (name, ticketPrice, timeToWin, rarity) in due)
        {
            accounts.Change(contract.address, fund => fund with { name = "Prize Fund" });
            var prize = planets.Create(contract.address, [rarity])[0];
            var spacing = timeToWin / 10;
            // The opening is backdated so that the last opening ticket falls on now. With 30
            // minutes to win, tickets are 3 minutes apart and the round opens 36 minutes ago. At
            // 0.01 a ticket, the prize money starts at 12 * 0.01 * 0.9 = 0.108.
            var opened = now - openingTickets * spacing;
            var round = new ContestRow(world.Next("contests"), name, opened, timeToWin, ticketPrice, prize.number);
            for (var ticket = 1; ticket <= openingTickets; ticket++)
                round = SellToResident(round, opened + ticket * spacing);
        }
        return due.Count;
    }

    /// <summary>
    /// Needs a resident other than the challenger, as Pick throws on an empty list. Grant puts the
    /// ticket price into the contract without charging the buyer, so that the prize money, which
    /// counts this ticket, is covered.
    /// </summary>
    ContestRow SellToResident(ContestRow round, long date)
    {
        var buyer = world.Dice().Pick(accounts.residents.Where(resident => resident.address != round.challenger).ToList());
        world.ethereum.Grant(contract.address, round.ticketPrice);
        history.Record(round.historyOwner, "LotteryTicketBought", new { buyer.name }, date);
        return Sell(round, buyer.address, date);
    }

    ContestRow Sell(ContestRow round, string buyer, long date) =>
        table.Put(round with { ticketAmount = round.ticketAmount + 1, challenger = buyer, challengerDate = date });

    void BuyTicket(Call call)
    {
        // The amount paid selects the contest, so it must equal a ticket price exactly.
        var round = running.FirstOrDefault(round => round.ticketPrice == call.value);
        Refusal.Unless(round != null, "no contest has that ticket price");
        // A player's lead is final at the claim date, but a resident can still be outbid after it.
        Refusal.Unless(now < round.claimDate || accounts.IsResident(round.challenger), "the contest is won already");
        call.Pay(call.to, round.ticketPrice);
        Sell(round, call.sender, now);
        call.Note(call.sender, "LotteryTicketBought", new { });
        call.Note(round.historyOwner, "LotteryTicketBought", new { name = NameOf(call.sender) });
    }

    void Claim(Call call)
    {
        // Takes the oldest round won; a player who has won two needs two calls.
        var round = running.FirstOrDefault(round => round.challenger == call.sender && round.claimDate <= now);
        Refusal.Unless(round != null, "there is no prize to claim");
        call.Note(call.sender, "LotteryFinished", Award(round, now));
        call.Note(round.historyOwner, "LotteryFinished",
            new { name = NameOf(call.sender), price = Coins.ToMilli(round.prizeMoney) });
    }

    // Returns the content of the winner's line, in which the game takes the price as thousandths.
    object Award(ContestRow round, long endDate)
    {
        // With 12 tickets at 0.01, the winner gets 0.108 of 0.12. Setting endDate removes the
        // round from the sum that Withdraw holds back, so the transfer and the date belong
        // together.
        world.ethereum.Transfer(contract.address, round.challenger!, round.prizeMoney);
        var planet = planets.HandOver(planets[round.prizePlanet], round.challenger!);
        table.Put(round with { endDate = endDate });
        return new { galaxyId = planet.galaxy, planetId = planet.number, price = Coins.ToMilli(round.prizeMoney) };
    }

    string NameOf(string address) => accounts[address].name ?? address;

    /// <summary>
    /// Units differ from the row: the time to win goes out in seconds, the ticket price in
    /// thousandths and the winner's share of 0.9 as 9000. Transactions are null in the list of
    /// recent rounds.
    /// </summary>
    object Describe(ContestRow round, IEnumerable<object>? transactions) => new
    {
        round.id,
        round.name,
        round.creationDate,
        round.endDate,
        round.challengerDate,
        timeToWin = round.timeToWin / Millis.second,
        ticketPrice = Coins.ToMilli(round.ticketPrice),
        winnerShare = (int)(ContestRow.winnerShare * 10_000),
        round.ticketAmount,
        challenger = accounts.Mention(round.challenger),
        prize = new { planet = world.Get<PlanetSearch>().Describe(planets[round.prizePlanet]) },
        transactions,
    };
}
