using System.Collections.Concurrent;
using Desktop;
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>
/// The whole game against a sandbox of its own, both on the manual clock. A missing text, an error line that was not
/// announced with <see cref="ExpectErrors"/>, or an exception on either side fails the journey.
/// </summary>
public partial class Journey : Player
{
    readonly ConcurrentQueue<string> faults = [];
    readonly List<string> expectedErrors = [];
    readonly Dictionary<HttpRequest, Faults.Strike> strikes = [];
    readonly Action? configure;
    readonly SystemLanguage language;

    /// <param name="language">The language of the machine. ASTRAVEL_LANGUAGE=Russian overrides it, for pictures.</param>
    /// <param name="planetCount">Ordinary planets, beside the hand-placed ones that every world has.</param>
    /// <param name="configure">Changes settings before every start. The tutorial is off unless it is switched on here.</param>
    /// <param name="starts">False leaves the first <see cref="Start"/> to the test, so that it can prepare the sandbox.</param>
    public Journey(SystemLanguage language = SystemLanguage.English, int planetCount = 40, Action? configure = null,
        bool starts = true)
    {
        this.language = Enum.TryParse(Environment.GetEnvironmentVariable("ASTRAVEL_LANGUAGE"), out SystemLanguage wanted)
            ? wanted
            : language;
        this.configure = configure;
        sandbox = SandboxHost.Start(new()
        {
            clock = time,
            planetCount = planetCount,
            recordRequests = true,
            onError = exception => faults.Enqueue($"The sandbox failed: {exception}"),
        });
        try
        {
            if (starts)
                Start();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public SandboxHost sandbox { get; }

    /// <summary>
    /// Whether the fault journeys make a request's route fail. Once the tests set it, a journey that asks for a route they leave
    /// out fails, so that no route reaches the player untried.
    /// </summary>
    public static Func<Incoming, bool>? isTriedUnderFaults { get; set; }

    public UI ui => Core.ui;

    /// <summary>The signed-in player.</summary>
    public User user => Core.user ?? throw Failure("Nobody is signed in");

    /// <summary>No transition runs, no loader is up and no wallet window is open.</summary>
    public bool isIdle => !ui.isBlock && Focus.trap is null;

    /// <summary>Loads the game and waits for its first screen, which after a failed start is the error popup.</summary>
    /// <summary>Starts the game and plays until a screen takes input, or until the condition holds.</summary>
    public void Start(Func<bool>? until = null)
    {
        AppSettings.Load(sandbox.GameSettings().ToJsonString(), GameAssemblies.all);
        (Device.language, Core.build.tutorial) = (language, false);
        configure?.Invoke();
        AppSettings.Complete(GameAssemblies.all, environment: _ => null);
        Localization.onMissingKey += key => faults.Enqueue($"The string key \"{key}\" has no text");
        GameScene.Load();
        Until(until ?? (() => ui.current is not null && isIdle));
    }

    /// <summary>Quits and starts again on the same data folder, in the same world.</summary>
    public void Restart(string launchUrl = "")
    {
        RestartEngine(launchUrl);
        Start();
    }

    /// <summary>From now on, error lines that contain one of these texts are part of the story.</summary>
    public void ExpectErrors(params string[] parts) => expectedErrors.AddRange(parts);

    /// <summary>Waits until a screen is on top and takes input.</summary>
    public T WaitForScreen<T>(T screen) where T : Zet.Screen
    {
        Until(() => screen.isCurrent && isIdle, what: $"{screen} (the top screen was {ui.current})");
        return screen;
    }

    /// <summary>Opens a screen without walking there, for journeys that are about what comes after.</summary>
    public T Open<T>(T screen, JsonDict? parameters = null) where T : Zet.Screen
    {
        Until(() => isIdle);
        ui.ScreenShow(screen, parameters);
        return WaitForScreen(screen);
    }

    /// <summary>Keeps a route's replies back during some steps. They arrive with the next frame after them.</summary>
    public void WhileHolding(string route, Action steps)
    {
        using (sandbox.faults.Add(route, Fault.hold))
            steps();
    }

    /// <summary>The requests that the game still waits for while a fault holds their replies back.</summary>
    public IEnumerable<Faults.Strike> awaitedStrikes =>
        Http.transfers.Select(open => strikes.GetValueOrDefault(open.request)).OfType<Faults.Strike>()
            .Where(strike => strike.isHeld);

    /// <summary>How many requests have reached a path of the sandbox that ends like this.</summary>
    public int RequestsTo(string path) => sandbox.requests.Count(request => request.path.EndsWith(path));

    /// <summary>Also tells test.sh which screens exist and which one was looked at, so that it can name any left out.</summary>
    public override void Look(string name, double settleSeconds = 1)
    {
        base.Look(name, settleSeconds);
        if (Environment.GetEnvironmentVariable("ASTRAVEL_TEST_LOOKS") is { } file)
        {
            var screens = ui.canvas.FindAll<Zet.Screen>();
            File.AppendAllLines(file, screens.Select(screen => $"{screen.GetType().Name} {(screen.isCurrent ? 1 : 0)}"));
        }
    }

    public override void Frame(double seconds = frameTime)
    {
        base.Frame(seconds);
        if (faults.TryDequeue(out var fault))
            throw Failure(fault);
    }

    public sealed override void Dispose()
    {
        base.Dispose();
        // Whichever wallet, order or bundle was played, no coin may have been made or lost on the way.
        using (sandbox)
        {
            if (sandbox.Read(world => Array.Find(world.chains, chain => chain.granted != chain.held)) is { } unbalanced)
                throw new InvalidOperationException($"The coins on {unbalanced.kind.name} do not add up");
            if (isTriedUnderFaults is { } isTried && sandbox.requests.FirstOrDefault(request => !isTried(request)) is { } untried)
                throw new InvalidOperationException($"No fault scenario makes this fail: {untried}");
        }
        GC.SuppressFinalize(this);
    }

    // A strike is matched once, so that a request that was given up does not stand for its repetition.
    protected override bool IsHeld(HttpRequest request)
    {
        if (base.IsHeld(request))
            return true;
        if (!strikes.TryGetValue(request, out var strike))
        {
            strike = sandbox.faults.struck.Except(strikes.Values).FirstOrDefault(each => each.isHeld
                && request.url.EndsWith(each.request.path + each.request.query)
                && each.request.bytes.SequenceEqual(request.body ?? []));
            if (strike is not null)
                strikes[request] = strike;
        }
        return strike is { isHeld: true };
    }

    protected override void Check(LogEntry entry)
    {
        base.Check(entry);
        if (entry.type == LogType.Error && !expectedErrors.Exists(entry.text.Contains))
            throw Failure($"Unexpected error line: {entry.text}\n{entry.stackTrace}");
    }
}
