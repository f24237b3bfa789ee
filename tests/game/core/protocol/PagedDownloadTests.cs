/*
 * Tests how the client downloads long lists page by page, through the planet and share
 * marketplaces, and what it keeps when pages are refused, downloads overlap or a screen goes away.
 * Give changes the sandbox world alone, so the client's user learns of new planets only from a
 * later download. Faults on one path are used up in the order they were added, which lets a test
 * decide the fate of each successive request.
 */
using System.Text.Json;
using Sandbox;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

public sealed class PagedDownloadTests : IDisposable
{
    const string planetList = "/marketplace/all", shareList = "/corporation/marketplace";

    readonly SandboxedApp app = new();

    Faults faults => app.sandbox.faults;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With 250 planets a page, 600 need positions 0, 250 and 500. A later page is tried up to
    /// three times: two refusals at 250 are survived, while the third ends the download. A refused
    /// first page ends it at once, without another try.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 250 500", true)]
    [InlineData(1, 2, "0 250 250 250 500", true)]
    [InlineData(1, 99, "0 250 250 250", false)]
    [InlineData(0, 99, "0", false)]
    public void SixHundredPlanetsComeInPagesOrTheOldListStays(int goodPages, int failures, string positions, bool isComplete)
    {
        var user = app.SignIn(app.sandbox.veteran);
        var before = user.planetCount;
        Give(user, 600 - before);
        // A delay of zero lets a request through unharmed but uses up one turn, so the refusals
        // added next begin only after goodPages pages.
        faults.Add(planetList, Fault.Delay(TimeSpan.Zero), goodPages);
        faults.Add(planetList, Fault.Refuse(), failures);
        Core.ui = Scene.Create(new UI());

        var sent = app.Sent(planetList, () =>
        {
            // The update is not waited for, so its end is read from the loader, which has to
            // appear before its disappearance means anything.
            Core.server.AccountUpdate(user);
            app.Until(() => Core.ui.loader.isShown);
            app.Until(() => !Core.ui.loader.isShown);
        });
        Assert.Equal(positions, string.Join(' ', sent.Select(request => request.body.Int("position"))));
        // A download that breaks off leaves the old count in place, marks the planets incomplete
        // and shows one popup.
        Assert.Equal((isComplete ? 600 : before, isComplete), (user.planetCount, user.arePlanetsComplete));
        Assert.Equal(isComplete ? 0 : 1, app.popups.Count);
    }

    [Fact]
    public void ARefreshDuringADownloadSeesWhatThatOneMissed()
    {
        var user = app.SignIn(app.sandbox.veteran);
        var before = user.planetCount;
        Give(user, 300);
        faults.Add(planetList, Fault.Delay(TimeSpan.Zero), times: 1);
        // The refusal of the second page keeps the first download running past the 0.2 seconds
        // below, so the extra planet arrives while it is under way. The refresh must then count
        // it: 300 + 1 on top of what he had.
        faults.Add(planetList, Fault.Refuse(), times: 1);
        var first = Core.server.Run(user.PlanetsUpdate());
        app.Advance(0.2);
        Give(user, 1);

        Assert.False(first.isDone);
        app.Refresh(user);
        Assert.Equal(before + 301, user.planetCount);
    }

    [Fact]
    public void APlanetReadAsHisBetweenTwoPagesOfHisListIsHisOnceTheListHasEnded()
    {
        var user = app.SignIn(app.sandbox.veteran);
        Give(user, 300);
        var (before, pageSize) = (Planet.reads, 250);
        var download = Core.server.Run(user.PlanetsUpdate());
        // The first page is read, and the second can be read only in a later frame: a gate's far end, given to him
        // meanwhile, is read in between.
        app.Until(() => Planet.reads >= before + pageSize);
        Assert.False(download.isDone);
        var given = ModelApp.PlanetWith($$""" "number": 9999, "owner": { "wallet": "{{user.address}}" } """);
        app.Until(() => download.isDone);

        // Same, not Equal: the user must hold the very object read between the pages, not a copy.
        Assert.Same(given, user.GetPlanet(given));
    }

