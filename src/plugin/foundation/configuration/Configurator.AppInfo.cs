namespace Vek;

public partial class Configurator
{
    /// <summary>The application record: names, versions, store ids and server addresses.</summary>
    [SettingsSection("app")]
    public sealed partial class AppInfo
    {
        public string name = "Astravel";
        public string version = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);
        [AtLeast(0)] public int versionCode = 1;

        /// <summary>Sign-in does not start while this is empty.</summary>
        public string messageToSign = "Sign in to Astravel";

        [WebAddress] public string blockchainServerProd = "";
        [WebAddress] public string blockchainServerTest = "";
        public string blockchainServerProjectId = "";
        public string engineProjectId = "";

        public string androidPackageName = "";
        public string appleAppId = "";

        /// <summary>The app store's page, with {0} for <see cref="appleAppId"/>.</summary>
        public string appleUrlPattern = "https://apps.apple.com/app/id{0}";

        /// <summary>The game's page where it has none in a store.</summary>
        [WebAddress] public string defaultMobileRedirectUrl = "";

        public string blockchainServer => instance.production ? blockchainServerProd : blockchainServerTest;

        public string androidUrl =>
            androidPackageName.IsEmpty() ? defaultMobileRedirectUrl : $"market://details?id={androidPackageName}";

        public string appleUrl => appleAppId.IsEmpty() ? defaultMobileRedirectUrl : appleUrlPattern.Replace("{0}", appleAppId);

        public void OpenGameUrl() => Utils.OpenLink(androidUrl);
    }
}
