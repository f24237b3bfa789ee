using Vek;
using Vek.FiatPlugin;

namespace Zet.Astravel;

public sealed partial class Main
{
    /// <summary>The server has refused the stored login at this start, which so signs nobody in until a player signs in.</summary>
    static bool isStoredLoginRefused;

    /// <summary>Calls back with the player, or else with the error. A failure changes nothing.</summary>
    public void UserSignIn(string address, string sign, Action<User?, string?> callback) =>
        Enter(server.UserUpdate(address, sign), address, sign, () => User.onSignIn.Raise(),
            request => callback(request.success ? user : null, request.errorMessage));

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
