using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

public sealed partial class Main
{
    /// <summary>The stored login was not taken up at this start, which so signs nobody in until a player signs in.</summary>
    static bool isStoredLoginRefused;

    /// <summary>The stored login has failed in doubt once at a start of this run, and its retry has been offered.</summary>
    static bool isStoredLoginRetried;

    /// <summary>Calls back with the player, or else with the error. A failure changes nothing.</summary>
    public void UserSignIn(string address, string sign, Action<User?, string?> callback) =>
        SignIn(address, sign, request => callback(request.success ? user : null, request.errorMessage));

    void SignIn(string address, string sign, Action<Download> callback) =>
        Enter(server.UserUpdate(address, sign), address, sign, () => User.onSignIn.Raise(), callback);

    /// <summary>Calls back with the finished request, whose error tells a taken name from a taken e-mail address.</summary>
    public void UserSignUp(string account, string sign, string email, string nickname, bool newsletter,
        Action<Download> callback) =>
        Enter(server.UserSignUp(account, sign, email, nickname, newsletter, emailChecked: false), account, sign,
            () => User.onSignUp.Raise(), callback);

    /// <summary>Signs the player out, and forgets the transactions and orders that were followed for them.</summary>
    public void UserReset()
    {
        foreach (var chain in user?.blockchainBalances.Keys.ToArray() ?? [])
            blockchainManager.Logout(chain);
        user = null;
        // While the login is still stored, so that the orders of other players who bought here are kept for them.
        Configurator.Clear();
        User.Clear();
        ui.notifications.Clear();
        options.Load();
        User.onSignOut.Raise();
        ui.events.onStart.Raise();
    }

    // After a refused stored login: its player, back, is followed again; any other player takes the device as after that
    // player's sign-out, though their orders, never followed here, still wait for them.
    static void TakeUpStoredLogin(string address)
    {
        if (!isStoredLoginRefused)
            return;
        if (address.IsEqualIgnoreCase(User.Address))
        {
            TransactionManager.TakeBack();
            return;
        }
        var shown = TransactionManager.transactions.Select(tx => tx.hash)
            .Concat(OrderManager.orders.Where(order => !order.isOfAnother).Select(order => order.id)).ToList();
        Configurator.Clear();
        foreach (var name in shown)
            ui.notifications.NotificationHide(name ?? "");
    }

    static void Enter(Download request, string address, string sign, Action announce, Action<Download> callback)
    {
        request.SetCallback(_ => OnReply()).Run();

        void OnReply()
        {
            if (request.Reply() is not { } profile)
            {
                // The request's error event has shown any other failure.
                if (request.errorMessage == Errors.invalidUserId)
                    ui.ErrorShow(request.errorMessage);
                callback(request);
                return;
            }
            TakeUpStoredLogin(address);
            (User.Address, User.Sign, isStoredLoginRefused) = (address, sign, false);
            // The player's orders need not wait out a pause that another player's spell offline brought about.
            OrderManager.RestorePace();
            ui.SetBusy(true);
            user = new User();
            user.Setup(profile, planetsDownload: true, OnSetUp);
        }

        void OnSetUp()
        {
            ui.SetBusy(false);
            announce();
            callback(request);
        }
    }
}
