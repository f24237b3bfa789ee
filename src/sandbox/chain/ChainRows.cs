namespace Sandbox;

/// <summary>A chain's height follows from the clock and the last block whose date is known.</summary>
/// <param name="key">The chain's name.</param>
/// <param name="block">The last block that held a transaction, or at which mining stopped or went on.</param>
/// <param name="date">That block's date.</param>
/// <param name="granted">All coins that were ever handed out.</param>
public sealed record ChainRow(string key, long block, long date, decimal granted) : IRow;

/// <summary>An address on one chain.</summary>
public sealed record PurseRow(string chain, string address, decimal coins, long nonce) : IRow
{
    public string key => $"{chain}/{address}";
}

/// <summary>A transaction in the pool, with the chain's height when it arrived.</summary>
public sealed record PendingRow(string chain, SignedTransaction transaction, long seenAtBlock, int arrival) : IRow
{
    public string key => transaction.hash;
}

/// <summary>A mined transaction: why it reverted, or what it will add to histories once it is pulled.</summary>
public sealed record ReceiptRow(string chain, SignedTransaction transaction, long block, long date, long gasUsed) : IRow
{
    public string key => transaction.hash;
    public string? error { get; init; }
    public HistoryNote[] notes { get; init; } = [];
    public decimal fee => gasUsed * transaction.gasPrice;
}

/// <summary>A line for one account's history; its content is JSON.</summary>
public sealed record HistoryNote(string owner, string type, string content);
