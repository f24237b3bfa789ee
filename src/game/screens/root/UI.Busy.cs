using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// The loader, while a server answers or a wallet outside the game waits for the player.
public sealed partial class UI
{
    static readonly string[] gasPriceKeys = ["safeMinimum", "recommended", "fast"];

    int busyCount;
    bool isPrompting;

    static Wallet? currentWallet => Galaxy.current?.blockchain.wallet;

    static string walletName => currentWallet?.nameToView ?? "";

    /// <summary>Calls come in pairs and may overlap; the loader stays until the last of them has ended.</summary>
    public void SetBusy(bool isBusy)
    {
        busyCount += isBusy ? 1 : -1;
        UpdateLoader();
    }

    /// <summary>Keeps the loader up while a routine runs, however that ends.</summary>
    public Routine Busy(Routine work)
    {
        SetBusy(true);
        try
        {
            yield return Engine.Wait.For(work);
        }
        finally
        {
            SetBusy(false);
        }
    }

    /// <summary>Tells the player what to do in a window outside the game, until <see cref="PromptClose"/>.</summary>
    public void PromptShow(string text)
    {
        isPrompting = true;
        loader.Show(text);
    }

    public void PromptClose(string? error, string? errorLocalized = null)
    {
        isPrompting = false;
        UpdateLoader();
        ErrorShow(error, errorLocalized);
    }

    static string TransactionPrompt(Transaction tx)
    {
        var prompt = "confirmOrRejectTransaction".Localize(walletName);
        if (tx.blockchain is not Ethereum { feeInfo: { } prices })
            return prompt;
        var lines = gasPriceKeys.Zip(prices,
            (key, price) => $"\n{key.Localize()}: {Currency.ToNano(price).ToStringFormated()} GWEI");
        return $"{prompt}\n\n<size=70%>{"gasPrice".Localize().ToUpperInvariant()}{string.Concat(lines)}";
    }

    void UpdateLoader()
    {
        if (busyCount > 0 || isPrompting)
            loader.Show();
        else
            loader.Hide();
    }

    void FollowRequests()
    {
        Download.onError += OnRequestError;
        Download.onLoadingStart += _ => SetBusy(true);
        Download.onLoadingStop += _ => SetBusy(false);
    }

    void FollowWallets()
    {
        Wallet.onLoginOpened += () => PromptShow("confirmLogin".Localize(walletName));
        Wallet.onSignOpened += () => PromptShow("readAndSignTermsOfUse".Localize(walletName));
        Wallet.onTxOpened += tx => PromptShow(TransactionPrompt(tx));
        Wallet.onLoginClosed += OnWalletAnswer;
        Wallet.onSignClosed += OnWalletAnswer;
        Wallet.onError += OnWalletAnswer;
        Wallet.onTxClosed += tx => PromptClose(tx.error, tx.errorLocalized);
    }

    void OnWalletAnswer(Blockchain chain, Result result) => PromptClose(result.error, result.errorLocalized);
}
