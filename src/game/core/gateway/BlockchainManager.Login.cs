/*
 * Logs a wallet in and gets the consent text signed, as a chain in which each step starts from the
 * answer to the one before: login, signature, account info. The callback receives account,
 * signature and email, in that order. A refused login ends the chain with three nulls, a refused
 * signature with the account alone.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

public sealed partial class BlockchainManager
{
    /// <summary>Logs in and has the consent text signed. What the wallet refused, or does not know, is null.</summary>
    public void LoginAndSign(Blockchain blockchain, string? requestedAccount, Action<string?, string?, string?> callback)
    {
        // Without a wallet, or with messageToSign empty, nothing starts and the callback stays
        // silent. That setting only opens the gate; the text signed comes from ConsentSettings.
        if (blockchain.wallet is { } wallet && !Configurator.instance.appInfo.messageToSign.IsEmpty())
            Run(wallet.Login(blockchain, requestedAccount, OnLogin));

        void OnLogin(Result login)
        {
            // A wallet that has no login feature may still sign, so it goes on, and its account
            // may be null until the signature names it.
            if (login.success || login.error == Wallet.Errors.FeatureDontSupported)
                SignConsent(blockchain, login.data.GetString("account"), callback);
            else if (login.error == Wallet.Errors.AccountWrong)
                Logout(blockchain, _ => callback(null, null, null));
            else
                callback(null, null, null);
        }
    }

    /// <summary>A chain without a wallet does not call back.</summary>
    public void Logout(Blockchain blockchain, Action<Result>? callback = null)
    {
        if (blockchain.wallet is { } wallet)
            Run(wallet.Logout(blockchain, callback));
    }

    void SignConsent(Blockchain blockchain, string? account, Action<string?, string?, string?> callback)
    {
        // LoginAndSign has checked the wallet before it gets here.
        var wallet = blockchain.wallet!;
        Run(wallet.MessageSign(blockchain, AppSettings.Get<ConsentSettings>().text, signed =>
        {
            if (!signed.success)
            {
                callback(account, null, null);
                return;
            }
            // The account from the login takes precedence; the signer's fills in only where the
            // login gave none.
            if (account.IsEmpty())
                account = signed.data.GetString("account");
            LogDebug("BlockchainManager - Login " + account);
            // Failing account info costs only the email; account and signature are still handed
            // over.
            Run(wallet.AccountGetInfo(blockchain, account, info =>
                callback(account, signed.data.GetString("signature"), info.success ? info.data.GetString("email") : null)));
        }));
    }
}
