/*
 * Runs one GET request as a routine and sorts its outcome into success or an error message. Setup
 * stores the carrier, log flag and timeout that later requests share. Run starts Request, which
 * sends, measures the time, and hands over to OnComplite or OnError; subclasses override these two
 * to read the bytes in their own way.
 */
using System.Globalization;

namespace Zet;

/// <summary>A plain GET request, for files and probes. Traffic with the game server goes through <c>Vek.Download</c>.</summary>
public class Download_OBSOLETE(string url)
{
    const float bytesInMegabyte = 1 << 20;

    static SceneObject? server;
    static bool debug;
    static int timeout = 20;

    Action<Download_OBSOLETE>? callback;

    public static event Action<string>? onError;

    /// <summary>
    /// The shared timeout is read at construction, so Setup affects only requests created after it.
    /// </summary>
    public HttpRequest webRequest { get; } = new(url) { timeout = timeout };

    public bool success { get; protected set; }

    public string text { get; private set; } = "";

    /// <summary>One of <see cref="Error"/>, the server's own message, or the transport's.</summary>
    public string errorMessage { get; protected set; } = "";

    /// <summary>The seconds that the request took.</summary>
    public string time { get; private set; } = "";

    /// <summary>Megabytes received.</summary>
    public float size => webRequest.replyBytes.Length / bytesInMegabyte;

    protected string failureLine => $"Server '{webRequest.url}' - Error ({time}): {webRequest.status} {webRequest.error}";

    /// <summary>The server component carries the requests; <paramref name="debug"/> logs the successful ones too.</summary>
    public static void Setup(SceneObject server, bool debug, int timeout)
    {
        Download_OBSOLETE.server = server;
        Download_OBSOLETE.debug = debug;
        Download_OBSOLETE.timeout = timeout;
    }

    public Download_OBSOLETE SetCallback(Action<Download_OBSOLETE> callback)
    {
        this.callback = callback;
        return this;
    }

    /// <summary>
    /// Until Setup has given a server, the root of the scene carries the routine.
    /// </summary>
    public Job Run() => (server ?? Scene.root).Run(Request());

    public Routine Request()
    {
        var start = Time.now;
        yield return webRequest.Send();
        time = (Time.now - start).ToString("0.00", CultureInfo.InvariantCulture);
        if (webRequest.status is >= 200 and < 400)
            OnComplite();
        else
            OnError();
        // Comes last, after either outcome, so the callback finds success, errorMessage and time
        // already set.
        callback?.Invoke(this);
    }

    protected virtual void OnComplite()
    {
        success = true;
        text = webRequest.replyText;
        if (debug)
            Logger.Info($"Server '{webRequest.url}' - Success ({time}). Response: {text}");
        // Logged whatever the debug flag says, from 104858 bytes upwards; the request still counts
        // as a success.
        if (size > 0.1f)
            Logger.Error($"Server '{webRequest.url}' - Downloaded {Utils.ToInvariant(size)} mb");
    }

    /// <summary>
    /// An override that does not call this one, such as that of DownloadAssetBundle, neither
    /// classifies the error nor raises onError.
    /// </summary>
    protected virtual void OnError()
    {
        Logger.Error($"{failureLine} {webRequest.replyText}");
        errorMessage = Classify(webRequest.status, webRequest.error ?? "", webRequest.replyText);
        onError.Raise(errorMessage);
    }

    /// <summary>
    /// The order decides: a timeout is tested before status 0, so a timed-out request without a
    /// status reads as an unavailable server and not as a lost connection. The server's own message
    /// is used only when no earlier case fits.
    /// </summary>
    static string Classify(int status, string error, string reply)
    {
        if (error.Contains(Error.timeout) || status == 502)
            return Error.serverUnavailable;
        if (status == 0)
            return Error.noConnection;
        if (reply.IsEmpty())
            return error;
        if (reply.Contains("406"))
            return Error.corrupted;
        var message = Utils.TryGetValue(Json.Deserialize(reply) as JsonDict, "message");
        return message is null ? error : Utils.ToInvariant(message);
    }

    /// <summary>The same texts as those of the game server's requests.</summary>
    public static class Error
    {
        public const string timeout = Vek.Download.Errors.timeout;
        public const string noConnection = Vek.Download.Errors.noConnection;
        public const string corrupted = Vek.Download.Errors.corrupted;
        public const string serverUnavailable = Vek.Download.Errors.serverUnavailable;
    }
}
