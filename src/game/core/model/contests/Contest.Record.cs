using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

public sealed partial class Contest : IDictionarizable<Contest>
{
    public int id { get; private set; }

    /// <summary>The key of its title, and the stem of its other texts' keys.</summary>
    public string name { get; private set; } = "";

    public DateTime creationDate { get; private set; }

    /// <summary>The zero date while it runs.</summary>
    public DateTime endDate { get; private set; }

    /// <summary>How long the challenger must stay the last buyer.</summary>
    public TimeSpan timeToWin { get; private set; }

    public decimal ticketPrice { get; private set; }

    /// <summary>The winner's part of the ticket money, from 0 to 1.</summary>
    public double winnerShare { get; private set; }

    public Prize prize { get => field ??= PrizeOf(null, 0); private set; }

    public int ticketAmount { get; private set; }

    /// <summary>The buyer of the last ticket.</summary>
    public Account? challenger { get; private set; }

    public DateTime challengerDate { get; private set; }

    /// <summary>Newest first; null until a reply has carried them.</summary>
    public List<Transaction>? transactions { get; private set; }

    public JsonDict ToDictionary() => throw new NotSupportedException("Contests are only read.");

    public Contest FromDictionary(JsonDict data)
    {
        id = data.GetInt("id");
        name = data.GetString("name", "");
        creationDate = data.GetDateTime("creationDate");
        endDate = data.GetDateTime("endDate");
        timeToWin = TimeSpan.FromSeconds(data.GetCount("timeToWin"));
        ticketPrice = Currency.FromMilli(data.GetAmount("ticketPrice"));
        winnerShare = data.GetCount("winnerShare", max: 10_000) * 0.0001;
        ticketAmount = data.GetCount("ticketAmount");
        challengerDate = data.GetDateTime("challengerDate");
        challenger = data.GetAccount("challenger");
        if (data.TryGetDict("prize", out var offered))
            prize = PrizeOf(offered.GetClass<Planet>("planet"), ticketAmount * ticketPrice * (decimal)winnerShare);
        if (data.GetHistory() is { } history)
        {
            history.SortByDate();
            transactions = history;
        }
        return this;
    }

    Prize PrizeOf(Planet? planet, decimal money) => new(planet, money, blockchain.currency.ToString(money));

    public sealed record Prize(Planet? planet, decimal money, string moneyFormated);
}
