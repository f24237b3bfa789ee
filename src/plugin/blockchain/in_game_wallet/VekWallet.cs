/*
 * Serves login, logout, balance and signing requests for EVM chains with accounts kept on this
 * device. OnLoad opens the key store; Login then files the chosen account in loginedAccounts under
 * its chain, where MessageSign and AccountGetInfoQuietly look it up and Logout removes it. Keys
 * and node requests are left to EthereumNodeManager, and results come back through callbacks.
 */
namespace Vek.BlockchainPlugin;

/// <summary>The wallet inside the game, with its keys on this device and windows of its own.</summary>
public sealed partial class VekWallet : Wallet
{
    /// <summary>Switches that the game sets before the start-up.</summary>
    public static class Settings
    {
        /// <summary>Every Ethereum account is also a Matic account with the same key, and the reverse.</summary>
        public static bool solidityAccountDuplicateMode;

        /// <summary>A failed estimate rejects the transaction; otherwise the player may still send it.</summary>
        public static bool successfulTransactionEstimationRequired = true;
    }

    /// <summary>
    /// The scene is searched only while no found wallet exists, so later reads reuse the first
    /// find.
    /// </summary>
    public static VekWallet instance => field.Exists() ? field
        : field = Scene.Find<VekWallet>() ?? throw new InvalidOperationException("The in-game wallet has not been set up.");

    public static IWalletWindows ui =>
        Scene.Find<IWalletWindows>() ?? throw new InvalidOperationException("The scene holds no wallet windows.");

    public override Routine Login(Blockchain blockchain, string? requestedAddress, Action<Result>? callback = null)
    {
        var isSupported = supportedBlockchains.Contains(blockchain);
        var isAnyAccepted = requestedAddress.IsEmpty();
        // An address that the store does not list leaves this null, so the player is asked to
        // choose, just as when no address was requested.
        var account = isAnyAccepted ? null : Accounts.list.Find(blockchain, requestedAddress);
        if (isSupported && account is null)
            yield return Wait.For(ui.AccountChoose(blockchain, chosen => account = chosen));

        // The choice is checked again because the player may pick another account than the
        // requested one: 0xAB matches 0xab, but 0xCD ends in AccountWrong.
        if (isSupported && account is not null && (isAnyAccepted || Utils.IsEqualIgnoreCase(account.address, requestedAddress)))
        {
            loginedAccounts[blockchain] = account;
            callback?.Invoke(new Result().SetSuccess(new() { ["account"] = account.address }));
            yield break;
        }
        // The chain is tested first, since an unsupported one also skips the window and may leave
        // the account null, which would otherwise pass for a cancellation.
        var failure = Failure(!isSupported ? Errors.BlockchainUnsupported
            : account is null ? Errors.OperationCanceled
            : Errors.AccountWrong);
        if (failure.error == Errors.AccountWrong)
            failure.errorLocalized = Errors.AccountWrong.Localize(nameToView, requestedAddress);
        RaiseLoginClosed(blockchain, failure);
        callback?.Invoke(failure);
    }

    public override Routine Logout(Blockchain blockchain, Action<Result>? callback = null)
    {
        loginedAccounts.Remove(blockchain);
        callback?.Invoke(new Result().SetSuccess());
        yield break;
    }

    public override Routine AccountGetInfo(Blockchain blockchain, string? address, Action<Result>? callback = null) =>
        AccountGetInfoQuietly(blockchain, address, result =>
        {
            if (!result.success)
                ui.ShowError(result.error!);
            callback?.Invoke(result);
        });

    public override Routine MessageSign(Blockchain blockchain, string message, Action<Result>? callback = null)
    {
        // Served throws for a chain that is not EVM, so that case reaches neither the error window
        // nor the callback.
        var account = loginedAccounts.GetValueOrDefault(Served(blockchain));
        if (account is not null && EthereumNodeManager.SignMessage(message, account) is { } signature)
        {
            callback?.Invoke(new Result().SetSuccess(new() { ["signature"] = signature }));
            yield break;
        }
        var error = account is null ? Errors.NotLoggedIn : Errors.KeyUnavailable;
        ui.ShowError(error);
        callback?.Invoke(Failure(error));
    }

    /// <summary>As <see cref="AccountGetInfo"/>, but a failure opens no window.</summary>
    internal Routine AccountGetInfoQuietly(Blockchain blockchain, string? address, Action<Result> callback)
    {
        // Called only for its exception.
        Served(blockchain);
        // An unlisted address gets a temporary account without a key, which is enough to read a
        // balance.
        var account = address.IsEmpty()
            ? loginedAccounts.GetValueOrDefault(blockchain)
            : Accounts.list.Find(blockchain, address) ?? new Account(blockchain, address);
        // Stands as the answer when nobody is logged in; otherwise the node's answer replaces it.
        var result = Failure(Errors.NotLoggedIn);
        if (account is not null)
            yield return Wait.For(EthereumNodeManager.AccountUpdateBalance(account, answer => result = answer));
        if (result.success)
            RaiseAccountInfoUpdated(blockchain, result);
        callback(result);
    }

    protected override void OnLoad()
    {
        name = Names.VekWallet;
        nameToView = "VekWallet";
        supportedBlockchains = [.. Blockchain.all.OfType<EvmChain>()];
        // Comes before the accounts, because loading or importing them may have to show an error
        // window.
        VekWalletUI.UI.Setup();
        Accounts.Load();
        if (!config.production && Accounts.list.Count == 0)
            TestAccounts.Setup();
    }

    static Blockchain Served(Blockchain blockchain) =>
        blockchain as EvmChain ?? throw new NotSupportedException($"The in-game wallet does not serve {blockchain.name}.");
}
