/*
 * Reads a contract from the server's list and makes its functions callable by name. FromDictionary
 * finds the chain, copies the plain fields, has TryReadFunctions fill the functions from the ABI,
 * and puts the keys it does not know into meta. The chain has to be set before the ABI is read,
 * because it decides where the function entries lie.
 */
namespace Vek.BlockchainPlugin;

/// <summary>An entry of the blockchain server's contract list: an account with callable functions.</summary>
public sealed partial class SmartContract : Account, IDictionarizable<SmartContract>
{
    /// <summary>
    /// Keys listed here are kept out of meta.
    /// </summary>
    static readonly string[] ownKeys = ["name", "address", "bcId", "abi"];

    /// <summary>The interface description as JSON text.</summary>
    public string? abi;

    /// <summary>The keys of the entry that are the game's own.</summary>
    public JsonDict? meta;

    public Dictionary<string, Function> functions = [];

    /// <summary>
    /// Leaves the chain and the address unset until FromDictionary fills them.
    /// </summary>
    SmartContract() { }

    public SmartContract(Blockchain blockchain, string? address, string? name) : base(blockchain, address, name: name) { }

    /// <exception cref="NotImplementedException">Always: contracts are only read.</exception>
    public override JsonDict ToDictionary() => throw new NotImplementedException();

    /// <summary>Null when the contract's chain is not set up.</summary>
    public override SmartContract? FromDictionary(JsonDict data)
    {
        if (Blockchain.Deserialize(data.GetString("bcId", "")) is not { } chain)
            return null;
        blockchain = chain;
        name = data.GetString("name", "");
        address = data.GetString("address", "");
        if (data.GetValueOrDefault("abi") is { } description)
        {
            abi = Json.Serialize(description);
            // A bad ABI is only logged. The contract is still returned, with the functions read
            // before the bad entry.
            if (!TryReadFunctions(description))
                Utils.LogError($"SmartContract - {chain.name}.{name} - Fail to parse ABI: {abi}");
        }
        var others = data.Where(entry => !ownKeys.Contains(entry.Key)).ToDictionary();
        meta = others.Count > 0 ? others : null;
        return this;
    }

    /// <summary>
    /// False means a malformed description: no list where one is due, an entry that is not an
    /// object, or inputs that are not a list. An entry without a name is merely skipped.
    /// </summary>
    bool TryReadFunctions(object description)
    {
        var entries = blockchain switch
        {
            EosioChain => (description as JsonDict)?.GetValueOrDefault("structs"),
            NEO => (description as JsonDict)?.GetValueOrDefault("methods"),
            _ => description,
        };
        if (entries is not JsonList list)
            return false;
        foreach (var item in list)
        {
            if (item is not JsonDict entry)
                return false;
            if (!entry.IsValue("name"))
                continue;
            if (Function.InputsOf(entry) is not (null or JsonList))
                return false;
            var function = new Function(this, entry);
            // Names are the keys, so of several overloads, such as two called "transfer", only the
            // first listed is kept.
            functions.TryAdd(function.name, function);
        }
        return true;
    }
}
