/*
 * Moves each web request through an Exchange. Send starts the transfer as a pool task and lists
 * the exchange as open; the task leaves its result in the volatile reply field, and CollectReplies
 * later copies that into the request and drops the exchange. The task itself never completes a
 * request. CollectReplies has to be called repeatedly, since deadlines are checked only there.
 */
namespace Engine;

/// <summary>Carries requests out on the thread pool and hands the replies back at the start of a frame.</summary>
public static class Http
{
    const int largestReply = 64 << 20;

    // A proxy cannot reach this machine's own services, and must not see the tokens meant for them.
    [Lasting] static readonly Lazy<HttpClient> localClient = new(() => CreateClient(usesProxy: false));
    [Lasting] static readonly Lazy<HttpClient> remoteClient = new(() => CreateClient(usesProxy: true));

    static readonly List<Exchange> open = [];

    /// <summary>The transfers under way, for a manual clock that must not outrun the network.</summary>
    internal static IEnumerable<(HttpRequest request, Task transfer)> transfers =>
        open.Select(exchange => (exchange.request, exchange.transfer));

    internal static void Send(HttpRequest request)
    {
        if (!Links.IsWeb(request.url))
        {
            request.Fail("Not a web address");
            return;
        }
        // The deadline is fixed here, so changing the timeout after Send has no effect.
        var exchange = new Exchange(request, Time.realNow + request.timeout);
        exchange.transfer = Task.Run(exchange.Transfer);
        open.Add(exchange);
    }

    internal static void CollectReplies() => open.RemoveAll(static exchange => exchange.TryFinish());

    internal static void AbortAll()
    {
        // Abort marks the requests as done, so the collection that follows cancels unfinished
        // transfers and empties the list.
        open.ForEach(exchange => exchange.request.Abort());
        CollectReplies();
    }

    static HttpClient CreateClient(bool usesProxy) => new(new SocketsHttpHandler { UseProxy = usesProxy })
    {
        // TryFinish keeps the deadline; the client's default limit of 100 seconds would cut longer
        // timeouts short.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = largestReply,
    };

    sealed class Exchange(HttpRequest sent, double deadline)
    {
        readonly CancellationTokenSource cancel = new();
        volatile HttpReply? reply;

        public Task transfer = Task.CompletedTask;

        public HttpRequest request => sent;

        public bool TryFinish()
        {
            // A reply that has arrived wins over a deadline that has passed since.
            if (reply is { } arrived)
                request.Finish(arrived);
            else if (Time.realNow >= deadline)
                request.Fail(HttpRequest.timeoutError);
            // Done without a reply means a timeout or an abort, so the transfer is told to stop.
            if (request.isDone && reply is null)
                cancel.Cancel();
            return request.isDone;
        }

        public async Task Transfer()
        {
            Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
            try
            {
                using var message = CreateMessage();
                var client = message.RequestUri!.IsLoopback ? localClient : remoteClient;
                using var response = await client.Value.SendAsync(message, cancel.Token);
                foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
                    headers[name] = string.Join(", ", values);
                var status = (int)response.StatusCode;
                var error = status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null;
                reply = new(status, error, await response.Content.ReadAsByteArrayAsync(cancel.Token), headers);
            }
            catch (Exception exception)
            {
                // A failure, such as a refused header or an oversized reply, becomes a reply with
                // status 0, so the task does not fault.
                reply = new(0, exception.Message, [], headers);
            }
        }

        HttpRequestMessage CreateMessage()
        {
            var message = new HttpRequestMessage(new HttpMethod(request.method), request.url);
            if (request.body is { } body)
                message.Content = new ByteArrayContent(body);
            foreach (var (name, value) in request.headers)
            {
                if (value.AsSpan().ContainsAny('\r', '\n'))
                    throw new FormatException($"The header {name} holds a line break");
                // Headers such as Content-Type are refused by the message and belong on its
                // content; without a body they are dropped.
                if (!message.Headers.TryAddWithoutValidation(name, value))
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
            return message;
        }
    }
}
