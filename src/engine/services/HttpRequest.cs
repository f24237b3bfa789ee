using System.Text;

namespace Engine;

/// <summary>One HTTP exchange: <c>yield return request.Send();</c> and then read the reply.</summary>
public sealed class HttpRequest(string url, string method = "GET", byte[]? body = null) : IAwaitable
{
    public const string timeoutError = "Request timeout";

    static readonly IReadOnlyDictionary<string, string> noHeaders = new Dictionary<string, string>();

    public string url { get; } = url;

    public string method { get; } = method;

    public byte[]? body { get; } = body;

    public Dictionary<string, string> headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Real seconds after which the request fails with <see cref="timeoutError"/>.</summary>
    public double timeout { get; set; } = 20;

    public bool isDone { get; private set; }

    /// <summary>0 when no reply arrived.</summary>
    public int status { get; private set; }

    /// <summary>Why no reply arrived, or the status line of a reply from 400 up; otherwise null.</summary>
    public string? error { get; private set; }

    public byte[] replyBytes { get; private set; } = [];

    public string replyText => field ?? (isDone ? field = Encoding.UTF8.GetString(replyBytes) : "");

    /// <summary>Names ignore letter case.</summary>
    public IReadOnlyDictionary<string, string> replyHeaders { get; private set; } = noHeaders;

    public HttpRequest Send()
    {
        Http.Send(this);
        return this;
    }

    public void Abort() => Fail("Request aborted");

    internal void Fail(string reason) => Finish(new(0, reason, [], noHeaders));

    internal void Finish(HttpReply reply)
    {
        if (isDone)
            return;
        (status, error, replyBytes, replyHeaders) = reply;
        isDone = true;
    }
}

record HttpReply(int status, string? error, byte[] bytes, IReadOnlyDictionary<string, string> headers);
