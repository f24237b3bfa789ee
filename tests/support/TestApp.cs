using System.Diagnostics;
using Desktop;

namespace Tests;

/// <summary>
/// The running engine with an empty scene, on a manual clock and a data folder of its own. An exception that the
/// engine logs fails the test at the end of that frame.
/// </summary>
public class TestApp : IDisposable
{
    protected const double frameTime = 1 / 20.0;

    // The clock holds still until every reply that nothing holds back has come, however slow the machine. One that has not
    // come in this time is taken for a hang, which fails the test: no request's time limit ever passes for want of patience.
    static readonly TimeSpan hangLimit = TimeSpan.FromMinutes(1);
    static readonly Statics freshStatics = new(GameAssemblies.all);

    readonly HashSet<HttpRequest> unanswered = [];
    int checkedEntries;

    public TestApp() => StartEngine();

    public TempFolder folder { get; } = new();

    public ManualTime time { get; } = new();

    public HeadlessHost host { get; } = new();

    public List<LogEntry> log { get; } = [];

    public IEnumerable<string> errors => log.Where(entry => entry.type >= LogType.Error).Select(entry => entry.text);

    /// <summary>For tests of what happens after an exception.</summary>
    public bool allowsExceptions { get; set; }

    /// <summary>Quits and starts again on the same data folder, with all static state as in a new process.</summary>
    public void RestartEngine(string launchUrl = "")
    {
        App.Stop();
        StartEngine(launchUrl);
    }

    /// <summary>
    /// Ends the game as a killed process ends, and starts the engine again: nothing is destroyed, no finally block runs, and
    /// the replies that were on their way are never read.
    /// </summary>
    public void Kill(string launchUrl = "")
    {
        AwaitReplies();
        Http.AbortAll();
        Preferences.Close();
        StartEngine(launchUrl);
    }

    /// <summary>
    /// Runs a frame. Replies to the requests of the frame before have arrived by then, and the work it left to other threads
    /// is done.
    /// </summary>
    public virtual void Frame(double seconds = frameTime)
    {
        AwaitReplies();
        foreach (var work in Background.running)
            work.Wait();
        time.Advance(TimeSpan.FromSeconds(seconds));
        App.Frame();
        for (; checkedEntries < log.Count; checkedEntries++)
            Check(log[checkedEntries]);
    }

    /// <summary>Lets the requests under way end. The game sees their replies only with its next frame.</summary>
    public void AwaitReplies()
    {
        foreach (var (request, transfer) in Http.transfers)
        {
            var waiting = Stopwatch.StartNew();
            while (!transfer.IsCompleted && !IsHeld(request) && !transfer.Wait(millisecondsTimeout: 1))
            {
                if (waiting.Elapsed > hangLimit)
                    throw Failure($"No reply to {request.method} {request.url} has come, and nothing holds it back");
            }
        }
    }

    /// <summary>Runs frames and draws each, as the window does; the turns of cards and what cameras see follow the drawing.</summary>
    public void AdvanceDrawn(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
            App.Draw();
        }
    }

    public void Advance(double seconds)
    {
        for (var frames = Math.Ceiling(seconds / frameTime); frames > 0; frames--)
            Frame();
    }

    /// <summary>Runs frames until a condition holds; fails after some seconds of game time.</summary>
    public void Until(Func<bool> condition, double seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0.0; !condition(); waited += frameTime)
        {
            if (waited > seconds)
                throw Failure($"Waited {seconds} s in vain for {what}");
            Frame();
        }
    }

    /// <summary>Runs a routine to its end.</summary>
    public void Finish(Routine routine, double seconds = 60)
    {
        var job = Scene.root.Run(routine);
        Until(() => job.isDone, seconds);
        Frame(0);
    }

    public virtual void Dispose()
    {
        App.Stop();
        freshStatics.Restore();
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>For a request to a server that the test keeps from answering: the clock moves on without its reply.</summary>
    public void ExpectNoReply(HttpRequest request) => unanswered.Add(request);

    /// <summary>Whether the other side is known to keep the reply back, so that there is no point in waiting for it.</summary>
    protected virtual bool IsHeld(HttpRequest request) => unanswered.Contains(request);

    /// <summary>After each start of the engine; the first comes before a derived constructor has run.</summary>
    protected virtual void OnStarted() { }

    protected virtual void Check(LogEntry entry)
    {
        if (entry.type == LogType.Exception && !allowsExceptions)
            throw Failure($"{entry.text}\n{entry.stackTrace}");
    }

    protected virtual Exception Failure(string message) =>
        new InvalidOperationException(
            $"{message}\nLast log lines:\n{string.Join('\n', log.TakeLast(8).Select(entry => entry.text))}");

    void StartEngine(string launchUrl = "")
    {
        freshStatics.Restore();
        GameAssemblies.MountContent();
        Logger.onEntry += log.Add;
        App.Start(host, new ProviderClock(time), folder.File("preferences.json"), launchUrl);
        OnStarted();
    }
}
