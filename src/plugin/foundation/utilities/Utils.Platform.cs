/*
 * Answers which platform is running, hands links and mail drafts to Links.Open, and reads and
 * writes text files. SendEmail goes through OpenLink, so both share its empty check and its
 * redacted log line.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Vek;

public enum Platform { Editor, WebGL, Mobile, iOS, Android }

// The machine: its kind, its browser and mail program, and the files of the content tools.
public static partial class Utils
{
    public static bool isMac => OperatingSystem.IsMacOS();

    /// <summary>
    /// Mobile matches both iOS and Android: on Android, Mobile and Android are true and iOS is
    /// false.
    /// </summary>
    public static bool IsPlatform(Platform platform) => (platform, Device.platform) is
        (Platform.Editor, RuntimePlatform.Editor) or
        (Platform.WebGL, RuntimePlatform.WebGL) or
        (Platform.iOS or Platform.Mobile, RuntimePlatform.iOS) or
        (Platform.Android or Platform.Mobile, RuntimePlatform.Android);

    public static bool IsPlatform(params Platform[] platforms) => platforms.Any(IsPlatform);

    /// <summary>
    /// Compares exact runtime platforms, with no Mobile grouping; an empty list gives false.
    /// </summary>
    public static bool IsPlatform(params RuntimePlatform[] platforms) => platforms.Contains(Device.platform);

    public static void OpenLink(string? url)
    {
        if (url.IsEmpty())
        {
            LogError("OpenLink - Url is empty");
            return;
        }
        Log($"Opening url: {Redacted.Url(url)}");
        Links.Open(url);
    }

    /// <summary>
    /// Turns a space into "+", where the Uri.EscapeDataString used for mail drafts gives "%20".
    /// </summary>
    public static string EscapeURL(string text) => WebUtility.UrlEncode(text);

    /// <summary>Opens a draft in the mail program. Neither its address nor its text is logged.</summary>
    public static void SendEmail(string email, string subject, string body)
    {
        Log("Sending email...");
        OpenLink($"mailto:{email}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    public static bool LoadFromFile(string path, [NotNullWhen(true)] out string? text)
    {
        // Only a missing file gives false. An empty one gives true and "", and a failed read
        // throws.
        text = File.Exists(path) ? File.ReadAllText(path) : null;
        if (text is null)
            LogError($"'{path}' not found");
        else
            Log($"Data loaded from '{path}'");
        return text is not null;
    }

    public static void SaveToFile(string path, string text)
    {
        // The full path comes first because a bare name such as "a.txt" has no directory part, and
        // CreateDirectory rejects an empty one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        DurableFile.Write(path, ToBytes(text));
        Log($"Data saved to '{path}'");
    }
}
