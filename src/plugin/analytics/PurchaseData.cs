namespace Vek.AnalyticsPlugin;

/// <summary>A purchase as revenue reports carry it.</summary>
public sealed class PurchaseData
{
    /// <summary>The transaction's hash or the order's id.</summary>
    public string? id;

    public string? buyer;
    public string? beneficiary;
    public string? seller;
    public string? referrer;

    /// <summary>Our share of <see cref="income"/>.</summary>
    public decimal revenue;

    /// <summary>The whole amount paid.</summary>
    public decimal income;

    public Currency? currency;
    public DateTime date;
    public ItemData? item;

    /// <summary>What was bought.</summary>
    public sealed class ItemData
    {
        public string? id;
        public string? name;
        public string? category;
    }
}
