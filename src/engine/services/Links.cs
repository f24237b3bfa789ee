namespace Engine;

/// <summary>Opens web pages and mail drafts, and nothing else: links come from servers and settings.</summary>
public static class Links
{
    // A mail program may take other fields, such as attach=, which would let a server's link send the player's files.
    static readonly HashSet<string> draftFields = new(["subject", "body", "cc", "bcc"], StringComparer.OrdinalIgnoreCase);

    /// <summary>No program could open a link, so it was put on the clipboard.</summary>
    public static event Action<Uri>? onCopiedInstead;

    public static void Open(string? url)
    {
        if (!Uri.TryCreate(WebAddressOf(url ?? ""), UriKind.Absolute, out var link)
            || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Logger.Warning("Links - Only web and mail links are opened");
            return;
        }
        if (link.Scheme == "mailto")
            link = DraftOf(link);
        if (!App.host.OpenLink(link))
        {
            App.host.clipboard = link.AbsoluteUri;
            onCopiedInstead.Raise(link);
        }
    }

    public static bool IsWeb(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https";

    /// <summary>The address, subject, text and copies of a mail draft, and nothing else.</summary>
    static Uri DraftOf(Uri link)
    {
        var parts = link.AbsoluteUri.Split('#')[0].Split('?', 2);
        var kept = parts.Length < 2 ? "" : string.Join('&', parts[1].Split('&')
            .Where(field => draftFields.Contains(Uri.UnescapeDataString(field.Split('=')[0]))));
        return new(kept.Length > 0 ? $"{parts[0]}?{kept}" : parts[0]);
    }

    /// <summary>A desktop has no store app, so a store link leads to the store's web page.</summary>
    static string WebAddressOf(string url) => url.Split("://", 2) switch
    {
        ["market", var rest] => "https://play.google.com/store/apps/" + rest,
        ["amzn", var rest] => "https://www.amazon.com/gp/mas/dl/" + rest.Replace("apps/", ""),
        ["itms-apps" or "itms", var rest] => "https://" + rest,
        _ => url,
    };
}
