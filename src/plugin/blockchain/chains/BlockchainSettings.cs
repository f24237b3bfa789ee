namespace Vek.BlockchainPlugin;

/// <summary>Where the chains are reached, and the secrets of the in-game wallet.</summary>
[SettingsSection("blockchain")]
public sealed class BlockchainSettings
{
    /// <summary>Encrypts the stored private keys. With another phrase the keys stored before cannot be read.</summary>
    [Secret("ASTRAVEL_KEY_STORE_PASS_PHRASE", required: true)] public string keyStorePassPhrase = "";

    /// <summary>The account at the node provider. It takes the place of "{projectId}" in node addresses.</summary>
    [Secret("ASTRAVEL_NODE_PROJECT_ID")] public string nodeProjectId = "";

    /// <summary>The page where coins are bought, for networks without one of their own.</summary>
    [WebAddress] public string getCurrencyUrl = "";

    public ChainSettings ethereum = new() { main = NetworkSettings.Evm("1", 20), test = NetworkSettings.Evm("4", 10) };

    public ChainSettings matic = new() { main = NetworkSettings.Evm("137", 5), test = NetworkSettings.Evm("80001", 5) };

    public ChainSettings neo = new() { main = NetworkSettings.Neo("1"), test = NetworkSettings.Neo("2") };

    public ChainSettings tron = new() { main = NetworkSettings.Tron("1"), test = NetworkSettings.Tron("2") };

    public ChainSettings eosio = new()
    {
        main = NetworkSettings.Eosio("aca376f206b8fc25a6ed44dbdc66547c36c6c33e3a119ffbeaef943642f0e906"),
        test = NetworkSettings.Eosio("e70aaab8997e1dfce58fbfac80cbbb8fecec7b99cf982a9444273cbc64c41473"),
    };

    public ChainSettings wax = new()
    {
        main = NetworkSettings.Eosio("1064487b3cd1a897ce03ae5b6a865651747e2e152090f99c1d19d44e01aea5a4"),
        test = NetworkSettings.Eosio("f16b1833c747c43682f4386fca9cbb327929334a762755ebec17f6f23c9b8a12"),
    };

    /// <summary>Put into an empty key store outside production.</summary>
    public List<TestAccounts.AccountData> testAccounts = [];

    public static BlockchainSettings current => AppSettings.Get<BlockchainSettings>();
}

/// <summary>The two networks of a chain: the main one for production, the test one otherwise.</summary>
public sealed class ChainSettings
{
    public NetworkSettings main = new();
    public NetworkSettings test = new();

    /// <summary>The public gas-price service, for Ethereum and Matic.</summary>
    [WebAddress] public string gasPriceUrl = "";
}
