/*
 * Serves HTTP on loopback from one background loop, which takes a connection, records its request,
 * writes the current reply bytes and closes it before taking the next. Meanwhile the test's thread
 * may swap those bytes as a whole array, or copy the queue of requests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tests;

/// <summary>
/// A web server that gives every request the reply that the test has set, for what the sandbox would never say.
/// </summary>
public sealed class StubServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<Request> received = [];
    volatile byte[] reply = [];

    public StubServer()
    {
        Answer(200, "{}");
        listener.Start();
        // Port 0 lets the system pick a free port, which the endpoint shows only after Start.
        url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Serve);
    }

    public string url { get; }

    public IReadOnlyList<Request> requests => [.. received];

    /// <summary>Headers are whole lines, such as "Key: abc".</summary>
    public void Answer(int status, string body, params string[] headers) => Answer(status, Encoding.UTF8.GetBytes(body), headers);

    public void Answer(int status, byte[] body, params string[] headers)
    {
        string[] lines =
            [$"HTTP/1.1 {status} {(HttpStatusCode)status}", $"Content-Length: {body.Length}", "Connection: close", .. headers];
        reply = [.. Encoding.ASCII.GetBytes(string.Join("\r\n", lines) + "\r\n\r\n"), .. body];
    }

    public void Dispose() => listener.Dispose();

    async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            // Latin-1 turns each byte into one char, so Content-Length, a count of bytes, is also
            // the count of chars to read.
            using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
            if ((await reader.ReadLineAsync())?.Split(' ') is not [var method, var target, _])
                continue;
            Dictionary<string, string> headers = [];
            // The blank line after the headers splits into one part, not two, which ends the loop.
            while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
                headers[name] = value;
            var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
            if (body.Length > 0)
                await reader.ReadBlockAsync(body);
            // Queued before the reply is written, so a test that has its reply finds the request
            // recorded.
            received.Enqueue(new(method, target, headers, new string(body)));
            await client.GetStream().WriteAsync(reply);
        }
    }

    public sealed record Request(string method, string target, Dictionary<string, string> headers, string body);
}
