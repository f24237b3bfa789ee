using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// A player has no password: a wallet signs the consent text, and the server knows the address or learns it.
public sealed partial class UI
{
    const int mostNameRetries = 3;

    /// <summary>The callback runs once there is a player, known or new. When the player turns back, it does not.</summary>
    public void UserSignInOrUp(Action? callback = null)
    {
        if (Blockchain.byDefault.wallet is null)
        {
            WalletChoose(() => UserSignInOrUp(callback));
            return;
        }
        Astravel.Core.blockchainManager.LoginAndSign(Galaxy.current.blockchain, requestedAccount: null, (account, sign, email) =>
        {
            if (!account.IsEmpty() && !sign.IsEmpty())
                SignIn(account, sign, email, callback);
        });
    }

    /// <summary>Signs up without a question. When the e-mail address or every name is taken, the popup takes over.</summary>
    public void UserSignUp(string account, string sign, string email, string nickname, Action? callback = null)
    {
        Attempt(nickname, mostNameRetries);

        void Attempt(string name, int retries) =>
            Astravel.Core.main.UserSignUp(account, sign, email, name, newsletter: true, request =>
            {
                if (request.success)
                    callback?.Invoke();
                else if (request.errorMessage == Errors.nameAlreadyExists && retries > 0)
                    Attempt(name + RandomRange(1000, 9999), retries - 1);
                else if (request.errorMessage is Errors.nameAlreadyExists or Errors.emailAlreadyExists)
                    AskForProfile(account, sign, callback, request.errorMessage);
            });
    }

    /// <summary>Opens the choice of wallets, and goes on when one has been chosen.</summary>
    public void WalletChoose(Action then) => WhenIdle(() => ScreenShow(popups.walletChoose, then));

    // Only the server's word that it does not know the address starts a sign-up; any other failure has been shown.
    void SignIn(string account, string sign, string? email, Action? callback) =>
        Astravel.Core.main.UserSignIn(account, sign, (player, error) =>
        {
            if (player is not null)
                callback?.Invoke();
            else if (error != Errors.userNotFound)
                return;
            else if (email.IsEmpty())
                AskForProfile(account, sign, callback);
            else
                UserSignUp(account, sign, email, email.Split('@')[0], callback);
        });

    void AskForProfile(string account, string sign, Action? callback, string? error = null)
    {
        JsonDict known = new() { ["account"] = account, ["sign"] = sign, ["callback"] = callback, ["error"] = error };
        WhenIdle(() => ScreenShow(popups.userSignUp, known));
    }
}
