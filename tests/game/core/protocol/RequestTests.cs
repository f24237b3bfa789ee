/*
 * Pins down what the client sends to the server: path, optional headers, order of body keys and,
 * for some requests, the exact text, together with how it reads the reply. Requests run against
 * the sandbox, which records them, and the Describe overloads turn a recorded request into a short
 * string that is compared with a table. The later tests cover the pull of a mined transaction,
 * started by RequireSync, and the reloads it sets off.
 */
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

public sealed class RequestTests : IDisposable
{
    readonly SandboxedApp app = new();

    static Server server => Core.server;

    public void Dispose() => app.Dispose();

    [Fact]
    public void EveryRequestHasItsPathHeadersAndKeyOrder()
    {
        var user = app.SignIn(app.sandbox.veteran);
        var (me, sign, ship, home) = (user.address, User.Sign!, user.spaceships[0], Galaxy.all[0]);
        var (haven, bare, built) = (user.GetPlanet("Haven")!, user.GetPlanet("Quarry")!, user.GetPlanet("Forge")!);
        var (factory, gate) = (Core.balance.buildings.factory, Core.balance.buildings.gate);
        // First throws if the veteran's history holds no transaction with wrecks, so the sandbox
        // must provide one.
        var wreck = user.transactions.First(tx => new Tx(tx).shipWrecks > 0);
        // Puts the loading name of each request through the text lookup; the result itself is not
        // needed.
        Download.onLoadingStart += name => name.Localize();

        // T is the token, K the validation key and V the version code. A number is the status of an expected refusal.
        (Download request, string expected)[] table =
        [
            (server.UserUpdate(me, sign), "/user/me TKV wallet email name newsletter language"),
            (server.UserSignUp(me, sign, "a@b.c", "Ann", true, false),
                "/user/signup TKV wallet token email name newsletter emailChecked language referral 409"),
            (server.UserSerProperties(me, null, null, null, true), "/user/me TKV wallet email name referral newsletter language"),
            (server.UserFind(null, user.name), "/user/find K wallet name"),
            (server.EmailConfirmationResend(), "/user/email TK wallet email"),
            (server.UserTransactionsGet(me), "/transaction/all K wallet"),
            (server.PushSubscribe(me, []), "/push/subscribe K wallet subscription"),
            (server.PushUnsubscribe(me), "/push/unsubscribe K wallet"),
            (server.CorpUpdate(Corp.all[1]), "/corporation/load TK number"),
            (server.CorpCheckname("Acme"), "/corporation/checkname K name"),
            (server.CorpSharesPage(1, Server.CorpShareSale.Sale, "", 0, 5),
                "/corporation/marketplace K corporationNumber auctionStatus sort word pageSize position"),
            (server.PlanetGet(0, bare.number), "/planet/load K galaxyId number"),
            (server.PlanetCheckname("Nova"), "/planet/checkname K name"),
            (server.PlanetsPage(new(), AuctionSort.NewestFirst, 0, 5),
                "/marketplace/all TK status rentStatus resources rarity people galaxyId x y sort word factory pageSize position"),
            (server.PlanetTerminal(bare, "hello"), "/terminal TK galaxyId planetNumber planetName text 400"),
            (server.ShipInvent(user.spaceships.Count), "/ship/invent TK number"),
            (server.ShipUpgrade(ship), "/ship/upgrade TK number krl"),
            (server.ShipLaunch(ship, haven), "/ship/launch TK shipId planetId galaxyId"),
            (server.ShipWrecksCollect(wreck), "/ship/collectwrecks TK txId"),
            (server.EnergyCollect(built), "/factory/produce TK galaxyId planetNumber wallet"),
            (server.EnergyCollect(built, debug: true), "/factory/test/produce TK galaxyId planetNumber wallet"),
            (server.EnergyCollect(home, me), "/factory/produceall TK galaxyId time wallet"),
            (server.BuildingConstruct(factory, bare, 1), "/factory/create TK galaxyId planetNumber wallet krl"),
            (server.BuildingConstruct(factory, built, 1), "/factory/upgrade TK galaxyId planetNumber wallet krl"),
            (server.BuildingConstruct(gate, haven, 1), "/gate/create TK galaxyId planetNumber wallet krl 400"),
            (server.EnergyBuy(me, 1), "/token/krl/buy TK wallet amount"),
            (server.EnergyTokenize(me, 1), "/token/krl/tokenize TK wallet amount"),
            (server.EnergyGift(me, Corp.all[0].address, 1), "/token/krl/gift TK amount wallet to"),
        ];
        // The requests were all built above, before the first is sent, so their arguments show the
        // state after sign-in. They are sent one by one in table order, so a row may meet what
        // earlier rows changed on the server.
        Assert.All(table, row => Assert.Equal(row.expected, Describe(row.request)));

        // The lists of the whole world are fetched without a body, and so without a validation key.
        var contest = Contest.all[0].id;
        (string path, Action fetch, string expected)[] reads =
        [
            ("/heatmap", () => app.Finish(server.GalaxyUpdate()), "GET V"),
            ("/rentheatmap/1", () => app.Finish(server.PlanetRentHeatmapUpdate(Galaxy.all[1], _ => { })), "GET "),
            ($"/lottery/{contest}", () => app.Send(server.ContestGet(contest)), "GET "),
        ];
        // "GET V" is a request with only the version header and no body; "GET " with its trailing
        // space has neither headers nor body.
        Assert.All(reads, row => Assert.Equal(row.expected, Describe(row.path, row.fetch)));

        // Without a signed-in user the same request loses its token, so the TK of the table
        // becomes K.
        Core.user = null;
        Assert.Equal("/corporation/load K number", Describe(server.CorpUpdate(Corp.all[1])));
    }

