/*
 * Turns a transaction into a dictionary for storage and fills one from such a dictionary.
 * ToDictionary and FromDictionary must agree on keys and formats, so a change to one needs the
 * other, and records already stored must stay readable. The chain is resolved first, because the
 * stored function is rebuilt against it.
 */
using System.Globalization;

namespace Vek.BlockchainPlugin;

// The stored form, which is also the form of the game server's history. The keys after "fee" are optional.
public partial class Transaction
{
    /// <summary>
    /// The errors, the signed form, the callback and the time of the last status are not stored.
    /// </summary>
    public virtual JsonDict ToDictionary()
    {
        JsonDict data = new()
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
        // Keeping the time lets isTimeout go on counting from the broadcast after a restart.
        if (inDoubtSince is { } broadcast)
            data["inDoubtSince"] = Utils.ToTimestamp(broadcast);
        return data;
    }

    /// <summary>Null when the record's chain is not set up.</summary>
    public virtual Transaction? FromDictionary(JsonDict data)
    {
        // Leaves before any field is set, so a null answer means this instance is unchanged.
        if (ChainOf(data) is not { } chain)
            return null;
        blockchain = chain;
        type = data.GetString("type", "");
        from = data.GetString("from");
        to = data.GetString("to");
        money = data.GetDecimal("money");
        content = ObjectInText(data, "content");
        payload = ObjectInText(data, "payload");
        date = data.GetDateTime("date");
        // Assigned directly instead of through SetStatus, so loading a record raises no event.
        status = data.GetEnum<Status>("status");
        hash = data.GetString("hash");
        blockNumber = data.GetULongNullable("blockNumber");
        blockConfirmations = data.GetULong("blockConfirmations");
        // ulong.MaxValue is read as no nonce; a send then asks the node for one.
        nonce = data.GetULongNullable("nonce") is { } stored and not ulong.MaxValue ? stored : null;
        feePrice = data.GetDecimal("feePrice");
        feeLimit = data.GetULong("fee");
        // Without an entry this stays null, and the function property falls back to the look-up by
        // type.
        boundFunction = data.TryGetDict("function", out var entry) ? SmartContract.Function.FromStored(chain, entry) : null;
        callData = data.GetString("callData");
        rivalHashes = data.TryGetList("rivalHashes", out var hashes) ? [.. hashes.OfType<string>()] : [];
        // Must stay null when absent, since any date at all makes isInDoubt true.
        inDoubtSince = data.IsValue("inDoubtSince") ? data.GetDateTime("inDoubtSince") : null;
        return this;
    }

    /// <summary>
    /// Tries "bcId", then "blockchain"; a record with neither belongs to the default chain. Text
    /// such as "3" is resolved as a number, other text as it is.
    /// </summary>
    static Blockchain? ChainOf(JsonDict data)
    {
        if ((data.GetString("bcId") ?? data.GetString("blockchain")) is not { } text)
            return Blockchain.byDefault;
        return int.TryParse(text, CultureInfo.InvariantCulture, out var id)
            ? Blockchain.Deserialize(id)
            : Blockchain.Deserialize(text);
    }

    /// <summary>
    /// Accepts an object either as JSON text, the way ToDictionary writes it, or already nested. A
    /// missing key, empty text or JSON that is no object, such as "[1]", gives an empty dictionary,
    /// so content and payload are not null after loading.
    /// </summary>
    static JsonDict ObjectInText(JsonDict data, string key) => data.GetValueOrDefault(key) switch
    {
        string { Length: > 0 } text => Json.Deserialize(text) as JsonDict ?? [],
        JsonDict entries => entries,
        _ => [],
    };
}
