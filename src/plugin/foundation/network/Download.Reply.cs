/*
 * Turns a finished web request into the state that callers read. Send calls ReadReply once the
 * transfer ends; ReadReply stores the status and body, then goes to OnComplete for a status from
 * 200 to 399 and to OnError for the rest. OnComplete can still withdraw the success through
 * Reject, so the verdict stands only when ReadReply returns. After that Send sets completed, and
 * then runs the in-doubt action and the callback.
 */
using static System.FormattableString;

namespace Vek;

// What came back, and what is made of it.
public partial class Download
{
    const float largeMegabytes = 0.5f;

    /// <summary>
    /// Send sets this even for a dropped request, so it does not mean that a reply arrived.
    /// </summary>
    public bool completed { get; private set; }

    public bool success { get; set; }

    /// <summary>
    /// It failed, but not because the server turned it down. A server that timed the request out or had too many asks
    /// judged nothing, and may take it later.
    /// </summary>
    public bool isInDoubt => !success && responseCode is not (>= 400 and < 500) or 408 or 429;

    public string? errorMessage { get; set; }

    /// <summary>0 when no reply arrived.</summary>
    public long responseCode { get; private set; }

    public string? responseText { get; private set; }

    public object? responseData { get; private set; }

    public JsonDict? responseDict => responseData as JsonDict;

    public JsonList? responseList => responseData as JsonList;

    public Texture? responseTexture { get; private set; }

    /// <summary>Seconds that the request took.</summary>
    protected float time { get; private set; }

    /// <summary>Megabytes received.</summary>
    protected float size => webRequest.replyBytes.Length / (float)(1 << 20);

    /// <summary>
    /// A reply that did not parse to a JSON object or list, such as a picture, is logged only as
    /// its byte count.
    /// </summary>
    string logBodies => $"Request: {Redacted.Json(request)}\nResponse: "
        + (responseData is JsonDict or JsonList ? Redacted.Json(responseData) : $"{webRequest.replyBytes.Length} bytes");

    /// <summary>The picture for the interface, which sizes it by layout.</summary>
    public Sprite? GetSprite() => responseTexture is null ? null : new Sprite(responseTexture);

    /// <summary>The picture for the scene, centred.</summary>
    public WorldSprite? GetSprite(float pixelsPerUnit) =>
        responseTexture is null ? null : new(responseTexture, Const.vector2_05_05, pixelsPerUnit);

    /// <summary>The picture for the scene, 0.512 units tall whatever its resolution.</summary>
    public WorldSprite? GetCryptoAssetSprite(Vector2 pivot) =>
        responseTexture is null ? null : new(responseTexture, pivot, 1000 / (512f / responseTexture.height));

    protected virtual void OnComplete()
    {
        // Set before the checks, so that isUsable sees a successful download and Reject has the
        // last word.
        success = true;
        if (Utils.logging)
            Utils.LogDebug(Invariant($"{logName} - Success ({time:0.00}). Code: {responseCode}\n{logBodies}"));
        if (size > largeMegabytes)
            Utils.LogWarning(Invariant($"{logName} - Downloaded {size} mb"));
        // The checks form one chain, so a reply is rejected once at most, with the first reason
        // that applies.
        if (!validationKey.IsEmpty() && ReplyHeader(keyHeader) is { } digest && digest != Utils.MD5(responseText + validationKey))
            Reject("Hash validation failed");
        else if (isPicture && responseTexture is null)
            Reject("Not a picture");
        else if (isUsable?.Invoke(this) == false)
            Reject("Unexpected reply");
        // ReadReply has already parsed the header into versionCode, and a rejected reply still
        // gets here.
        if (ReplyHeader(versionCodeHeader) is not null)
            onUpdateNeeded.Raise(versionCode);
    }

    protected virtual void OnError()
    {
        var transportError = webRequest.error ?? $"HTTP {responseCode}";
        LogFailure(Invariant($"Error ({time:0.00}). Code: {responseCode}. {transportError}\n{logBodies}"));
        // The arms are tried in order, so status 0 means no connection whatever the transport text
        // says, and the server's own message is used only when no earlier arm fits.
        errorMessage = responseCode switch
        {
            502 => Errors.serverUnavailable,
            406 => Errors.corrupted,
            0 => Errors.noConnection,
            _ when transportError.Contains(Errors.timeout, StringComparison.OrdinalIgnoreCase) => Errors.serverUnavailable,
            // Callers take an empty error for success.
            _ => responseDict.GetString("message") is { Length: > 0 } message ? message : transportError,
        };
        if (triggerErrorEvent)
            onError.Raise(errorMessage);
    }

    void ReadReply()
    {
        responseCode = webRequest.status;
        var isAccepted = responseCode is >= 200 and < 400;
        if (isPicture)
        {
            // Pictures leave responseText and responseData null. A null texture after an accepted
            // status makes OnComplete reject the reply.
            responseTexture = isAccepted ? App.host.DecodePicture(webRequest.replyBytes) : null;
        }
        else
        {
            responseText = webRequest.replyText;
            responseData = responseText.IsEmpty() ? null : Json.Deserialize(responseText);
        }
        if (ReplyHeader(versionCodeHeader) is { } announced)
        {
            Utils.LogWarning($"{logName} - Client update required. Current version code: {announced}");
            versionCode = Utils.ToInt(announced);
        }
        if (isAccepted)
            OnComplete();
        else
            OnError();
    }

    void Reject(string reason)
    {
        success = false;
        errorMessage = Errors.corrupted;
        LogFailure(reason);
        // Without an Expecting check, a rejection shows only in success, errorMessage and the log.
        if (isUsable is not null && triggerErrorEvent)
            onError.Raise(errorMessage);
    }

    void LogFailure(string text)
    {
        Action<string> log = isBackground ? Utils.LogWarning : Utils.LogError;
        log($"{logName} - {text}");
    }

    /// <summary>
    /// An empty header counts as absent, so callers need only test for null.
    /// </summary>
    string? ReplyHeader(string name) => webRequest.replyHeaders.GetValueOrDefault(name) is { Length: > 0 } value ? value : null;
}
