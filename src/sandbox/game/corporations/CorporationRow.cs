namespace Sandbox;

/// <summary>Who owns and leads a corporation. Shares count hundredths of a percent.</summary>
public sealed record CorporationRow(int number, string address, string? head) : IRow
{
    public const int whole = 10_000;

    public string key => address;

    public Stake[] stakes { get; init; } = [];
    public Ballot[] elections { get; init; } = [];

    /// <summary>An empty stake for somebody who holds none.</summary>
    public Stake StakeOf(string owner) => Array.Find(stakes, stake => stake.owner == owner) ?? new Stake(owner, 0, 0);

    /// <summary>The corporation with a holder's stake replaced; an empty one is dropped.</summary>
    public CorporationRow With(Stake stake) => this with
    {
        stakes = [.. stakes.Where(other => other.owner != stake.owner).Append(stake).Where(each => each.amount > 0)],
    };

    /// <summary>The corporation with shares moved from one holder to another.</summary>
    public CorporationRow Moving(string from, string to, int amount, long date) =>
        With(StakeOf(from) with { amount = StakeOf(from).amount - amount })
            .With(StakeOf(to) with { amount = StakeOf(to).amount + amount, date = date });

    public CorporationRow WithoutVoteOf(string voter) => this with
    {
        elections = [.. elections.Select(each => each with { voters = [.. each.voters.Except([voter])] })
            .Where(each => each.voters.Length > 0)],
    };

    public IEnumerable<Ballot> OpenElections(long date) => elections.Where(election => election.expirationDate > date);

    public int Votes(Ballot election) => election.voters.Sum(voter => StakeOf(voter).amount);
}

/// <summary>One holder's shares, with the part that is for sale.</summary>
public sealed record Stake(string owner, int amount, long date, StakeOffer? offer = null);

/// <summary>The price is for one share; the cash-out percentage goes to the seller, the rest to the corporation.</summary>
public sealed record StakeOffer(int amount, decimal price, int cashOutPart, long date);

/// <summary>The election of one candidate.</summary>
public sealed record Ballot(string candidate, long createdDate, long expirationDate, string[] voters);
