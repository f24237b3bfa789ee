namespace Vek.BlockchainPlugin;

public abstract partial class Blockchain
{
    // Each of these is null when the build does not support the chain.
    public static EOSIO? eosio;
    public static Tron? tron;
    public static Ethereum? ethereum;
    public static NEO? neo;
    public static Matic? matic;
    public static BlockchainWAX? wax;

    /// <summary>Set by the start-up. Also the chain of stored records that name none.</summary>
    public static Blockchain byDefault = null!;

    /// <summary>The chains that are set up, in the order of <see cref="Names"/>.</summary>
    public static List<Blockchain> all = [];

    public static Blockchain? Deserialize(int id) => Deserialize((Names)id);

    public static Blockchain? Deserialize(Names name) => Deserialize(name.ToString());

    /// <summary>The chain whose name or coin code the text contains.</summary>
    public static Blockchain? Deserialize(string? text)
    {
        return Has("eos") ? eosio
            : Has("tron") || Has("trx") ? tron
            : Has("eth") || Has("tvq") ? ethereum
            : Has("neo") || Has("gas") ? neo
            : Has("matic") ? matic
            : Has("wax") ? wax
            : null;

        bool Has(string key) => text?.Contains(key, StringComparison.OrdinalIgnoreCase) == true;
    }

    /// <summary>The first chain that accepts the address; so Ethereum, never Matic, when both are set up.</summary>
    public static Blockchain? IdentifyAddress(string? address) => all.Find(chain => chain.IsValidAddress(address));
}
