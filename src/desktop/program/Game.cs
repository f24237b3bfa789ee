using Sandbox;

namespace Desktop;

/// <summary>The game in its window, with the sandbox when there are no settings.</summary>
public sealed class Game : IDisposable
{
    const int minimizedFrameRate = 10;

    readonly Stack<IDisposable> owned = [];
    readonly Queue<string> screenshots = [];
    readonly StopSignal stop;
    // Made once: a method group handed over each frame would be a new delegate each frame.
    readonly Action bringToFront;
    readonly DataFolder folder;
    readonly Statics freshStatics;
    readonly Speaker speaker;
    readonly string settings;

    /// <summary>Starts the game. The slow steps that need no window run beside its opening.</summary>
    /// <exception cref="StartException">Says why the game cannot start.</exception>
    public Game(string? dataDir, string? settingsFile = null, string launchUrl = "")
    {
        folder = Own(new DataFolder(dataDir));
        stop = Own(new StopSignal());
        links = Own(new LinkInbox(folder.path, folder.instanceLock));
        settingsFile ??= folder.settingsFile;
        var startingSandbox = settingsFile is null ? Beside(StartSandbox) : null;
        var readingStatics = Beside(() => new Statics(GameAssemblies.all));
        var paintingIcon = Beside(WarmUp.Run);
        var learningData = Beside(WarmUp.Data);
        var loadingWebClient = Beside(WarmUp.Network);
        try
        {
            // A wrong file is reported before any window flashes up.
            var fileSettings = settingsFile is null ? null : SettingsFile.Read(settingsFile);
            if (fileSettings is not null)
            {
                readingStatics.Wait();
                SettingsFile.Apply(fileSettings, isSandbox: false);
            }
            window = Own(new Window(title: fileSettings is null ? "Astravel (sandbox)" : "Astravel"));
            bringToFront = window.BringToFront;
            window.Render(new());
            speaker = Own(new Speaker());
            freshStatics = ResultOf(readingStatics);
            (sandbox, settings) = startingSandbox is null ? (null, fileSettings!) : ResultOf(startingSandbox);
            window.SetIcon(ResultOf(paintingIcon));
            ResultOf(learningData);
            ResultOf(loadingWebClient);
            Load(launchUrl);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Window window { get; }

    internal LinkInbox links { get; }

    /// <summary>Null when the game plays against the services of a settings file.</summary>
    public SandboxHost? sandbox { get; }

    bool isClosing => window.isCloseRequested || stop.isReceived || App.isQuitRequested;

    /// <summary>Plays until the player closes the window or the process is told to end.</summary>
    public void Run()
    {
        var pacer = new FramePacer();
        window.waitsForDisplay = true;
        try
        {
            while (!isClosing)
            {
                Frame();
                var frameRate = App.targetFrameRate > 0 ? App.targetFrameRate : window.refreshRate;
                pacer.WaitForNextFrame(window.isMinimized ? minimizedFrameRate : frameRate, whileAhead: window.Show);
            }
        }
        catch (Exception exception) when (exception is not StartException)
        {
            folder.log.Write(exception);
            throw new StartException($"The game stopped on an error. The details are in {folder.log.path}", exception);
        }
    }

    /// <summary>Runs and shows one frame.</summary>
    public void Frame()
    {
        window.PumpInput();
        // The start of a link that comes as the game closes opens that link itself, once the folder is free.
        if (!isClosing)
            links.Deliver(bringToFront);
        App.Frame();
        speaker.Update();
        // A frame is shown once the next has been worked out, unless there is time to wait for it.
        if (!window.isMinimized)
            window.Draw(App.Draw());
        while (screenshots.TryDequeue(out var path))
            SaveScreenshot(path);
        if (!App.isRestartRequested)
            return;
        App.Stop();
        Load(launchUrl: "");
    }

    public void Dispose()
    {
        // A link that comes from now on would be lost with the game: its start hears so, and opens it once the folder is free.
        links?.StopTaking();
        App.Stop();
        freshStatics?.Restore();
        sandbox?.Dispose();
        while (owned.TryPop(out var part))
            part.Dispose();
    }

    static Task<T> Beside<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    static T ResultOf<T>(Task<T> task) => task.GetAwaiter().GetResult();

    T Own<T>(T part) where T : IDisposable
    {
        owned.Push(part);
        return part;
    }

    (SandboxHost? host, string settings) StartSandbox()
    {
        var host = LocalSandbox.Start(folder);
        return (host, host.GameSettings().ToJsonString());
    }

    void Load(string launchUrl)
    {
        freshStatics.Restore();
        Logger.onEntry += folder.log.Write;
        SettingsFile.Apply(settings, isSandbox: sandbox is not null);
        GameAssemblies.MountContent();
        (Device.graphics, Device.dpi, App.displaySize) = (NativeLog.graphics, window.dpi, window.size);
        Device.capture = window.Capture;
        Device.onScreenshot += screenshots.Enqueue;
        var preferences = folder.PreferencesFile(isSandbox: sandbox is not null);
        App.Start(new DesktopHost(window), new ProviderClock(TimeProvider.System), preferences, launchUrl);
        Zet.Astravel.GameScene.Load();
    }

    void SaveScreenshot(string path)
    {
        try
        {
            window.Screenshot(App.Draw(), path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Logger.Error($"Screenshot - Not saved: {exception.Message}");
        }
    }
}
