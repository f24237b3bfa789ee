/*
 * Tests the sandbox as a server: what its data folder keeps, what its world contains, how it
 * answers bad requests, and how faults and its settings work. Restart replaces the running sandbox
 * with one that has other options, while the shared clock is moved by hand through time. Tests
 * that need files on disk use the temporary folder, which may be deleted only after the sandbox
 * has let go of it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Desktop;
using Sandbox;

namespace Tests;

public class SandboxHostTests : SandboxRig
{
    readonly TempFolder folder = new();

    [Fact]
    public void WhatWasAcknowledgedSurvivesAKillAndIsAppliedOnce()
    {
        Restart(options with { dataFolder = folder.File("first") });
        newcomer.SignUp("Ada");
        var (token, bargain) = (newcomer.token, NumberOf("Bargain"));
        // Submit returns the hash without waiting for the purchase to be carried out, so the copy
        // below is taken while the transaction is still pending.
        var hash = newcomer.Submit(newcomer.Call("sale.bid", bargain).Paying(1));
        // The files of a sandbox that is still running are what a killed process leaves behind.
        var copy = Directory.CreateDirectory(folder.File("copy")).FullName;
        foreach (var file in Directory.GetFiles(folder.File("first")))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));

        // The time passes after the copy was made, so the restarted sandbox has to catch up on the
        // purchase by itself.
        time.Advance(TimeSpan.FromMinutes(5));
        Restart(options with { dataFolder = copy });
        // The token from before the kill is used again, so the requests below depend on a session
        // that was stored too.
        newcomer.token = token;
        newcomer.Ask("/transaction/pull", new { hash, user = newcomer.address });
        var after = Snapshot();
        // The second start from the same folder would show a purchase that is applied again, as a
        // changed snapshot or a second line in the history.
        Restart(options with { dataFolder = copy });
        newcomer.token = token;
        newcomer.Ask("/transaction/pull", new { hash, user = newcomer.address });

        Assert.Equal("Ada", (string?)newcomer.Ask("/user/me", new { wallet = newcomer.address })["name"]);
        Assert.Equal(after, Snapshot());
        Assert.True(Of(newcomer).Owns(bargain));
        Assert.Equal(hash, Assert.Single(Of(newcomer).history).hash);
    }

    [Fact]
    public void AWorldThatCannotBeOpenedIsLeftAlone()
    {
        Restart(options with { dataFolder = folder.path });
        // The running sandbox holds the folder, so a second one must not open it.
        Assert.Contains("Another sandbox",
            Assert.Throws<IOException>(() => SandboxHost.Start(options with { dataFolder = folder.path })).Message);

        var damaged = Directory.CreateDirectory(folder.File("damaged")).FullName;
        File.WriteAllText(Path.Combine(damaged, "world.db"), "not a database");
        Assert.Contains("Move it away",
            Assert.Throws<IOException>(() => SandboxHost.Start(options with { dataFolder = damaged })).Message);
        // The refused file must keep its content, because the message asks the user to move it
        // away.
        Assert.Equal("not a database", File.ReadAllText(Path.Combine(damaged, "world.db")));

        // The sandbox moves off the folder first, so that world.db is closed before the test
        // overwrites part of it.
        Restart(options);
        var bytes = File.ReadAllBytes(folder.File("world.db"));
        // The first quarter stays intact, so the file still starts like a real world and the
        // damage has to be found further in.
        bytes.AsSpan(bytes.Length / 4).Fill(0xFF);
        File.WriteAllBytes(folder.File("world.db"), bytes);
        Assert.Contains("Move it away",
            Assert.Throws<IOException>(() => SandboxHost.Start(options with { dataFolder = folder.path })).Message);
    }

    [Fact]
    public void TheFullWorldIsTheSameEveryTimeAndHasSomeOfEverything()
    {
        // The rig's options use a planet count of their own; a new SandboxOptions supplies the
        // default for the full world.
        var full = options with { planetCount = new SandboxOptions().planetCount };
        Restart(full);
        var first = Residential();
        Restart(full);
        Assert.Equal(first, Residential());

        var planets = sandbox.Read(world => world.Get<Planets>().all.ToList());
        Assert.True(planets.Count >= 5000);
        Assert.All(GalaxyMap.all, galaxy =>
        {
            var here = planets.Where(planet => planet.galaxy == galaxy.id).ToList();
            Assert.Equal(5, here.Select(planet => planet.rarity).Distinct().Count());
            Assert.Equal(2, here.Count(planet => planet.gate != null));
            Assert.True(here.Count(planet => planet.auction != null) > 50 && here.Count(planet => planet.isForRent) > 50);
            // A planet counts as lying on an arm when it is at most a sixth of the arm spacing
            // away on either side. These bands cover a third of the circle: with 360 spokes and 4
            // arms they would be 4 × 30 = 120. An even scatter would therefore reach about a
            // third, well below the 60% asked for.
            var onArms = here.Count(planet => Enumerable.Range(0, galaxy.arms)
                .Any(arm => Math.Abs(galaxy.OnArm(arm, planet.x).y - planet.y) <= GalaxyMap.spokes / galaxy.arms / 6));
            Assert.True(onArms > here.Count * 0.6, $"{onArms} of {here.Count} lie on the arms of {galaxy.name}");
        });
        // The third value of a sector is its number of planets. The sum over the galaxies must
        // match the world, so that no planet is missing from the overview or counted twice.
        var counted = Overview()["galaxies"]!.AsArray().SelectMany(galaxy => galaxy!["groups"]!.AsArray())
            .SelectMany(group => group!["sectors"]!.AsArray()).Sum(sector => (int)sector![2]!);
        Assert.Equal(planets.Count, counted);

        // The planets are sorted by number before they are written out, so the comparison does not
        // depend on the order in which they are stored.
        string Residential() => sandbox.Read(world => JsonSerializer.Serialize(
            world.Get<Planets>().all.Where(planet => planet.owner != veteran.address).OrderBy(planet => planet.number)));
    }

    [Fact]
    public void TheWorldIsAliveAfterAMonthAway()
    {
        // This is the last ticket of the round, so the prize planet goes to the veteran. The test
        // never claims it and still expects him to own it after the month.
        Do(veteran, veteran.Call("lottery.buyTicket").Paying(0.01m));
        Do(veteran, veteran.Call("krlDevShop.buyEnergy", 1000, false).Paying(50));
        var prize = sandbox.Contest("planetContest")!.prizePlanet;

        time.Advance(TimeSpan.FromDays(31));

        var overview = Overview();
        // Half of the stock of 2000 was bought above, so the full number shows that the shop was
        // refilled.
        Assert.Equal(2000, (int)overview["energyShopAmount"]!);
        Assert.True((long)overview["config"]!["marketplaceOpenDate"]! > now);
        Assert.All(new[] { "quindleEvent", "planetContest" }, name => Assert.True(sandbox.Contest(name)!.claimDate > now));
        Assert.True(Of(veteran).Owns(prize));
        Assert.NotEmpty(sandbox.Corporation(Elections.contestedCorporation).OpenElections(now));
        var lots = sandbox.Read(world => world.Get<Planets>().all.Where(planet => planet.auction != null).ToList());
        // Of the lots on offer, just these two are past their end; the others must have been
        // renewed during the month.
        Assert.Equal(["Lot_Nine", "Surplus"], lots.Where(lot => lot.auction!.endDate <= now).Select(lot => lot.name).Order());
        Assert.True(lots.Count >= 150);
    }

    [Fact]
    public void EveryOtherServiceAnswersMalformedRequestsWithAClientError()
    {
        // The game server and the nodes have tables of their own, which go further. A sign-out reads no body.
        var others = sandbox.routes.Where(route =>
            !route.StartsWith(GameTopic.root) && !route.StartsWith("/node/") && !route.EndsWith("/logout"));
        Assert.All(others, route =>
        {
            foreach (var segment in new[] { "ethereum", "0x12", "..", "%00" })
            {
                var path = Regex.Replace(route, "{[a-z]+}", segment);
                // The bodies are empty, an array instead of an object, cut off in the middle, and
                // a string with half of a surrogate pair.
                Assert.All(new[] { "", "[1]", "{\"data\":", "\"\\ud800\"" },
                    body => Assert.InRange(veteran.Post(path, body).status, 400, 499));
                // A GET may succeed or be refused, but an error of the server itself, 500 or
                // above, fails the test.
                Assert.InRange(veteran.Get(path).status, 200, 499);
            }
        });
    }

    [Fact]
    public void FaultsStrikeTheirRouteOnlyAndAsOftenAsAsked()
    {
        // Faults on the same route strike in the order in which they were added, once each.
        sandbox.faults.Add("/user/signup", Fault.Refuse(502), times: 1);
        sandbox.faults.Add("/user/signup", Fault.unreachable, times: 1);
        sandbox.faults.Add("/user/signup", Fault.dropReply, times: 1);
        sandbox.faults.Add("eth_blockNumber", Fault.garble, times: 1);

        Assert.Contains("502", Assert.Throws<InvalidOperationException>(() => newcomer.SignUp("Ada")).Message);
        Assert.Throws<HttpRequestException>(() => newcomer.SignUp("Ada"));
        // The unreachable server never handled the sign-up, so no name is stored. With dropReply
        // the caller sees the same exception, but the name is there.
        Assert.Null(Of(newcomer).account.name);
        Assert.Throws<HttpRequestException>(() => newcomer.SignUp("Ada"));
        Assert.Equal("Ada", Of(newcomer).account.name);
        // All three attempts are recorded, including the one that found the server unreachable.
        Assert.Equal(3, sandbox.requests.Count(request => request.path == "/game/user/signup" && request.text.Contains("Ada")));

        // A fault can also name an RPC method: eth_chainId on the same node is answered normally,
        // and eth_blockNumber is garbled once and then works again.
        Assert.Equal("0x539", (string?)newcomer.Rpc(ChainKind.ethereum, "eth_chainId")["result"]);
        Assert.ThrowsAny<JsonException>(() => newcomer.Rpc(ChainKind.ethereum, "eth_blockNumber"));
        Assert.Equal("0x1", (string?)newcomer.Rpc(ChainKind.ethereum, "eth_blockNumber")["result"]);
    }

    [Fact]
    public async Task ADelayedRequestWaitsForTheSandboxClock()
    {
        sandbox.faults.Add("/heatmap", Fault.Delay(TimeSpan.FromSeconds(8)));
        // The request blocks until the clock moves, so it runs on another thread while this one
        // advances the time.
        var asked = Task.Run(Overview);
        // The fault reads the clock when it strikes, which comes after the request is recorded.
        while (sandbox.faults.struck.Count == 0)
            await Task.Delay(1);

        time.Advance(TimeSpan.FromSeconds(8));

        // The answer carries the time after the delay, so the request was worked on after the wait
        // and not before it.
        Assert.Equal(now, (long)(await asked)["date"]!);
    }

    [Fact]
    public void TheGameAcceptsTheSettingsAndTheirLinksLeadToPages()
    {
        using var app = new TestApp();
        var settings = sandbox.GameSettings();
        AppSettings.Load(settings.ToJsonString(), GameAssemblies.all);
        AppSettings.Complete(GameAssemblies.all, _ => null);

        var receipt = Mine(veteran, new SandboxClient.Order(newcomer.address) { value = 2 });
        // The setting is a full address, and the client wants a path, so the sandbox's own part is
        // cut off the front.
        var explorer = ((string)settings["blockchain"]!["ethereum"]!["test"]!["explorerUrl"]!)[sandbox.url.Length..];
        Assert.Contains("Value 2 ETH", newcomer.Get($"{explorer}/tx/{receipt.key}").text);
        Assert.Contains("Balance 12 ETH", newcomer.Get($"{explorer}/address/{newcomer.address}").text);
        // A page name that contains markup must not come back as markup.
        Assert.DoesNotContain("<script>", newcomer.Get("/pages/%3Cscript%3E").text);
    }

    public override void Dispose()
    {
        // The sandbox stops first, since it may still have files open in the folder.
        base.Dispose();
        folder.Dispose();
    }
}
