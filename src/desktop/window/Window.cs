using Raylib_cs;

namespace Desktop;

/// <summary>The native window. A process has one at a time, and only the thread that opened it may use it.</summary>
public sealed unsafe class Window : IDisposable
{
    readonly InputPump input = new();
    Rect windowed;
    Vector2 least;
    bool isDrawn;

    /// <summary>Opens a window of the size the game is laid out for, or the largest that fits, centred on its screen.</summary>
    /// <exception cref="StartException">There is no display.</exception>
    public Window(string title) : this(WindowPlace.preferred, title, fits: true) { }

    /// <summary>Opens a window of just this size, where the window system puts it.</summary>
    /// <exception cref="StartException">There is no display.</exception>
    public Window(int width, int height, string title = "Astravel") : this(new(width, height), title, fits: false) { }

    Window(Vector2 size, string title, bool fits)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            throw new StartException(NativeLog.noDisplay);
        // A window that must first learn its screen stays hidden until it has its place, so that it never flashes up elsewhere.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (fits ? ConfigFlags.HiddenWindow : 0) | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        NativeLog.Watch(() => Raylib.InitWindow((int)size.X, (int)size.Y, title));
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fits)
        {
            var monitor = Raylib.GetCurrentMonitor();
            var screen = new Rect(Raylib.GetMonitorPosition(monitor),
                new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
            var (free, titleBar) = WorkArea.Of(screen);
            var place = screen.isEmpty ? new(Vector2.Zero, size) : WindowPlace.Fit(free, titleBar);
            (size, windowed) = (place.size, place);
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)place.x, (int)place.y);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        least = WindowPlace.LeastFor(size);
        Raylib.SetWindowMinSize((int)least.X, (int)least.Y);
        renderer = new();
    }

    /// <summary>In framebuffer pixels.</summary>
    public Vector2 size => new(Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    public bool isCloseRequested => Raylib.WindowShouldClose();

    public bool isMinimized => Raylib.IsWindowMinimized();

    public bool isShown => !isMinimized && !Raylib.IsWindowHidden();

    /// <summary>
    /// A borderless window over the whole screen: unlike a change of the display's mode, it works on every window system,
    /// a virtual display included, and leaves the other screens alone. Leaving it brings back the window's last place.
    /// </summary>
    public bool isFullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value == isFullscreen)
                return;
            if (value)
                windowed = new(Raylib.GetWindowPosition(), sizeInPoints);
            Raylib.ToggleBorderlessWindowed();
            if (value)
                return;
            // The library's own memory of the place is lost when the window was moved or resized by the window system.
            Raylib.SetWindowSize((int)windowed.width, (int)windowed.height);
            Raylib.SetWindowPosition((int)windowed.x, (int)windowed.y);
        }
    }

    /// <summary>Whether showing a frame waits for the display's refresh, which avoids tearing.</summary>
    public bool waitsForDisplay
    {
        get;
        set
        {
            if (value && !field)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else if (field && !value)
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            field = value;
        }
    }

    /// <summary>Frames a second that the display shows; 60 for one that does not tell.</summary>
    public int refreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : 60;

    public float dpi => 96 * Raylib.GetWindowScaleDPI().X;

    public string clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    internal Renderer renderer { get; }

    static Vector2 sizeInPoints => new(Math.Max(Raylib.GetScreenWidth(), 1), Math.Max(Raylib.GetScreenHeight(), 1));

    public void SetIcon(Texture icon)
    {
        var image = new Raylib_cs.Image { Width = icon.width, Height = icon.height, Mipmaps = 1, Format = GpuTextures.format };
        fixed (byte* pixels = icon.pixels)
            Raylib.SetWindowIcon(image with { Data = pixels });
    }

    /// <summary>Hands the engine what has happened since the last call: input, focus and the window's size.</summary>
    public void PumpInput()
    {
        input.Pump(size / sizeInPoints);
        if (!isMinimized)
            App.displaySize = size;
        // Against the engine's own word, which a restart of the game sets back to focused.
        if (Raylib.IsWindowFocused() != App.isFocused)
            App.SetFocused(!App.isFocused);
    }

    /// <summary>Asks the window system to show the window over the others, as for a link that came from elsewhere.</summary>
    public void BringToFront()
    {
        if (isMinimized)
            Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    /// <summary>Draws a frame and shows it.</summary>
    public void Render(DrawList list)
    {
        Draw(list);
        Show();
    }

    /// <summary>
    /// Draws a frame, to be shown by <see cref="Show"/> or else just before the next one is drawn. Until then a software
    /// renderer fills its pixels on its other cores, while the game works out the next frame.
    /// </summary>
    public void Draw(DrawList list)
    {
        Show();
        renderer.Draw(list.commands, size);
        Driver.Flush();
        isDrawn = true;
    }

    /// <summary>Shows the frame drawn last, unless it is shown already.</summary>
    public void Show()
    {
        if (!isDrawn)
            return;
        isDrawn = false;
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws a frame and gives its pixels, without showing it.</summary>
    public Texture Capture(DrawList list)
    {
        Show();
        var (width, height) = ((int)size.X, (int)size.Y);
        renderer.Draw(list.commands, size);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new Texture(width, height, new Span<byte>(pixels, width * height * 4).ToArray());
        Raylib.MemFree(pixels);
        return picture;
    }

    /// <summary>Saves a frame as a PNG file, creating its folder.</summary>
    public void Screenshot(DrawList list, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Pictures.EncodePng(Capture(list)));
    }

    /// <summary>Asks for a size, and waits a moment for the window system to grant it.</summary>
    public void Resize(int width, int height)
    {
        // A size asked for by the program, smaller than the player may drag the window to, lowers that bound.
        if (width < least.X || height < least.Y)
        {
            least = Vector2.Min(least, WindowPlace.LeastFor(new(width, height)));
            Raylib.SetWindowMinSize((int)least.X, (int)least.Y);
        }
        Show();
        Raylib.SetWindowSize(width, height);
        for (var tries = 0; tries < 100 && (tries < 2 || sizeInPoints != new Vector2(width, height)); tries++)
        {
            // The driver only resizes the framebuffer when it is shown.
            Thread.Sleep(5);
            PumpInput();
            Raylib.SwapScreenBuffer();
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        // The library remembers the blend mode beyond the window, and would not set it again in the next.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.CloseWindow();
    }
}
