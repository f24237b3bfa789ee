/*
 * Brings up the supported chains, their wallets and the transaction manager, and opens a wallet on
 * request. InitBlockchains is a routine whose order counts: chains are created and set up, then
 * the default is picked, then wallets are attached to each chain, and the transaction manager
 * starts last.
 */
using Vek.BlockchainPlugin;

namespace Vek;

public partial class Configurator
{
    public Blockchain.Names defaultBlockchain = settings.defaultBlockchain;
    public Blockchain.Names[] supportedBlockchains = settings.supportedBlockchains;
    public Wallet.Names[] supportedWallets = settings.supportedWallets;

    /// <summary>True when any of the chains is supported.</summary>
    public bool IsSupported(params Blockchain.Names[] names) => names.Any(supportedBlockchains.Contains);

    /// <summary>
    /// One match is enough; called with no names it returns false.
    /// </summary>
    public bool IsSupported(params Wallet.Names[] names) => names.Any(supportedWallets.Contains);

    public static void OpenWallet(Wallet.Names name)
    {
        // A name without a wallet object is logged as an error, and nothing opens.
        if (Wallet.Deserialize(name) is { } wallet)
            OpenWallet(wallet);
        else
            Utils.LogError($"{name} wallet is not initialized");
    }

    /// <summary>The in-game wallet shows its accounts; any other opens its web page.</summary>
    public static void OpenWallet(Wallet wallet)
    {
        if (wallet is VekWallet)
            VekWallet.ui.OpenAccounts();
        else
            Utils.OpenLink(wallet.downloadUrl);
    }

    Routine InitBlockchains(Result result)
    {
        Blockchain.all = [];
        // The node is required only if some chain is supported. Without it the routine ends here,
        // with Blockchain.all empty and no wallets set up.
        if (Child("Blockchains", required: supportedBlockchains.Length > 0) is not { } parent)
            yield break;
        BlockchainIcons.AddTo(this);
        Blockchain?[] chains =
        [
            Blockchain.eosio = CreateComponent<EOSIO>(parent, IsSupported(Blockchain.Names.EOSIO)),
            Blockchain.tron = CreateComponent<Tron>(parent, IsSupported(Blockchain.Names.Tron)),
            Blockchain.ethereum = CreateComponent<Ethereum>(parent, IsSupported(Blockchain.Names.Ethereum)),
            Blockchain.neo = CreateComponent<NEO>(parent, IsSupported(Blockchain.Names.NEO)),
            Blockchain.matic = CreateComponent<Matic>(parent, IsSupported(Blockchain.Names.Matic)),
            Blockchain.wax = CreateComponent<BlockchainWAX>(parent, IsSupported(Blockchain.Names.WAX)),
        ];
        foreach (var chain in chains)
        {
            // An EosioChain has a setup that takes time, so the routine waits for it before the
            // next chain; the others finish within the call. An entry may be null, hence the null
            // check.
            if (chain is EosioChain probing)
                yield return Wait.For(probing.Setup(result));
            else
                chain?.Setup();
        }
        // Falls back to the first chain when the configured default cannot be found.
        Blockchain.byDefault = Blockchain.Deserialize(defaultBlockchain) ?? Blockchain.all[0];
        InitWallets();
        (parent.Get<TransactionManager>() ?? parent.Attach(new TransactionManager())).Init();
    }

    void InitWallets()
    {
        Wallet.all = [];
        // Walks the list of chains, so it has to run after they have been created.
        foreach (var chain in Blockchain.all)
            chain.SetupWallets(Child("Wallets"));
    }
}
