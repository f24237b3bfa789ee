using Vek.BlockchainPlugin;

namespace Vek.FiatPlugin;

/// <summary>A paid purchase with its receipt. Not a record, whose text form would carry the receipt into a log.</summary>
public sealed class StorePurchase(string productId, JsonDict receipt)
{
    public const string appleAppStore = "AppleAppStore";
    public const string googlePlay = "GooglePlay";

    public string productId { get; } = productId;

    public string store { get; } = receipt.GetString("Store", "");

    public string transactionId { get; } = receipt.GetString("TransactionID", "");

    /// <summary>The store's own receipt, which the server verifies.</summary>
    public string payload { get; } = receipt.GetString("Payload", "");

    /// <summary>The text that goes with a purchase, and that <see cref="ReadPayer"/> finds again.</summary>
    public static string PayloadFor(Blockchain chain, string account) => Json.Serialize(new JsonDict
    {
        ["accountId"] = $"{chain.name}_{account}",
        ["developerPayload"] = new JsonDict { ["bcId"] = chain.id, ["bcAccount"] = account },
    });

    /// <summary>Null when the receipt names nobody; the App Store's never do.</summary>
    public Order.Payer? ReadPayer()
    {
        if (store != googlePlay)
            return null;
        var accountId = Inside(Inside(Inside(payload, "json"), "developerPayload"), "accountId");
        if (accountId.IsEmpty())
        {
            Utils.LogWarning("MobileStores - GooglePlay - Failed to get accountId form receipt");
            return null;
        }
        return accountId.Split('_') is [var chain, var account, ..]
            ? new(Blockchain.Deserialize(chain), account)
            : new(Blockchain.IdentifyAddress(accountId), accountId);
    }

    static string? Inside(string? json, string key) =>
        json.IsEmpty() ? null : (Json.Deserialize(json) as JsonDict).GetString(key);
}
