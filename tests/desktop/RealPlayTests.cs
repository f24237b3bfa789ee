using System.Text.RegularExpressions;
using Sandbox;
using Zet.Astravel;

namespace Tests;

/// <summary>
/// The executable in its window, played with real mouse and key events. A twin without a window takes every step first, in
/// the same seeded world, and tells where things are. The game's log and its sandbox tell what came of each step.
/// </summary>
public sealed class RealPlayTests : IDisposable
{
    const int planetCount = 300;

    readonly TempFolder folder = new();
    readonly SandboxHost sandbox = SandboxHost.Start(new() { planetCount = planetCount, recordRequests = true });
    readonly Journey twin = new(planetCount: planetCount, configure: MatchTheGame);
    ChildProcess? game;
    ForeignWindow window = null!;

    string log => File.Exists(folder.File("astravel.log")) ? File.ReadAllText(folder.File("astravel.log")) : "";

    public void Dispose()
    {
        window?.Dispose();
        game?.Dispose();
        twin.Dispose();
        sandbox.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_new_player_signs_up_turns_the_galaxy_buys_a_planet_and_owns_it_after_a_restart()
    {
        var settings = sandbox.GameSettings();
        settings["build"]!["debugLevel"] = "Debug";
        File.WriteAllText(folder.File("settings.json"), settings.ToJsonString());
        twin.ExpectErrors(Errors.userNotFound);
        Start();

        Click("navigationProfile", Opens<ScreenPopupWalletChoose>());
        var wallets = twin.ui.popups.walletChoose.view.FindAll<WalletView>();
        Click("walletSelect", Asks("/node/ethereum"),
            wallets.Single(row => row.wallet.name == Vek.BlockchainPlugin.Wallet.Names.VekWallet));
        Click("Newcomer", Opens<ScreenPopupUserSignUp>());
        Type("Stella", Key.Tab);
        Type("stella@example.com", Key.Enter);
        Await(() => sandbox.HoldingsOf(sandbox.newcomer).account?.name == "Stella", "the profile");

        // Only a camera that has followed both the drag and the wheel has the planet's sector under this click.
        var bargain = sandbox.Planet("Bargain");
        var sector = Galaxy.current.sectors[bargain.x, bargain.y].view!.node;
        var atFirst = twin.PixelOf(sector);
        Drag(new(500, 400), new(700, 440));
        var dragged = twin.PixelOf(sector);
        Wheel();
        var zoomed = twin.PixelOf(sector);
        Assert.All([atFirst, dragged], before => Assert.True(Vector2.Distance(before, zoomed) > 30, $"{before} {zoomed}"));
        ClickAt(zoomed, Opens<ScreenPlanets>());

        Click($"{bargain.number}", Opens<ScreenPlanet>());
        Click("buyFor", Asks("eth_estimateGas"));
        Click("confirm", Asks("eth_sendRawTransaction"));
        twin.WaitForSync(keepsToasts: true);
        Await(() => sandbox.HoldingsOf("Stella").planets.Any(), "the planet to change hands");
        Stop();

        twin.Restart();
        Start();
        Click("navigationPlanets", Opens<ScreenPlanets>());
        Click("planetsMine", Asks(sandbox.newcomer.address));
        Click($"{bargain.number}", Opens<ScreenPlanet>());
        Click("sell", Opens<ScreenPopupPlanetSell>());
        Stop();
        Assert.Equal(bargain.number, Assert.Single(sandbox.HoldingsOf("Stella").planets).number);
    }

    /// <summary>Whatever size and language the pictures of this run are taken in.</summary>
    static void MatchTheGame() =>
        (Core.build.tutorial, App.displaySize, Device.language) = (true, new(1280, 720), SystemLanguage.English);

    void Start()
    {
        File.Delete(folder.File("astravel.log"));
        var hasOpened = Opens<ScreenGalaxy>();
        game = ChildProcess.Game(["--data-dir", folder.path], ("LANG", "en_US.UTF-8"), ("LC_ALL", "en_US.UTF-8"));
        window = new(game);
        Await(hasOpened, "the galaxy");
    }

    void Stop()
    {
        window.Dispose();
        window = null!;
        ChildProcess.Run("sh", "-c", $"kill {game!.id}");
        Assert.Equal((0, "", ""), game.Finish());
        game.Dispose();
        game = null;
        Assert.DoesNotContain("Exception:", log);
    }

    Func<bool> Opens<T>() => Grows(() => Regex.Count(log, $@"UI - Open - {typeof(T).Name}\b"));

    Func<bool> Asks(string text) => Grows(() =>
        sandbox.requests.Count(request => (request.path + request.text).Contains(text, StringComparison.OrdinalIgnoreCase)));

    static Func<bool> Grows(Func<int> count)
    {
        var before = count();
        return () => count() > before;
    }

    void Click(string caption, Func<bool> outcome, Node? within = null) =>
        ClickAt(twin.Find<Control>(caption, within).visiblePixelRect.center, outcome, caption);

    /// <summary>Like a person, clicks again when the game was still busy and nothing has come of it for long.</summary>
    void ClickAt(Vector2 pixel, Func<bool> outcome, string what = "the sector")
    {
        twin.ClickAt(pixel);
        window.MoveTo(pixel);
        Await(outcome, $"the click on {what}", () => window.Send("click", "1"));
    }

    void Type(string text, Key then)
    {
        twin.Type(text);
        twin.Press(then);
        // The window keeps only so many keys from one frame to the next.
        foreach (var part in text.Chunk(4))
            window.Send("type", new(part));
        window.Send("key", then == Key.Enter ? "Return" : $"{then}");
    }

    void Drag(Vector2 from, Vector2 to)
    {
        twin.Drag(from, to);
        window.MoveTo(from);
        window.Send("mousedown", "1");
        window.MoveTo(to);
        window.Send("mouseup", "1");
        Settle();
    }

    void Wheel()
    {
        for (var notch = 0; notch < 3; notch++)
        {
            twin.Wheel(1);
            window.Send("click", "4");
        }
        Settle();
    }

    void Await(Func<bool> outcome, string what, Action? attempt = null)
    {
        for (var tenths = 0; !outcome(); tenths++)
        {
            Assert.True(tenths < 900, $"Waited in vain for {what}. The log ends:\n{log[Math.Max(0, log.Length - 3000)..]}");
            if (tenths % 150 == 0)
                attempt?.Invoke();
            window.Advance(0.1);
        }
        Settle();
    }

    /// <summary>Until the game has stopped talking to its server for as long as any of its animations takes.</summary>
    void Settle()
    {
        twin.Advance(3);
        int Requests() => sandbox.requests.Count(request => request.path.StartsWith("/game"));
        for (int seen = -1, rounds = 0; seen != Requests() && rounds < 3; rounds++)
        {
            seen = Requests();
            window.Advance(1.5);
        }
    }
}
