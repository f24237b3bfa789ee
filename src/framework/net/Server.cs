namespace Zet;

/// <summary>The downloads that any game needs. Every routine calls back, failed or not.</summary>
public class Server : Core
{
    public Links links => AppSettings.Get<Links>();

    /// <summary>Fetches a bundle from the store, or from the cache when that asset was fetched before.</summary>
    public Routine RequestAssetBundle(string assetName, string fileName, Action<AssetBundle?> callback)
    {
        if (DownloadAssetBundle.bundles.TryGetValue(assetName, out var cached))
        {
            callback(cached);
            yield break;
        }
        // The name comes from the game server, and must not lead out of the store.
        if (fileName is "" or "." or ".." || fileName.AsSpan().ContainsAny('/', '\\'))
        {
            LogWarning("Server - '{0}' is no bundle name", fileName);
            callback(null);
            yield break;
        }
        var download = new DownloadAssetBundle($"{links.assetBundles}/android/{Uri.EscapeDataString(fileName)}", assetName);
        yield return Wait.For(download.Request());
        callback(download.bundle);
    }

    public Routine CheckConnection(Action<bool> callback)
    {
        if (platform == Platform.Facebook)
        {
            callback(true);
            yield break;
        }
        var download = new Download_OBSOLETE(links.checkConnection);
        yield return Wait.For(download.Request());
        callback(download.success);
    }

    public Routine DownloadPic(string url, Action<Texture?> callback)
    {
        var download = new DownloadTexture(url);
        yield return Wait.For(download.Request());
        callback(download.texture);
    }

    public Routine DownloadPic(string url, int i, Action<Texture?, int> callback) =>
        DownloadPic(url, texture => callback(texture, i));

    public Routine DownloadPic(string url, Image image) =>
        DownloadPic(url, texture => image.sprite = texture is null ? null : new Sprite(texture));

    /// <summary>Addresses outside the game server.</summary>
    [SettingsSection("links")]
    public sealed class Links
    {
        /// <summary>The store of asset bundles; a file lies at "/android/" and its name.</summary>
        [WebAddress] public string assetBundles = "";

        /// <summary>A page that is always there, to tell a lost connection from a server that is down.</summary>
        [WebAddress] public string checkConnection = "";

        /// <summary>Where error reports and feedback are mailed to.</summary>
        public string supportEmail = "";

        public LanguageStringDictionary helpPages = [];

        [WebAddress] public string vkGroup = "";
        [WebAddress] public string fbGroup = "";
        [WebAddress] public string fbGroupShort = "";
        [WebAddress] public string twitter = "";
        [WebAddress] public string youtube = "";
        [WebAddress] public string landingPage = "";
        [WebAddress] public string contactsPage = "";
    }
}
