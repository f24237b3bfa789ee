using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

/// <summary>The game's entry: it wires the services together, starts the game, and signs players in and out.</summary>
public sealed partial class Main : Core
{
    /// <summary>Runs again when the popup of a failed start is closed.</summary>
    public void StartGame()
    {
        ui.HoldErrors();
        blockchainManager.Setup(isProduction, () => server.Run(server.GalaxyUpdate(OnOverview)));
    }

    protected override void OnLoad() => Boot();

    protected override void OnStart() => StartGame();

    static T Require<T>() where T : class =>
        Scene.Find<T>() ?? throw new InvalidOperationException($"The scene lacks {typeof(T)}.");

    void Boot()
    {
        main = this;
        ui = Require<UI>();
        sound = Require<Sound>();
        server = Require<Server>();
        debugTools = Require<DebugTools>();
        options = Require<Options>();
        content = Require<Content>();
        blockchainManager = Require<BlockchainManager>();
        balance = Balance.Load();
        platform = build.platform;
        ProtectedPreferences.Unlock(build.s, bindToDevice: platform != Platform.iOS);
        // The stored login: the store reports its purchases at the start, before that login has been taken up again.
        Mobile.signedInAccount = () => isStoredLoginRefused ? null : User.Address;

        // The plugin loads the texts too, but the splash needs them sooner.
        Localization.Init();

        ui.Init();
        ui.onLastScreenClosed += StartGame;
        Missions.Init();
        Resource.Init();
        Scene.Find<Analytics>()?.Init(isProduction);
        debugTools.Init();
        options.Load();
        if (platform != Platform.Facebook)
            ui.splash.Show();
        if (Preferences.damagedFile is { } file)
            ui.notices.Add(new ErrorView()).Show("preferencesDamaged".Localize(RichText.Escape(file)));
    }

    void OnOverview(bool isLoaded)
    {
        if (!isLoaded)
            ui.ShowStartFailure();
        else if (User.Sign is { } sign)
            SignIn(User.Address ?? "", sign, OnStoredLogin);
        else
            ui.Show();
    }

    // A server that has refused the login will never take it; one that failed in doubt may take it at the next try, which
    // the start offers once. Should that try fail in doubt too, the game opens signed out with everything kept, so that a
    // server that keeps failing this one request never keeps the player out of the game; the next start tries again.
    static void OnStoredLogin(Download request)
    {
        if (request.success)
        {
            ui.Show();
            return;
        }
        if (request.isInDoubt && !isStoredLoginRetried)
        {
            isStoredLoginRetried = true;
            ui.ShowStartFailure();
            return;
        }
        SetStoredLoginAside();
        ui.Show();
    }

    // The device is signed out for this start, and nothing of the stored player's is followed, yet nothing of theirs is
    // deleted: the login stays stored for the next start, their transactions stay on the disk, and their orders wait for
    // them, unpolled and untold, as another player's do. What the game must still tell, such as an update, stays shown.
    static void SetStoredLoginAside()
    {
        isStoredLoginRefused = true;
        foreach (var tx in TransactionManager.SetAside())
            ui.notifications.NotificationHide(tx.hash ?? "");
        foreach (var order in OrderManager.orders.Where(order => order.isOfAnother))
            ui.notifications.NotificationHide(order.id ?? "");
    }
}
