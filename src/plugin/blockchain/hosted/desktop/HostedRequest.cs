namespace Vek.BlockchainPlugin;

/// <summary>A request to the service. Nothing of it is logged: it carries passwords, sessions and signatures.</summary>
sealed class HostedRequest(string url, string session = "", string? body = null)
{
    /// <summary>Null unless the request succeeded.</summary>
    public JsonDict? reply { get; private set; }

    /// <summary>A string-table key, or the service's own text.</summary>
    public string? error { get; private set; }

    public bool isUnauthorized { get; private set; }

    /// <summary>The service said yes or no. Otherwise nobody knows whether the request took effect.</summary>
    public bool isAnswered { get; private set; }

    public Routine Send()
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri is not ({ Scheme: "https" } or { IsLoopback: true }))
        {
            (error, isAnswered) = ("hostedNotConfigured", true);
            yield break;
        }
        var request = body is null
            ? new HttpRequest(url)
            : new HttpRequest(url, "POST", Utils.ToBytes(body)) { headers = { ["Content-Type"] = "application/json" } };
        if (session != "")
            request.headers["Authorization"] = "Bearer " + session;
        yield return request.Send();

        var data = request.replyText == "" ? null : Json.Deserialize(request.replyText) as JsonDict;
        // A timeout or a rate limit on the way says nothing about the request itself.
        var isRefused = request.status is >= 400 and < 500 and not (408 or 429);
        reply = request.status is >= 200 and < 300 ? data : null;
        (isAnswered, isUnauthorized) = (reply is not null || isRefused, request.status == 401);
        if (reply is null)
            error = isRefused ? data.GetString("message", Wallet.Errors.Unknown) : Wallet.Errors.ConnectionError;
    }
}
