namespace Sandbox;

/// <summary>A line of an account's history. One transaction can leave several, which are numbered.</summary>
public sealed record HistoryRow(string hash, int line, string owner, string type, string content, long date) : IRow
{
    public string key => $"{hash}/{line}";

    public int chain { get; init; } = ChainKind.ethereum.number;
    public string from { get; init; } = owner;
    public string to { get; init; } = owner;
    public decimal money { get; init; }
}
