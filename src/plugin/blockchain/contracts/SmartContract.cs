namespace Vek.BlockchainPlugin;

/// <summary>An entry of the blockchain server's contract list: an account with callable functions.</summary>
public sealed partial class SmartContract : Account, IDictionarizable<SmartContract>
{
    static readonly string[] ownKeys = ["name", "address", "bcId", "abi"];

    /// <summary>The interface description as JSON text.</summary>
    public string? abi;

    /// <summary>The keys of the entry that are the game's own.</summary>
    public Dictionary<string, object?>? meta;

    public Dictionary<string, Function> functions = [];

    public SmartContract() { }

    public SmartContract(Blockchain blockchain, string? address, string? name) : base(blockchain, address, name: name) { }

    /// <exception cref="NotImplementedException">Always: contracts are only read.</exception>
    public override Dictionary<string, object?> ToDictionary() => throw new NotImplementedException();

    /// <summary>Null when the contract's chain is not set up.</summary>
    public override SmartContract? FromDictionary(Dictionary<string, object?> data)
    {
        if (Blockchain.Deserialize(Utils.GetString(data, "bcId", "")) is not { } chain)
            return null;
        blockchain = chain;
        name = Utils.GetString(data, "name", "");
        address = Utils.GetString(data, "address", "");
        if (data.GetValueOrDefault("abi") is { } description)
        {
            abi = Json.Serialize(description);
            if (!TryReadFunctions(description))
                Utils.LogError($"SmartContract - {chain.name}.{name} - Fail to parse ABI: {abi}");
        }
        var others = data.Where(entry => !ownKeys.Contains(entry.Key)).ToDictionary();
        meta = others.Count > 0 ? others : null;
        return this;
    }

    bool TryReadFunctions(object description)
    {
        var entries = blockchain switch
        {
            EosioChain => (description as Dictionary<string, object?>)?.GetValueOrDefault("structs"),
            NEO => (description as Dictionary<string, object?>)?.GetValueOrDefault("methods"),
            _ => description,
        };
        if (entries is not List<object?> list)
            return false;
        foreach (var item in list)
        {
            if (item is not Dictionary<string, object?> entry)
                return false;
            if (!Utils.IsValue(entry, "name"))
                continue;
            if (Function.InputsOf(entry) is not (null or List<object?>))
                return false;
            var function = new Function(this, entry);
            functions.TryAdd(function.name, function);
        }
        return true;
    }
}
