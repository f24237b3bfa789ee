/*
 * Runs the analytics back ends against a stub server and checks what each of them sends. Start
 * writes the stub's addresses into the settings, adds the back ends to a manager and initialises
 * it; reports then go out through the static AnalyticsManager. Some are gathered in a queue, so
 * the tests advance the clock past ReportQueue.gatheringTime before they read the requests.
 */
using Vek;
using Vek.AnalyticsPlugin;
using Vek.BlockchainPlugin;

namespace Tests;

public sealed class BackEndTests : IDisposable
{
    readonly TestApp app = new();
    readonly StubServer server = new();

    public void Dispose()
    {
        app.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(true, "USD", "/engine /prod/api/purchase /social")]
    [InlineData(false, "USD", "/test/api/purchase")]
    [InlineData(true, "ETH", "/prod/api/purchase")]
    public void RevenueInDollarsNeedsProductionAndARateAndFailsSilently(bool production, string code, string receivers)
    {
        Start(production);
        server.Answer(502, "");
        // The server answers 502 to everything, yet no download error may surface.
        Download.onError += error => Assert.Fail(error);
        AnalyticsManager.Revenue(new()
        {
            id = "T1",
            buyer = "0xa",
            income = 10,
            revenue = 7.5m,
            currency = code == "USD" ? Currency.USD : Ethereum.ETH,
            date = new(2026, 3, 4, 15, 6, 7),
            item = new() { name = "settler", category = "Planet Bundles" },
        });
        app.Advance(ReportQueue.gatheringTime + 1);

        // The revenue of 7.5 marks the reports of this purchase among other requests.
        var reports = server.requests.Where(request => request.body.Contains("7.5")).ToList();
        Assert.Equal(receivers, string.Join(' ', reports.Select(request => request.target).Order()));
        // One report is the purchase server's, which has no "amount" field; the others do. In
        // dollars and production that makes two of three, otherwise none of one.
        Assert.Equal(reports.Count - 1, server.requests.Count(request => request.body.Contains("\"amount\"")));
        Assert.Equal($$"""
            {"transactionId":"T1","buyerAccount":"0xa","beneficiaryAccount":null,"sellerAccount":null,"referrerAlias":null,
            "currency":"{{code}}","boughtDate":"2026-03-04T15:06:07","income":10,"revenue":7.5,
            "type":"Planet Bundles","projectId":""}
            """.ReplaceLineEndings(""), reports[0].body);
        Assert.Empty(app.errors);
    }

    [Fact]
    public void EventNamesAreJoinedAndCutOnlyForTheSocialNetwork()
    {
        Start(production: true);
        AnalyticsManager.Event("Tx", new string('a', 29), "FAIL!");
        app.Advance(ReportQueue.gatheringTime + 1);

        var name = $"Tx - {new string('a', 29)} - FAIL!";
        Assert.Contains($"\"{name}\"", server.requests.Single(request => request.target == "/engine").body);
        // The full name has 5 + 29 + 8 = 42 characters, so the cut to 40 ends in "FAI"; the
        // closing quote proves that nothing follows.
        Assert.Contains($"\"{name[..40]}\"", server.requests.Single(request => request.target == "/social").body);
        Assert.Contains("Invalid event name", Assert.Single(app.errors));
    }

    [Fact]
    public void WithoutAddressesNoBackEndTakesAnything()
    {
        BackEnds.AddTo(Scene.Create(new AnalyticsManager()));
        AnalyticsManager.Init(production: true);
        // Start is not used here, so the addresses stay unset, and each call must return false to
        // say that it took nothing.
        Assert.All(AnalyticsManager.analytics, backEnd =>
            Assert.False(backEnd.View("Shop") || backEnd.Login("0xa") || backEnd.Revenue(new() { currency = Currency.USD })));
    }

    void Start(bool production)
    {
        // The addresses have to be in the settings before Init, which is when the back ends learn
        // whether this is production.
        var settings = AppSettings.Get<AnalyticsSettings>();
        (settings.socialUrl, settings.engineUrl) = (server.url + "/social", server.url + "/engine");
        (settings.serverProd, settings.serverTest) = (server.url + "/prod", server.url + "/test");
        BackEnds.AddTo(Scene.Create(new AnalyticsManager()));
        AnalyticsManager.Init(production);
        app.Frame();
    }
}
