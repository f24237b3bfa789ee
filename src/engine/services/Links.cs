namespace Engine;

/// <summary>Opens web pages and mail drafts, and nothing else: links come from servers and settings.</summary>
public static class Links
{
    /// <summary>No program could open a link, so it was put on the clipboard.</summary>
    public static event Action<Uri>? onCopiedInstead;

    public static void Open(string? url)
    {
        if (!Uri.TryCreate(WebAddressOf(url ?? ""), UriKind.Absolute, out var link)
            || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Logger.Warning("Links - Only web and mail links are opened");
        }
        else if (!App.host.OpenLink(link))
        {
            App.host.clipboard = link.AbsoluteUri;
            onCopiedInstead.Raise(link);
        }
    }

    public static bool IsWeb(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https";

    /// <summary>A desktop has no store app, so a store link leads to the store's web page.</summary>
    static string WebAddressOf(string url) => url.Split("://", 2) switch
    {
        ["market", var rest] => "https://play.google.com/store/apps/" + rest,
        ["amzn", var rest] => "https://www.amazon.com/gp/mas/dl/" + rest.Replace("apps/", ""),
        ["itms-apps" or "itms", var rest] => "https://" + rest,
        _ => url,
    };
}
