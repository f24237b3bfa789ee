namespace Vek.BlockchainPlugin;

/// <summary>The accounts of the settings that an empty key store starts with outside production.</summary>
public static class TestAccounts
{
    public sealed class AccountData
    {
        public Blockchain.Names blockchain = Blockchain.Names.Ethereum;
        public string name = "";
        public string privateKey = "";
    }

    public static void Setup()
    {
        foreach (var entry in BlockchainSettings.current.testAccounts)
        {
            if (Blockchain.Deserialize(entry.blockchain) is EvmChain chain
                && VekWallet.Accounts.Import(chain, entry.name, entry.privateKey) is { } account)
                VekWallet.Accounts.Add(account);
        }
    }
}