    [Fact]
    public void AQueryIsSentInTheServersNumbersAndItsPageIsRead()
    {
        var query = new PlanetQuery
        {
            sale = SaleStatus.No, rent = RentStatus.Available, building = BuildingStatus.noFactory, resources = [Resource.gold],
            rarity = Planet.Rarity.Legendary, people = 50, galaxy = Galaxy.all[1], x = 3, y = 4, search = "nowhere",
        };
        (List<Planet?>? planets, int total) page = ([], -1);
        // Single also proves that one query costs one request.
        var sent = app.Sent("/marketplace/all", () => Get(query, AuctionSort.MostPopulatedFirst)).Single();
        // Enum values go out as numbers, such as gold as 21 and noFactory as 0, and the keys come
        // in a fixed order. With planets for rent asked for, this sort is sent as ascending rent
        // price.
        Assert.Equal(
            """{"status":0,"rentStatus":1,"resources":[21],"rarity":3,"people":50,"galaxyId":1,"x":3,"y":4,"sort":"""
            + """{"rentPrice":"asc"},"word":"nowhere","factory":0,"pageSize":5,"position":0}""", sent.text);
        // Nothing matches "nowhere". The page started as an empty list and -1, so null and 0 can
        // come only from the callback, and finding nothing is no error that deserves a popup.
        Assert.Equal((null, 0), page);
        Assert.Empty(app.popups);

        Get(new() { sale = SaleStatus.Yes, galaxy = Galaxy.all[0] }, AuctionSort.CheapestFirst);
        var prices = page.planets!.ConvertAll(planet => planet!.auction!.price);
        Assert.Equal(prices.Order(), prices);
        // The page is full with its five planets, the cheapest costs more than zero, and the total
        // counts matches beyond this page.
        Assert.True(prices is [> 0, _, _, _, _] && page.total > 5);

        // Asks for five planets from position 0 and waits for the answer; the callback replaces
        // page, which the assertions read.
        void Get(PlanetQuery asked, AuctionSort sort) =>
            app.Finish(server.PlanetsGet(asked, sort, 0, 5, (planets, total) => page = (planets, total)));
    }

