namespace Vek;

/// <summary>
/// One request to a server, used once: make it, decorate it, then <see cref="Run"/> it or yield it in a routine.
/// </summary>
public partial class Download
{
    const string keyHeader = "Key";
    const string versionCodeHeader = "Version-Code";

    /// <summary>Seconds after which every request gives up.</summary>
    public static int timeout = 20;

    /// <summary>The version code that a server last asked for.</summary>
    public static int versionCode;

    protected readonly HttpRequest webRequest;
    protected Action<Download>? callback;

    readonly JsonDict? request;
    readonly string requestText;
    readonly bool isPicture;
    string? validationKey;
    string? loadingName;
    Predicate<Download>? isUsable;
    Action? onInDoubt;
    bool triggerErrorEvent = true;
    bool isBackground;
    bool isStarted;

    /// <summary>A POST of JSON when there is a request or the type says so; otherwise a GET, of a picture for ".png".</summary>
    public Download(string url, JsonDict? request = null, Type type = Type.AUTO)
    {
        this.request = request ?? (type == Type.POST ? [] : null);
        requestText = Json.Serialize(this.request);
        if (this.request is null)
        {
            isPicture = url.Contains(".png");
            webRequest = new(url);
        }
        else
        {
            webRequest = new(url, "POST", Utils.ToBytes(requestText));
            SetRequestHeader("Content-Type", "application/json");
            SetRequestHeader("Version", appInfo.version);
            SetRequestHeader("Language", Device.language.ToString());
        }
        webRequest.timeout = timeout;
        if (Utils.logging)
            Utils.LogDebug(this.request is null ? logName : $"{logName}\nRequest: {Redacted.Json(this.request)}");
    }

    public static event Action<int>? onUpdateNeeded;
    public static event Action<string>? onLoadingStart;
    public static event Action<string>? onLoadingStop;
    public static event Action<string>? onError;

    public enum Type { AUTO, GET, POST }

    public string url => webRequest.url;

    static Configurator.AppInfo appInfo => AppSettings.Get<Configurator.AppInfo>();

    string logName => $"Download {Redacted.Url(url)}";

    public static implicit operator Wait(Download download) => Wait.For(download.Send());

    /// <summary>Sets a header unless its value is empty.</summary>
    public Download SetRequestHeader(string name, string? value)
    {
        if (!value.IsEmpty())
            webRequest.headers[name] = value;
        return this;
    }

    public Download SetRequestHeaderVersionCode() => SetRequestHeader(versionCodeHeader, Utils.ToText(appInfo.versionCode));

    /// <summary>Signs the body with a secret shared with the server, and has the reply's digest checked against it.</summary>
    public Download SetValidation(string key)
    {
        validationKey = key;
        return SetRequestHeader(keyHeader, Utils.MD5(requestText + key));
    }

    /// <summary>A reply that fails this check, or that of its digest, is "corrupted" and raises <see cref="onError"/>.</summary>
    public Download Expecting(Predicate<Download> check)
    {
        isUsable = check;
        return this;
    }

    /// <summary>Runs when the request has failed, but may have taken effect all the same.</summary>
    public Download WhenInDoubt(Action action)
    {
        onInDoubt = action;
        return this;
    }

    /// <summary>Has <see cref="onLoadingStart"/> and <see cref="onLoadingStop"/> raised around the request.</summary>
    public Download SetLoadingName(string? name)
    {
        loadingName = name;
        return this;
    }

    /// <summary>Keeps a failure from <see cref="onError"/>, and so from the player.</summary>
    public Download IgnoreError()
    {
        triggerErrorEvent = false;
        return this;
    }

    /// <summary>For polls, which are expected to fail while offline: no error event, and only a warning in the log.</summary>
    public Download InBackground()
    {
        isBackground = true;
        return IgnoreError();
    }

    public Download SetCallback(Action<Download>? onDone)
    {
        callback = onDone;
        return this;
    }

    /// <summary>Starts the request. When the host's routines are stopped, it is dropped with its callback.</summary>
    public Download Run(SceneObject host)
    {
        host.Run(Send());
        return this;
    }

    /// <summary>The request as a routine. For one that is under way already, it only waits.</summary>
    public Routine Send()
    {
        if (isStarted)
        {
            yield return Wait.Until(() => completed);
            yield break;
        }
        isStarted = true;
        if (!loadingName.IsEmpty())
            onLoadingStart.Raise(loadingName);
        try
        {
            var start = Time.realNow;
            yield return webRequest.Send();
            time = (float)(Time.realNow - start);
            ReadReply();
        }
        finally
        {
            // A dropped request passes here too, or its loader would stay up for ever.
            webRequest.Abort();
            completed = true;
            if (!loadingName.IsEmpty())
                onLoadingStop.Raise(loadingName);
        }
        if (isInDoubt)
            onInDoubt.Raise();
        callback.Raise(this);
    }

    /// <summary>Error texts of requests; each is a key of the string table.</summary>
    public static class Errors
    {
        public const string timeout = "timeout";
        public const string noConnection = "no connection";
        public const string corrupted = "corrupted";
        public const string serverUnavailable = "server unavailable";
        public const string clientUpdateRequired = "client update required";
        public const string orderAlreadyExists = "order already exists";
        public const string orderNotFound = "not found";
    }
}
