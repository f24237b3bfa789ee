/*
 * Listens on loopback and takes each request through one path: Receive copies it, Faults may
 * strike it, Answer runs its route inside the world, and Send writes the reply. Kestrel drives
 * this by calling ProcessRequestAsync, possibly for several requests at once. A fault can hold a
 * request before its route runs, replace the route's answer, or damage the reply afterwards.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Sandbox;

/// <summary>Kestrel without the generic host, which would slow the game's start and take over its signals.</summary>
sealed class HttpServer(World world, Faults faults) : IHttpApplication<HttpContext>, IDisposable
{
    /// <summary>
    /// Null until Start has run, which Dispose allows for.
    /// </summary>
    KestrelServer? kestrel;

    /// <summary>
    /// Filled just when the recordRequests option is on; concurrent because requests overlap.
    /// </summary>
    public ConcurrentQueue<Incoming> received { get; } = [];

    /// <summary>Listens, and returns the address.</summary>
    public string Start(int port)
    {
        // Bodies may have up to 1 << 20 = 1,048,576 bytes. A larger one fails in Receive, before
        // it is recorded or routed.
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = 1 << 20 } };
        options.Listen(IPAddress.Loopback, port);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        // The address is read after the start has finished, because with port 0 the real port is
        // not known until then.
        kestrel.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
        return kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
    }

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var request = await Receive(context.Request);
        if (world.options.recordRequests)
            received.Enqueue(request);
        // Meeting a fault uses up one of its times and logs a strike, so this must happen once per
        // request.
        var strike = faults.Meet(request);
        // Polled, because a test's clock moves by hand and has no timers.
        while (strike is { isHeld: true })
            await Task.Delay(2, context.RequestAborted);

        // When the fault has a reply of its own, Answer is not called and the world stays
        // untouched.
        await Send(context.Response, strike?.fault.instead ?? Answer(request), strike?.fault);
    }

    public void Dispose() => kestrel?.Dispose();

    Reply Answer(Incoming request)
    {
        try
        {
            // The exceptions are caught outside Enter, so they pass through it before they become
            // replies.
            return world.Enter(() => world.routes.Answer(request));
        }
        catch (Refusal refusal)
        {
            return Reply.Error(refusal.Message, refusal.status);
        }
        catch (Exception error)
        {
            world.options.onError?.Invoke(error);
            return Reply.Error($"The sandbox failed: {error.Message}", 500);
        }
    }

    static async Task<Incoming> Receive(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var headers = request.Headers.ToDictionary(pair => pair.Key, pair => $"{pair.Value}", StringComparer.OrdinalIgnoreCase);
        return new Incoming(request.Method, request.Path.Value ?? "/", request.QueryString.Value ?? "", headers, body.ToArray());
    }

    static async Task Send(HttpResponse response, Reply reply, Fault? fault)
    {
        // Spoiling comes before the length is set, so a 100-byte reply cut in half goes out as a
        // complete reply of 50 bytes.
        reply = fault?.spoil(reply) ?? reply;
        response.StatusCode = reply.status;
        response.ContentType = reply.contentType;
        // For a cut connection this promises a body that never follows, which lets the client see
        // that the reply is broken.
        response.ContentLength = reply.bytes.Length;
        foreach (var (name, value) in reply.headers)
            response.Headers[name] = value;
        // A client silently repeats a request whose connection closes before any reply, so the headers do go out.
        if (fault is { cutsConnection: true })
            await response.Body.FlushAsync();
        else
            await response.Body.WriteAsync(reply.bytes);
    }
}
