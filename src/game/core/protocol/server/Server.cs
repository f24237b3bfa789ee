using Vek;
using Vek.BlockchainPlugin;
using Vek.FiatPlugin;

namespace Zet.Astravel;

/// <summary>The client of the game server, which holds the half of the game that is not on a chain.</summary>
public sealed partial class Server : Zet.Server
{
    const int downloadTimeout = 20;

    public string serverUrl => settings.serverUrl.TrimEnd('/');

    public string release => settings.release.TrimEnd('/');

    static GameServerSettings settings => AppSettings.Get<GameServerSettings>();

    static string language => Localization.language.ToString();

    protected override void OnLoad()
    {
        Download_OBSOLETE.Setup(this, isDebug, downloadTimeout);
        User.onSignUp += Config.CheckDebugAccounts;
        User.onSignIn += Config.CheckDebugAccounts;
        Transaction.onSyncRequired += OnSyncRequired;
        Order.onDelivered += OnOrderDelivered;
    }

    protected override void OnDestroy()
    {
        User.onSignUp -= Config.CheckDebugAccounts;
        User.onSignIn -= Config.CheckDebugAccounts;
        Transaction.onSyncRequired -= OnSyncRequired;
        Order.onDelivered -= OnOrderDelivered;
    }

    Download Get(string path) => new(serverUrl + path);

    /// <summary>The order of the body's keys is part of the protocol, because the validation digests its exact text.</summary>
    Download Post(string path, JsonDict body, string? loadingName = null) =>
        new Download(serverUrl + path, body).SetValidation().SetLoadingName(loadingName).Expecting(_ => true);

    /// <summary>A request that changes an account. When its reply is lost, only a reload tells whether it did.</summary>
    Download Act(string path, JsonDict body, string loadingName) => Post(path, body, loadingName).SetToken().WhenInDoubt(() =>
    {
        ReloadLater(Astravel.Core.user);
        ReloadLater(Corp.Find(body.GetString("wallet")));
    });
}
