using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The part of a screen that its panels leave to windows, and the height of the title bar added above a window.</summary>
static class WorkArea
{
    const string x11 = "libX11.so.6";
    const nint cardinal = 6;

    // Where the system cannot be asked: room for a task bar or a dock, and for the window's title bar.
    const float unknownPanels = 80, unknownSides = 40, titleBar = 40;

    /// <param name="screen">The whole screen, in screen coordinates.</param>
    public static (Rect free, float titleBar) Of(Rect screen)
    {
        if (!OperatingSystem.IsLinux())
            return (new(screen.x + unknownSides / 2, screen.y, screen.width - unknownSides, screen.height - unknownPanels), titleBar);
        return Within(screen, ReadX11());
    }

    /// <summary>The part of the screen that the window manager's work area leaves free.</summary>
    internal static (Rect free, float titleBar) Within(Rect screen, Rect? workArea)
    {
        // A desktop whose window manager tells no work area has no panels of its own; a bare X server has no title bars either.
        if (workArea is not { } area)
            return (screen, 0);
        // The work area spans the first desktop, which with several monitors may lie on another one than this.
        var free = screen.Intersect(area);
        return (free.isEmpty ? screen : free, titleBar);
    }

    /// <summary>The first desktop's work area, which a window manager publishes on the root window.</summary>
    static unsafe Rect? ReadX11()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            try
            {
                var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
                if (atom == 0 || XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, cardinal,
                        out _, out var format, out var count, out _, out var data) != 0 || data == 0)
                    return null;
                try
                {
                    // Items of format 32 come as C longs.
                    var items = (nint*)data;
                    return format == 32 && count >= 4 ? new(items[0], items[1], items[2], items[3]) : null;
                }
                finally
                {
                    XFree(data);
                }
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport(x11)] static extern nint XOpenDisplay(nint name);
    [DllImport(x11)] static extern int XCloseDisplay(nint display);
    [DllImport(x11)] static extern nint XDefaultRootWindow(nint display);
    [DllImport(x11)] static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(x11)] static extern int XFree(nint data);

    [DllImport(x11)]
    static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint wantedType, out nint type, out int format, out nuint count, out nuint bytesAfter, out nint data);
}
