using Vek;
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
            UserSignIn(User.Address ?? "", sign, OnStoredLogin);
        else
            ui.Show();
    }

    // A server that cannot be reached may accept the login at the next try; one that has refused it never will.
    static void OnStoredLogin(User? player, string? error)
    {
        if (error is Download.Errors.noConnection or Download.Errors.serverUnavailable)
        {
            ui.ShowStartFailure();
            return;
        }
        if (player is null)
            SetStoredLoginAside();
        ui.Show();
    }

    // The device is signed out, as at a sign-out, but the login stays stored for the next start to try again, and its
    // player's orders wait for them there, unpolled and untold, as another player's do.
    static void SetStoredLoginAside()
    {
        isStoredLoginRefused = true;
        Configurator.Clear();
        ui.notifications.Clear();
    }
}
