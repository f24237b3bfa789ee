namespace Vek.BlockchainPlugin;

/// <summary>Where the hosted wallet service is.</summary>
[SettingsSection("hostedWallet")]
public sealed class HostedWalletSettings
{
    /// <summary>The service's own web application.</summary>
    [WebAddress] public string webUrl = "";

    public HostedWallet.Settings testSettings = new();
    public HostedWallet.Settings releaseSettings = new() { clientId = "Vek" };
}

public sealed partial class HostedWallet
{
    /// <summary>One environment of the service.</summary>
    public sealed class Settings
    {
        public string clientId = "";
        [WebAddress] public string identityUrl = "";
        [WebAddress] public string connectionUrl = "";
        [WebAddress] public string apiUrl = "";

        /// <summary>Only for a client that is registered with another address than the application's own.</summary>
        public string authRedirectUri = "";

        internal string discoveryUrl => identityUrl + "/auth/realms/Hosted/.well-known/openid-configuration";

        internal string logoutUrl => identityUrl + "/auth/realms/Hosted/protocol/openid-connect/logout";

        internal string authRedirectOrDefault => authRedirectUri.IsEmpty() ? scheme + "://hosted/auth/cb" : authRedirectUri;

        internal string actionRedirectUri => scheme + "://hosted/request/cb";

        static string? scheme => UriUtils.WrapUri(config.appInfo.androidPackageName);
    }
}
