namespace Engine;

/// <summary>The frame loop. Whoever owns the window, or a test, calls <see cref="Frame"/> and draws the result.</summary>
public static class App
{
    static readonly DrawList drawList = new();
    static IHost? runningHost;

    public static IHost host => runningHost ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>The link that the program was started with, or an empty text.</summary>
    public static string launchUrl { get; private set; } = "";

    /// <summary>Size of the picture in framebuffer pixels.</summary>
    public static Vector2 displaySize { get; set; } = new(1280, 720);

    /// <summary>Frames a second that the window aims at; -1 for the display's own rate.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool isQuitRequested { get; private set; }

    /// <summary>Set together with <see cref="isQuitRequested"/> when the owner should start the game afresh.</summary>
    public static bool isRestartRequested { get; private set; }

    /// <summary>Whether the window has the focus, as the host last told.</summary>
    public static bool isFocused { get; private set; } = true;

    /// <summary>
    /// The player may be looking at the game: its window is shown, and a full-screen one has the focus too. A borderless
    /// window over the whole screen is not minimized when the player turns to another program, only covered by it; a window
    /// beside others may still be read while another has the focus.
    /// </summary>
    public static bool isInSight => host.isShown && (isFocused || !host.isFullscreen);

    public static event Action<bool>? onFocus;
    public static event Action<string>? onDeepLink;

    public static void Start(IHost host, IClock clock, string preferencesPath, string launchUrl = "")
    {
        runningHost = host;
        App.launchUrl = launchUrl;
        Time.Start(clock);
        Preferences.Open(preferencesPath);
    }

    /// <summary>Runs one frame of input, logic, routines, tweens and layout.</summary>
    public static void Frame()
    {
        Time.Advance();
        Http.CollectReplies();
        Input.BeginFrame();
        Canvas.DispatchInput();
        Scene.Update();
        Job.ResumeAll();
        Tween.AdvanceAll();
        Scene.LateUpdate();
        Canvas.LayOutAll();
    }

    /// <summary>Describes the present frame. The list is reused by the next call.</summary>
    public static DrawList Draw()
    {
        drawList.Reset(displaySize);
        Canvas.DrawAll(drawList);
        return drawList;
    }

    /// <summary>Destroys the scene and gives up the data folder.</summary>
    public static void Stop()
    {
        Scene.Clear();
        Http.AbortAll();
        Preferences.Close();
        runningHost = null;
    }

    public static void Quit() => isQuitRequested = true;

    public static void Restart() => isQuitRequested = isRestartRequested = true;

    public static void SetFocused(bool focused)
    {
        isFocused = focused;
        onFocus.Raise(focused);
    }

    public static void ReceiveDeepLink(string url) => onDeepLink.Raise(url);
}