    [Fact]
    public void ThePullIsSilentAndOnlyAKnownTransactionRefreshesThePlayer()
    {
        var user = app.SignIn(app.sandbox.veteran);
        // A hash of 64 times "a" that the veteran's history does not hold, so the client has to
        // ask the server about it.
        var mined = new Transaction("0x" + new string('a', 64), Blockchain.byDefault) { type = Tx.Type.PlanetRename };
        // The fault is disposed with the using block, so only this first pull is refused. The
        // refusal leads to no further request.
        using (app.sandbox.faults.Add("/transaction/pull", Sandbox.Fault.Refuse()))
            Assert.Equal($$"""{"hash":"{{mined.hash}}","user":"{{user.address}}"}""", Pull(mined).Single().text);
        Assert.Single(Pull(mined));
        // This one is already in the player's history, so there is nothing to ask.
        Assert.Empty(Pull(user.transactions[0]));

        // The pull's answer is added before the refusal of "/game/", which matches its path too;
        // the earlier one is applied. The server now knows the transaction, so the client reloads
        // overview and profile, and the refusal of both must stay silent.
        app.sandbox.faults.Add("/transaction/pull", Sandbox.Fault.Answer("""{ "transaction": {} }"""));
        app.sandbox.faults.Add("/game/", Sandbox.Fault.Refuse());
        Assert.Equal(["/game/heatmap", "/game/transaction/pull", "/game/user/me"], Pull(mined).Select(sent => sent.path).Order());
        Assert.Empty(app.popups);

        // Returns the requests that one RequireSync causes within a second.
        List<Sandbox.Incoming> Pull(Transaction tx) => app.Sent("/game/", () =>
        {
            tx.RequireSync();
            app.Advance(1);
        });
    }

    [Fact]
    public void ThePlayerIsHeldUpOnlyByTheFirstReloadAndOnlyWhatTheTrackerFollowsIsRemembered()
    {
        app.SignIn(app.sandbox.veteran);
        app.sandbox.faults.Add("/transaction/pull", Sandbox.Fault.Answer("""{ "transaction": {} }"""));
        var loaders = 0;
        Download.onLoadingStart += _ => loaders++;
        Transaction[] mined =
            [.. "abcd".Select(digit => new Transaction("0x" + new string(digit, 64), Blockchain.byDefault) { type = Tx.Type.PlanetRename })];
        // The only one of the four that is not removed from the tracker in the loop.
        var stillFollowed = mined[1];
        List<int> shown = [];
        foreach (var tx in mined)
        {
            TransactionManager.Add(tx);
            // The first attempt shows a loader, the second, for the same transaction, does not.
            // That gives the pairs of 1 and 0 expected below.
            foreach (var attempt in (int[])[1, 2])
            {
                loaders = 0;
                tx.RequireSync();
                app.Advance(1);
                shown.Add(loaders);
            }
            if (tx != stillFollowed)
                TransactionManager.Remove(tx.hash);
        }
        Assert.Equal([1, 0, 1, 0, 1, 0, 1, 0], shown);
        // "a" and "c" are forgotten because the tracker no longer follows them. "d" was removed as
        // well but is still listed: an entry goes not at Remove but while a later transaction is
        // handled, and none comes after it.
        Assert.Equal([stillFollowed.hash, mined[^1].hash], server.takenOver.Order());
    }

    /// <summary>
    /// Gives path, header letters, body keys in the order sent and, if refused, the status, as in
    /// "/user/find K wallet name". Single throws if the download causes more than one request. The
    /// request must be sent before success and responseCode are read.
    /// </summary>
    string Describe(Download download)
    {
        var sent = app.Sent("/game/", () => app.Send(download)).Single();
        var refusal = download.success ? "" : $" {download.responseCode}";
        return $"{sent.path["/game".Length..]} {Headers(sent)} {string.Join(' ', ModelApp.Dict(sent.text).Keys)}{refusal}";
    }

    /// <summary>
    /// For a fetch that may send other requests as well: only the one with exactly this path is
    /// described, and it must occur once.
    /// </summary>
    string Describe(string path, Action fetch)
    {
        var sent = app.Sent("/game" + path, fetch).Single(request => request.path == "/game" + path);
        return $"{sent.method} {Headers(sent)}{sent.text}";
    }

    /// <summary>
    /// Takes the first letter of each header present, in the fixed order T, K, V, whatever order
    /// they were sent in.
    /// </summary>
    static string Headers(Sandbox.Incoming sent)
    {
        string[] optional = ["Token", "Key", "Version-Code"];
        return string.Concat(optional.Where(sent.headers.ContainsKey).Select(name => name[0]));
    }
}
