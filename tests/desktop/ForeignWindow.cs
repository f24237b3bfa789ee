using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tests;

/// <summary>
/// The X11 window of another process. A program answers the window manager's ping when it reads its events, which the game
/// does once a frame: so a test can wait for frames, however slow they are.
/// </summary>
sealed class ForeignWindow : IDisposable
{
    const string x11 = "libX11.so.6";
    const int clientMessage = 33, substructureNotify = 1 << 19;

    // The game's clock counts no more than this of one frame.
    const double longestFrame = 1 / 3.0;

    static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    readonly nint display;
    readonly (string, string)[] environment;
    readonly nint id;

    /// <param name="screen">The X display that the window is on, when it is not this process's.</param>
    public ForeignWindow(ChildProcess owner, string? screen = null)
    {
        display = XOpenDisplay(screen);
        environment = screen is null ? [] : [("DISPLAY", screen)];
        id = nint.Parse(ChildProcess.Run(environment, "xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{owner.id}"));
        XSelectInput(display, XDefaultRootWindow(display), substructureNotify);
        Send("windowfocus", $"{id}");
    }

    /// <summary>Sends real events through xdotool, and waits until a frame has dealt with them.</summary>
    public void Send(params string[] events)
    {
        ChildProcess.Run(environment, "xdotool", events);
        for (var i = 0; i < 3; i++)
            Ping();
    }

    /// <summary>Where the window's own area lies on its screen.</summary>
    public Rect place
    {
        get
        {
            var values = ChildProcess.Run(environment, "xdotool", "getwindowgeometry", "--shell", $"{id}").Split('\n')
                .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return new(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    /// <summary>Moves and resizes the window through the window system, as a player does.</summary>
    public void Place(Rect place) => Send("windowsize", $"{id}", $"{(int)place.width}", $"{(int)place.height}",
        "windowmove", $"{id}", $"{(int)place.x}", $"{(int)place.y}");

    public void MoveTo(Vector2 pixel) => Send("mousemove", "--window", $"{id}", $"{(int)pixel.X}", $"{(int)pixel.Y}");

    /// <summary>Lets at least so much of the game's time pass.</summary>
    public void Advance(double seconds)
    {
        while (seconds > 0)
        {
            var start = Stopwatch.GetTimestamp();
            Ping();
            seconds -= Math.Min(Stopwatch.GetElapsedTime(start).TotalSeconds, longestFrame);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    void Ping()
    {
        var message = new ClientMessage
        {
            type = clientMessage,
            window = id,
            kind = XInternAtom(display, "WM_PROTOCOLS", 0),
            format = 32,
            protocol = XInternAtom(display, "_NET_WM_PING", 0),
        };
        XSendEvent(display, id, 0, 0, ref message);
        if (!SpinWait.SpinUntil(() => XCheckTypedEvent(display, clientMessage, out _) != 0, patience))
            throw new TimeoutException("The window no longer reads its events.");
    }

    [DllImport(x11)] static extern nint XOpenDisplay(string? name);
    [DllImport(x11)] static extern void XCloseDisplay(nint display);
    [DllImport(x11)] static extern nint XDefaultRootWindow(nint display);
    [DllImport(x11)] static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(x11)] static extern void XSelectInput(nint display, nint window, nint mask);
    [DllImport(x11)] static extern void XSendEvent(nint display, nint window, int propagate, nint mask, ref ClientMessage sent);
    [DllImport(x11)] static extern int XCheckTypedEvent(nint display, int type, out ClientMessage received);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(32)] public nint window;
        [FieldOffset(40)] public nint kind;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public nint protocol;
    }
}