    [Fact]
    public void ADownloadDroppedWithItsScreenBlocksNoOtherAndAShortProfileStillAnswers()
    {
        var user = app.SignIn(app.sandbox.veteran);
        var screen = Scene.root.Add(new Node());
        screen.Run(user.PlanetsUpdate());
        screen.Destroy();
        // The dropped download must not count as still running, or this refresh would send no
        // request for the list.
        Assert.NotEmpty(app.Sent(planetList, () => app.Refresh(user)));

        faults.Add("/user/me", Fault.Answer($$"""{ "wallet": "{{user.address}}", "name": "Brief" }"""));
        app.Refresh(user);
        Assert.Equal(("Brief", app.sandbox.veteran.address), (user.name, user.address));
    }

    [Fact]
    public void ATrackedTransactionIsSynchronisedOnceWhenTheHistoryHasIt()
    {
        var user = app.SignIn(app.sandbox.veteran);
        // The hash is taken from the history the client already has, so the next refresh finds the
        // tracked transaction there. The second refresh shows that the event is not raised again.
        var hash = user.transactions[1].hash!;
        TransactionManager.Add(new(hash, Blockchain.byDefault));
        List<string> events = [];
        Transaction.onStatusUpdated += tx => events.Add($"{tx.hash} {tx.status}");
        app.Refresh(user);
        app.Refresh(user);

        Assert.Equal([$"{hash} SUCCESS_SYNCED"], events);
        Assert.Empty(TransactionManager.transactions);
    }

    [Fact]
    public void SharesSurviveOverlappingAndFailedRefreshes()
    {
        var user = app.SignIn(app.sandbox.veteran);
        var corp = Corp.all[0];
        var holders = corp.GetShareholderAccounts();
        List<double> seen = [];
        Corp.onCorpsUpdated += () => seen.Add(user.GetCorpShareAmount(corp));
        // Without a number of times the refusal stays until faults.Clear.
        faults.Add(shareList, Fault.Refuse());
        // Nothing waits for this update, so the overview load that follows overlaps it.
        Core.server.AccountUpdate(corp);
        app.LoadOverview();
        Assert.Equal(holders, corp.GetShareholderAccounts());
        Assert.False(corp.areSharesComplete);

        faults.Clear();
        Core.server.AccountUpdate(corp);
        app.LoadOverview();
        Assert.True(corp.areSharesComplete);
        // Every corporation update between the two loads must have shown 55; a moment with the
        // shares emptied would add another value. An empty list fails too, so at least one update
        // has to come.
        Assert.Equal([55], seen.Distinct());
    }

    [Fact]
    public void OnlyOffersThatTheirOwnersCanHonourAreListed()
    {
        var user = app.SignIn(app.sandbox.veteran);
        // The first request gets the holdings and the second the offers. 0xb offers 500 but holds
        // 300, and 0xd holds nothing, so both drop out; 0xc offers exactly its 300 and stays.
        faults.Add(shareList, Fault.Answer(Shares((user.address, 30, 0), ("0xb", 300, 0), ("0xc", 300, 0))), times: 1);
        var offers = Shares((user.address, 10, 1500), ("0xb", 500, 1), ("0xc", 300, 1), ("0xd", 1, 1));
        faults.Add(shareList, Fault.Answer(offers), times: 1);
        var corp = Corp.all[0];
        app.Refresh(corp);

        Assert.Equal([user.address, "0xc"], corp.sharesSale!.Select(offer => offer.owner!.address));
        var mine = user.corpsSharesOnSale[0];
        // Ten hundredths of a percent read as 0.1, a price of 1500 as 0.0015 for each hundredth,
        // and 10 × 0.0015 makes 0.015.
        Assert.Equal((0.1, 0.0015m, 0.015m), (mine.amount, mine.price, mine.fullPrice));
        // He holds 30 and offers 10, which leaves 20 hundredths, or 0.2.
        Assert.Equal(0.2, user.corpsSharesAvailableAmount[0]);

        // Adds two broken rows, one with an unknown corporation and no owner, one with an amount
        // alone, which the client has to skip. The total counts them too, so the page is complete.
        // Append<object> is needed because the rows have different anonymous types.
        static string Shares(params (string wallet, int shareAmount, int price)[] rows) => JsonSerializer.Serialize(new
        {
            items = rows.Select(row => new { corporationNumber = 0, owner = new { row.wallet }, row.shareAmount, row.price })
                .Append<object>(new { corporationNumber = 99 }).Append(new { shareAmount = 1 }),
            totalCount = rows.Length + 2,
        });
    }

    void Give(User user, int planets) =>
        app.sandbox.Change(world => world.Get<Planets>().Create(user.address, Enumerable.Repeat(PlanetRarity.Common, planets)));
}
