/*
 * Sends real Download objects to a local StubServer and checks what arrived there, what the
 * download reports and what was logged. The constructor subscribes to Download's events and writes
 * each into one list, so a test can compare their order as well as their content. Finish runs a
 * request to its end on the app's loop. The test framework makes a new instance for each test, so
 * the server, the app and the list start fresh.
 */
using Desktop;
using Vek;

namespace Tests;

public sealed class DownloadTests : IDisposable
{
    readonly TestApp app = new();
    readonly StubServer server = new();
    readonly List<string> events = [];

    public DownloadTests()
    {
        Download.onLoadingStart += name => events.Add($"start {name}");
        Download.onLoadingStop += name => events.Add($"stop {name}");
        Download.onError += error => events.Add($"error {error}");
        Download.onUpdateNeeded += code => events.Add($"update {code}");
    }

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Fact]
    public void APostCarriesItsHeadersAndTheDigestOfItsBody()
    {
        // The language and the version code are sent as headers, so the language is fixed before
        // the request is built.
        Device.language = SystemLanguage.Polish;
        var download = new Download(server.url, type: Download.Type.POST);
        Finish(download.SetValidation("k").SetRequestHeader("Token", "").SetRequestHeaderVersionCode());

        var (method, _, headers, body) = Assert.Single(server.requests);
        // A POST that was given no data still sends an empty object, and the Key header is
        // computed for that body with the validation key "k".
        Assert.Equal(("POST", "{}"), (method, body));
        Assert.Equal(
            ["application/json", "1.0.0", "Polish", "1", "e71dba8e493592c5fbe2085dde7abe1f"],
            new[] { "Content-Type", "Version", "Language", "Version-Code", "Key" }.Select(name => headers[name]));
        // A header set to an empty value is left out altogether.
        Assert.DoesNotContain("Token", headers.Keys);
    }

    /// <summary>
    /// 304 counts as success. For 400 the server's own message is shown, or the status line when
    /// that is blank. 406 has a fixed text, and so have 502 and 504, where even a readable message
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData(304, "", null)]
    [InlineData(400, """{"message":"user not found"}""", "user not found")]
    [InlineData(400, """{"message":""}""", "HTTP/1.1 400 BadRequest")]
    [InlineData(406, "", "corrupted")]
    [InlineData(500, "<html>", "HTTP/1.1 500 InternalServerError")]
    [InlineData(502, """{"message":"x"}""", "server unavailable")]
    [InlineData(504, "", "server unavailable")]
    public void AStatusBecomesAnErrorText(int status, string body, string? error)
    {
        server.Answer(status, body);
        var download = Finish(new Download(server.url).SetLoadingName("a").SetCallback(_ => events.Add("callback")));
        Assert.Equal((error is null, error), (download.success, download.errorMessage));
        // The error is raised before the loader stops, and the callback comes last, when the
        // outcome is settled.
        Assert.Equal(
            error is null ? ["start a", "stop a", "callback"] : ["start a", $"error {error}", "stop a", "callback"], events);
    }

    /// <summary>
    /// In doubt means that the request may yet have taken effect or may pass later. 400, 403, 404
    /// and 409 are verdicts on the request itself; a timeout, throttling or a server failure is
    /// none.
    /// </summary>
    [Theory]
    [InlineData(400, false)]
    [InlineData(403, false)]
    [InlineData(404, false)]
    [InlineData(408, true)]
    [InlineData(409, false)]
    [InlineData(429, true)]
    [InlineData(500, true)]
    [InlineData(502, true)]
    public void OnlyAServerThatJudgedTheRequestRefusesIt(int status, bool isInDoubt)
    {
        server.Answer(status, """{"message":"no"}""");
        Assert.Equal(isInDoubt, Finish(new Download(server.url)).isInDoubt);
    }

    /// <summary>
    /// A reply without a Key header is accepted. The last case sends the digest that the POST test
    /// expects for the body {}, which does not fit [1] and makes the reply corrupted.
    /// </summary>
    [Theory]
    [InlineData("Other: 1", true)]
    [InlineData("Key: 3da9290ab34972d035dd37e593bf0544", true)]
    [InlineData("Key: e71dba8e493592c5fbe2085dde7abe1f", false)]
    public void TheReplyDigestIsCheckedWhenThereIsOne(string header, bool isAccepted)
    {
        server.Answer(200, "[1]", header, "Version-Code: 7");
        var download = Finish(new Download(server.url).SetValidation("k"));
        Assert.Equal((isAccepted, isAccepted ? null : "corrupted"), (download.success, download.errorMessage));
        // The version header is acted on even when the reply is rejected.
        Assert.Equal(["update 7"], events);
        // Neither digest may reach the log, not even to explain a mismatch.
        Assert.DoesNotContain(app.log, entry => entry.text.Contains("3da9290ab34972d035dd37e593bf0544")
            || entry.text.Contains("e71dba8e493592c5fbe2085dde7abe1f"));
    }

    [Fact]
    public void ABackgroundRequestFailsSilently()
    {
        // With the server gone, the connection is refused. Dispose of this class closes it again,
        // so StubServer has to bear being disposed twice.
        server.Dispose();
        Assert.Equal("no connection", Finish(new Download(server.url).InBackground()).errorMessage);
        Assert.Empty(events);
        Assert.Empty(app.errors);
    }

    /// <summary>
    /// The text is not a valid URL, so the request fails at once, and Run must return a routine
    /// that is already completed rather than one that waits for a next frame.
    /// </summary>
    [Fact]
    public void ARequestThatEndsWithinItsFrameIsCompleted() => Assert.True(new Download("no address").Run(Scene.root).completed);

    [Fact]
    public void ADroppedRequestTakesItsLoaderDown()
    {
        var host = Scene.root.Add(new Node());
        new Download(server.url).SetLoadingName("a").SetCallback(_ => events.Add("callback")).Run(host);
        // Destroying the node that runs the request drops it midway: the loader must still be
        // stopped, or it would stay on screen, but the callback is not called.
        host.Destroy();
        app.Advance(1);
        Assert.Equal(["start a", "stop a"], events);
    }

    [Fact]
    public void APictureIsDecodedOrTheDownloadFails()
    {
        server.Answer(200, Pictures.EncodePng(Texture.Paint(8, 4, _ => Color.white)));
        var download = Finish(new Download($"{server.url}/a.png"));
        Assert.Null(download.responseText);
        // Each pixel counts 0.128 units, so 8 by 4 pixels give 1.024 by 0.512.
        Assert.Equal(new Vector2(1.024f, 0.512f), download.GetCryptoAssetSprite(default)!.size);

        // Status 200 is not enough: a body that does not decode as a picture fails the download.
        server.Answer(200, "<html>");
        Assert.False(Finish(new Download($"{server.url}/a.png")).success);
    }

    /// <summary>
    /// The last reply is an array that never closes, so masking must also hold for text that cannot
    /// be parsed.
    /// </summary>
    [Theory]
    [InlineData(200, """{"user":{"accessToken":"SECRET"},"message":"SECRET@example.com is taken"}""")]
    [InlineData(400, """{"user":{"accessToken":"SECRET"},"message":"SECRET@example.com is taken"}""")]
    [InlineData(500, "[\"SECRET\"")]
    public void TheLogHoldsNoCredentials(int status, string reply)
    {
        Utils.logging = true;
        server.Answer(status, reply);
        // The secret sits in fields, in a list, in the query and in a header, while the harmless
        // name must still be logged; otherwise an empty log would pass.
        JsonDict request =
            new() { ["name"] = "Vega", ["token"] = "SECRET", ["email"] = "SECRET", ["list"] = new[] { "SECRET@a.io" } };
        Finish(new Download($"{server.url}/users?apiKey=SECRET", request).SetRequestHeader("Token", "SECRET"));
        Assert.Contains(app.log, entry => entry.text.Contains("Vega") && entry.text.Contains("Response: "));
        Assert.DoesNotContain(app.log, entry => entry.text.Contains("SECRET"));
    }

    Download Finish(Download download)
    {
        app.Finish(download.Send());
        return download;
    }
}
