using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

public sealed partial class BlockchainManager
{
    const decimal overloadedGwei = 10;

    /// <summary>
    /// Sends once there is a player, a wallet and a sender. <paramref name="preCallback"/> runs just before the wallet is
    /// asked, <paramref name="postCallback"/> with the error (empty on success) when it has answered. An attempt that
    /// stops earlier runs neither.
    /// </summary>
    public void TryTransactionSend(Tx tx, Action? preCallback = null, Action<string?>? postCallback = null)
    {
        if (user is null)
            ui.UserSignInOrUp();
        else if (!tx.isMapped)
            RefuseUnmapped();
        else if (tx.blockchain.wallet is not { } wallet)
            ui.WalletChoose(Retry);
        else if (!IsPlayer(tx.from))
            LogPlayerIn(wallet, tx, Retry);
        else if (tx.blockchain is Ethereum && wallet is not VekWallet)
            WarnOfGasPrice(tx.blockchain, Send);
        else
            Send();

        void Retry() => TryTransactionSend(tx, preCallback, postCallback);

        void Send() => SendTransaction(tx, preCallback, postCallback);
    }

    void SendTransaction(Tx tx, Action? preCallback, Action<string?>? postCallback)
    {
        tx.becameKnownCallback = _ => postCallback?.Invoke(tx.error);
        preCallback?.Invoke();
        Run(tx.blockchain.wallet!.TransactionSignAndSend(tx));
    }

    void RefuseUnmapped()
    {
        ui.ErrorShow(Tx.unmappedError);
        // The list may have failed to arrive at the start; then the next press can succeed.
        if (!hasContracts)
            SetupABI();
    }

    // The wallet may have no account logged in, or that of a sign-in that was abandoned. Only the player pays.
    void LogPlayerIn(Wallet wallet, Tx tx, Action then) => Run(wallet.Login(tx.blockchain, user!.address, login =>
    {
        var account = login.data.GetString("account");
        if (login.success && IsPlayer(account))
        {
            tx.from = account;
            LogDebug("BlockchainManager - Login " + account);
            then();
        }
        else if (login.success || login.error == Wallet.Errors.AccountWrong)
        {
            Logout(tx.blockchain);
        }
    }));

    void WarnOfGasPrice(Blockchain ethereum, Action send)
    {
        var gwei = Currency.ToNano(ethereum.feePrice);
        if (ethereum.feeInfo is null)
            RequestGasPrice();
        if (ethereum.feeInfo is null || gwei < overloadedGwei)
        {
            send();
            return;
        }
        var warning = "ethereumOverloadedDescription".Localize(gwei.ToStringFormated());
        ui.WhenIdle(() =>
            ui.ShowPopup("ethereumOverloaded".Localize(), warning, null, "sendAnyway".Localize(), () => ui.ScreenClose(send)));
    }
}
