namespace Sandbox;

/// <summary>One round of a contest. The last ticket wins, once nobody has outbid it for the time to win.</summary>
public sealed record ContestRow(
    int id, string name, long creationDate, long timeToWin, decimal ticketPrice, int prizePlanet) : IRow
{
    public const decimal winnerShare = 0.9m;

    public string key => $"{id}";

    public int ticketAmount { get; init; }
    public string? challenger { get; init; }
    public long challengerDate { get; init; }
    public long? endDate { get; init; }

    public long claimDate => challengerDate + timeToWin;
    public decimal prizeMoney => ticketAmount * ticketPrice * winnerShare;

    /// <summary>The name under which its tickets are listed in the histories.</summary>
    public string historyOwner => $"contest {id}";
}
