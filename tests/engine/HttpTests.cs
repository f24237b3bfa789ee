/*
 * Runs HttpRequest against a bare TCP listener on the loopback address, with replies written by
 * hand. A request goes out with Send, the test plays the server, and app.Until runs frames until
 * the request is done. Time.realNow is the test's own clock, which need not keep pace with the
 * machine's.
 */
using System.Net;
using System.Net.Sockets;

namespace Tests;

public sealed class HttpTests : IDisposable
{
    readonly TestApp app = new();
    /// <summary>
    /// Port 0 has the system pick a free one. It is known only after Start, so the url may be read
    /// only from then on.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);

    public HttpTests() => server.Start();

    string url => $"http://{server.LocalEndpoint}/";

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_server_that_never_answers_ends_in_a_time_out()
    {
        // The listener's queue holds the connection, and nothing ever takes it from there.
        var request = new HttpRequest(url) { timeout = 3 }.Send();
        // The test's clock waits for replies, as the next test shows, so it has to be told that
        // none will come.
        app.ExpectNoReply(request);
        app.Until(() => request.isDone);
        // No status line was received, so the status stays 0.
        Assert.Equal((0, HttpRequest.timeoutError), (request.status, request.error));
        Assert.InRange(Time.realNow, 3, 3.1);
    }

    [Fact]
    public void A_reply_that_a_slow_machine_takes_long_to_give_arrives_within_the_time_limit()
    {
        var request = new HttpRequest(url) { timeout = 3 }.Send();
        using var client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        // Longer than any wait for a reply used to be before the test's clock moved on without it.
        _ = Task.Delay(TimeSpan.FromSeconds(6)).ContinueWith(_ => client.Send("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8));
        app.Until(() => request.isDone);
        Assert.Equal((200, "ok"), (request.status, request.replyText));
        // Six seconds passed on the machine, twice the time limit, but hardly any on the test's
        // clock, by which the limit is measured.
        Assert.InRange(Time.realNow, 0, 0.1);
    }

    [Fact]
    public void A_refusal_arrives_on_the_frame_loop_with_its_body()
    {
        var request = new HttpRequest(url).Send();
        using var client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        client.Send("HTTP/1.1 403 Forbidden\r\nContent-Length: 2\r\nX-Why: rules\r\n\r\nno"u8);
        // Even if the reply is already in, the request is not done until a frame has run.
        Assert.False(request.isDone);
        app.Until(() => request.isDone);
        // The error is the status line, and headers are found whatever their case.
        Assert.Equal(("HTTP/1.1 403 Forbidden", "no", "rules"),
            (request.error, request.replyText, request.replyHeaders["x-why"]));
    }

    [Fact]
    public void Local_files_and_forged_headers_are_never_requested()
    {
        // The line break in the second request's header value would smuggle in a header of its
        // own, "C: d".
        HttpRequest[] requests =
            [new HttpRequest("file:///etc/passwd").Send(), new HttpRequest(url) { headers = { ["A"] = "b\r\nC: d" } }.Send()];
        app.Frame();
        Assert.All(requests, request => Assert.NotNull(request.error));
        // No connection is waiting, so both were refused before anything was sent.
        Assert.False(server.Pending());
    }
}
