namespace Vek.ClipboardPlugin;

/// <summary>The system's copy buffer.</summary>
public static class Clipboard
{
    /// <summary>The text is not logged: it may be a private key.</summary>
    public static void Copy(string text)
    {
        App.host.clipboard = text;
        Utils.Log("Clipboard - Copied");
    }
}
