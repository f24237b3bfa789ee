namespace Vek;

/// <summary>Something of the catalogue that players buy with real money.</summary>
public sealed partial class Product : IDictionarizable<Product>
{
    public string id = "";

    /// <summary>A key of the string table, as is <see cref="description"/>.</summary>
    public string name = "";

    public string description = "";
    public string imageUrl = "";
    public string appleId = "";
    public string googleId = "";

    /// <summary>In US dollars.</summary>
    public double price;

    public Reward? reward;

    /// <summary>The local price, once a store has told it. Never stored.</summary>
    public (decimal amount, string? text, string? currencyCode) storePrice;

    /// <summary>Whoever takes the payment and keeps a share of it.</summary>
    public interface IProvider
    {
        /// <summary>The share, as a fraction of the price.</summary>
        double GetFee(Product product);
    }

    public double GetFee(IProvider provider) => price * provider.GetFee(this);

    public double GetRevenue(IProvider provider) => price - GetFee(provider);

    public JsonDict ToDictionary() => new()
    {
        ["id"] = id,
        ["name"] = name,
        ["description"] = description,
        ["imageUrl"] = imageUrl,
        ["appleId"] = appleId,
        ["googleId"] = googleId,
        ["price"] = price,
        ["reward"] = reward?.ToDictionary(),
    };

    public Product FromDictionary(JsonDict data)
    {
        id = data.GetString("id", "");
        name = data.GetString("name", "");
        description = data.GetString("description", "");
        imageUrl = data.GetString("imageUrl", "");
        appleId = data.GetString("appleId", "");
        googleId = data.GetString("googleId", "");
        price = data.GetDouble("price");
        reward = data.GetValueOrDefault("reward").ToClass<Reward>();
        return this;
    }
}
