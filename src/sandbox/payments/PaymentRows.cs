namespace Sandbox;

/// <summary>A purchase at the store, under its transaction id. Its date is in the future while it waits for approval.</summary>
public sealed record PurchaseRow(string key, string customer, string productId, string payer, long date) : IRow
{
    public bool isConfirmed { get; init; }
}

/// <summary>An order at the blockchain server.</summary>
public sealed record OrderRow(string key, int bundle, int chain, string account, long updatedDate) : IRow
{
    /// <summary>The hash under which the account's history lists the delivery; null until then.</summary>
    public string? delivery { get; init; }
}
