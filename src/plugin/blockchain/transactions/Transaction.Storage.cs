using System.Globalization;

namespace Vek.BlockchainPlugin;

// The stored form, which is also the form of the game server's history. The keys after "fee" are optional.
public partial class Transaction
{
    public virtual Dictionary<string, object?> ToDictionary()
    {
        Dictionary<string, object?> data = new()
        {
            ["bcId"] = blockchain.id,
            ["type"] = type,
            ["from"] = from,
            ["to"] = to,
            ["money"] = money,
            ["content"] = Json.Serialize(content),
            ["payload"] = Json.Serialize(payload),
            ["date"] = Utils.ToTimestamp(date),
            ["status"] = (int)status,
            ["hash"] = hash,
            ["blockNumber"] = blockNumber,
            ["blockConfirmations"] = blockConfirmations,
            ["nonce"] = nonce,
            ["feePrice"] = feePrice,
            ["fee"] = feeLimit,
        };
        // The type alone is not enough: galaxies and corporations bind the same types to functions of their own.
        if (boundFunction is not null && !isMoneyTransfer)
            data["function"] = boundFunction.ToStored();
        if (callData is not null)
            data["callData"] = callData;
        if (rivalHashes.Count > 0)
            data["rivalHashes"] = rivalHashes.ToList<object?>();
        return data;
    }

    /// <summary>Null when the record's chain is not set up.</summary>
    public virtual Transaction? FromDictionary(Dictionary<string, object?> data)
    {
        if (ChainOf(data) is not { } chain)
            return null;
        blockchain = chain;
        type = Utils.GetString(data, "type", "");
        from = Utils.GetString(data, "from", null);
        to = Utils.GetString(data, "to", null);
        money = Utils.GetDecimal(data, "money", 0);
        content = ObjectInText(data, "content");
        payload = ObjectInText(data, "payload");
        date = Utils.GetDateTime(data, "date");
        status = Utils.GetEnum<Status>(data, "status");
        hash = Utils.GetString(data, "hash", null);
        blockNumber = Utils.GetULongNullable(data, "blockNumber");
        blockConfirmations = Utils.GetULong(data, "blockConfirmations", 0);
        nonce = Utils.GetULongNullable(data, "nonce") is { } stored and not ulong.MaxValue ? stored : null;
        feePrice = Utils.GetDecimal(data, "feePrice", 0);
        feeLimit = Utils.GetULong(data, "fee", 0);
        boundFunction = Utils.TryGetDict(data, "function", out var entry) ? SmartContract.Function.FromStored(chain, entry) : null;
        callData = Utils.GetString(data, "callData", null);
        rivalHashes = Utils.TryGetList(data, "rivalHashes", out var hashes) ? [.. hashes.OfType<string>()] : [];
        return this;
    }

    static Blockchain? ChainOf(Dictionary<string, object?> data)
    {
        if ((Utils.GetString(data, "bcId", null) ?? Utils.GetString(data, "blockchain", null)) is not { } text)
            return Blockchain.byDefault;
        return int.TryParse(text, CultureInfo.InvariantCulture, out var id) ? Blockchain.Deserialize(id) : Blockchain.Deserialize(text);
    }

    static Dictionary<string, object?> ObjectInText(Dictionary<string, object?> data, string key) => data.GetValueOrDefault(key) switch
    {
        string { Length: > 0 } text => Json.Deserialize(text) as Dictionary<string, object?> ?? [],
        Dictionary<string, object?> entries => entries,
        _ => [],
    };
}
