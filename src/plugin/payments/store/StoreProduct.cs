namespace Vek.FiatPlugin;

/// <summary>A product as the store offers it, under its catalogue id.</summary>
public sealed record StoreProduct(string id, bool isAvailable)
{
    public string title { get; init; } = "";
    public string description { get; init; } = "";
    public decimal price { get; init; }
    public string priceText { get; init; } = "";
    public string currencyCode { get; init; } = "";
}
