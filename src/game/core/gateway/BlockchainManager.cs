/*
 * Readies the plugin and keeps up the state that sending relies on: a wallet per chain, the
 * contract list, the gas price and the player's balances. Setup configures the plugin, then picks
 * wallets and starts the two downloads before it calls back, without waiting for them.
 * TakeContracts turns the contract list into callable functions and sets hasContracts, which ends
 * the retry loop. Balances arrive separately, through the wallet event that OnLoad subscribes to.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The game's only door to the blockchain plugin: its set-up, the sign-in, and every transaction.</summary>
public sealed partial class BlockchainManager : Core
{
    /// <summary>The name of the contract that holds new auctions.</summary>
    public const string auctionDefaultContract = "sale";

    public const string giftLootboxFunction = "giftPlanetBundle";

    const ulong discoveryFeeMargin = 500_000;
    const ulong discoveryFeeMin = 2_000_000;
    const double secondsBetweenAttempts = 10;

    /// <summary>
    /// Set by the first list that is not empty. While it is false, RefuseUnmapped starts the load
    /// again.
    /// </summary>
    bool hasContracts;
    Job? contractsLoad;

    /// <summary>Calls back as soon as the plugin runs; the contract list and the gas price follow in their own time.</summary>
    public void Setup(bool isMainnet, Action callback)
    {
        var config = Configurator.instance;
        VekWallet.Settings.solidityAccountDuplicateMode =
            config.IsSupported(Blockchain.Names.Ethereum) && config.IsSupported(Blockchain.Names.Matic);
        VekWallet.Settings.successfulTransactionEstimationRequired = isMainnet;
        config.Init(isMainnet, _ =>
        {
            Blockchain.all.ForEach(SetupWallet);
            SetupABI();
            RequestGasPrice();
            callback();
        });
    }

    protected override void OnLoad()
    {
        Transaction.onStatusUpdated += RefreshBalanceAfterTransfer;
        Wallet.onAccountInfoUpdated += TakeBalance;
    }

    /// <summary>What a discovery costs depends on what it finds, which the estimate cannot know.</summary>
    static ulong DiscoveryFee(ulong estimate)
    {
        LogDebug("BlockchainManager - Transaction Estimate Fee: " + estimate);
        var limit = estimate + discoveryFeeMargin;
        // An estimate of 1,200,000 gives 1,700,000 with the margin and is raised to 2,000,000; one
        // of 3,000,000 gives 3,500,000, or feeMax if that is lower.
        return limit < discoveryFeeMin ? discoveryFeeMin : Math.Min(limit, Blockchain.ethereum?.feeMax ?? limit);
    }

    static void SetupWallet(Blockchain chain)
    {
        // Picks a wallet only where none is set, and only if it is the sole choice or User.Sign is
        // filled. Otherwise the chain stays without one, and TryTransactionSend has the player
        // choose.
        if (chain.wallet is null && chain.wallets is [var first, ..] && (chain.wallets.Count == 1 || !User.Sign.IsEmpty()))
            chain.SetWallet(first);
    }

    static void TakeBalance(Blockchain chain, Result result)
    {
        // Info can concern an account other than the player's, which must not overwrite this
        // balance; a reply without a readable balance leaves the old one.
        if (IsPlayer(result.data.GetString("account")) && result.data.TryGetBigInteger("balance", out var coins))
        {
            user!.blockchainBalances[chain] = chain.currency.FromMin(coins);
            User.onBalanceUpdated.Raise();
        }
    }

    /// <summary>
    /// Case is ignored because the same hexadecimal address can be written in different letter
    /// case. Without a user the answer is false, so a true result also vouches for user being set.
    /// </summary>
    static bool IsPlayer(string? address) => user is not null && user.address.IsEqualIgnoreCase(address);

    void RefreshBalanceAfterTransfer(Transaction tx)
    {
        // Only SUCCESS counts, so the later change to SUCCESS_SYNCED does not ask the wallet
        // again.
        var isTransferred = tx is { status: Transaction.Status.SUCCESS, type: Transaction.Type.MoneyTransfer };
        if (isTransferred && user is not null && tx.blockchain.wallet is { } wallet)
            Run(wallet.AccountGetInfo(tx.blockchain, user.address));
    }

    void SetupABI()
    {
        // RefuseUnmapped can call this while a load is still retrying; stopping that one keeps two
        // loops from running side by side.
        contractsLoad?.Stop();
        contractsLoad = Run(LoadContracts());
    }

    /// <summary>Nothing can be sent without the list, so it is asked for until it comes.</summary>
    Routine LoadContracts()
    {
        var isCached = Configurator.instance.production && !isDebug;
        yield return Wait.For(Configurator.VekServer.AbiGet(isCached, TakeContracts));
        // The first request may report its failure; the repeats, ten real seconds apart, are
        // quiet.
        while (!hasContracts)
        {
            yield return Wait.RealSeconds(secondsBetweenAttempts);
            yield return Wait.For(Configurator.VekServer.AbiGet(isCached, TakeContracts, isQuiet: true));
        }
    }

    void TakeContracts(SmartContract[]? contracts)
    {
        // Null or an empty list leaves hasContracts false, so LoadContracts keeps asking.
        if (contracts is not { Length: > 0 })
            return;
        hasContracts = true;
        Tx.SetupTypesGalaxy(contracts, ContractTables.galaxy, Tx.functionsGalaxy);
        Tx.SetupTypesGalaxy(contracts, ContractTables.galaxyOld, Tx.functionsGalaxyOld);
        if (Blockchain.ethereum is { } ethereum)
        {
            Transaction.SetupTypes(contracts, new() { [ethereum] = ContractTables.chain });
            Transaction.SetupTypes(contracts, new() { [ethereum] = ContractTables.corp }, Tx.functionsCorp);
        }
        // Must follow the galaxy set-up, which is handed this map. A galaxy without a discovery
        // function is passed over.
        foreach (var functions in Tx.functionsGalaxy.Values)
            functions.GetValueOrDefault(Tx.Type.PlanetDiscovery)?.SetFeeModifier(DiscoveryFee);
    }

    void RequestGasPrice()
    {
        if (Blockchain.ethereum is { } ethereum)
            Run(Configurator.VekServer.FeePriceGet(ethereum));
    }
}
