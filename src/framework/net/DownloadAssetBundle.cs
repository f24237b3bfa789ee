namespace Zet;

/// <summary>Downloads a bundle into the cache that all requests share.</summary>
public sealed class DownloadAssetBundle(string url, string nameAsset) : Download_OBSOLETE(url)
{
    static readonly Dictionary<string, AssetBundle> cache = [];

    public static IReadOnlyDictionary<string, AssetBundle> bundles => cache;

    public AssetBundle? bundle { get; private set; }

    public static void Unload(string nameAsset)
    {
        if (cache.Remove(nameAsset, out var cached))
            cached.Unload();
    }

    protected override void OnComplite()
    {
        // Of two downloads of one name the first to finish is used by both.
        bundle = cache.GetValueOrDefault(nameAsset) ?? AssetBundle.Read(webRequest.replyBytes);
        if (bundle is null)
        {
            errorMessage = Error.corrupted;
            Logger.Error(failureLine + errorMessage);
            return;
        }
        cache[nameAsset] = bundle;
        success = true;
    }

    protected override void OnError()
    {
        Logger.Error(failureLine);
        errorMessage = webRequest.error ?? "";
    }
}
