/*
 * Answers the engine's requests to its machine by passing them on. Clipboard, fullscreen and
 * visibility go to the window given at construction, fonts and pictures to shared helpers. Nothing
 * is cached here, so each read asks the window afresh; only links are handled here, by starting
 * another program.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Desktop;

/// <summary>The machine behind a real window.</summary>
public sealed class DesktopHost(Window window) : IHost
{
    public IFonts fonts => Fonts.shared;

    public string clipboard
    {
        get => window.clipboard;
        set => window.clipboard = value;
    }

    public bool isFullscreen
    {
        get => window.isFullscreen;
        set => window.isFullscreen = value;
    }

    public bool isShown => window.isShown;

    public Texture? DecodePicture(byte[] file) => Pictures.Decode(file);

    public bool OpenLink(Uri link)
    {
        try
        {
            // Start gives null when no new process came of it. Disposing lets go of the handle
            // alone, and the opener runs on; true means that it was started, not that the link was
            // shown.
            Process.Start(OpenerOf(link))?.Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            Logger.Warning($"Links - No program could open the link: {exception.Message}");
            return false;
        }
    }

    /// <summary>The system's own opener, given the link as one argument: no shell ever reads it.</summary>
    internal static ProcessStartInfo OpenerOf(Uri link) =>
        OperatingSystem.IsWindows()
            ? new(Path.Combine(Environment.SystemDirectory, "rundll32.exe"), ["url.dll,FileProtocolHandler", link.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
}
