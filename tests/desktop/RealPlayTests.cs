using System.Net.Sockets;
using System.Text;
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
    readonly LogTrail trail;
    readonly SandboxHost sandbox = SandboxHost.Start(new() { planetCount = planetCount, recordRequests = true });
    readonly Journey twin = new(planetCount: planetCount, configure: MatchTheGame);
    ChildProcess? game;
    ForeignWindow window = null!;

    public RealPlayTests() => trail = new(folder.File("astravel.log"));

    string log => trail.Read();

    public void Dispose()
    {
        trail.Dispose();
        window?.Dispose();
        game?.Dispose();
        twin.Dispose();
        sandbox.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_new_player_signs_up_turns_the_galaxy_buys_a_planet_and_owns_it_after_a_restart()
    {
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
        // Bargain's row is where the twin has it only once the game shows the player's planets, not the whole galaxy's. The
        // list asks for them by name; the player's own reload after the restart, which carries the address, comes any time.
        Click("planetsMine", Hears("\"word\":\"Stella\""));
        Click($"{bargain.number}", Opens<ScreenPlanet>());
        Click("sell", Opens<ScreenPopupPlanetSell>());
        Stop();
        Assert.Equal(bargain.number, Assert.Single(sandbox.HoldingsOf("Stella").planets).number);
    }

    [Fact]
    public void A_second_start_with_a_link_hands_it_to_the_running_game_which_opens_the_planet()
    {
        Start();
        var bargain = sandbox.Planet("Bargain").number;
        var hasOpened = Opens<ScreenPlanet>();
        using (var second = ChildProcess.Game(["--data-dir", folder.path, $"astravel://open?planet={bargain}"]))
            Assert.Equal((0, "The running game opens the link.\n", ""), second.Finish());
        Await(hasOpened, "the planet of the link");
        Assert.Contains($$"""Get parameters: {"planet":{{bargain}}}""", log);
        Stop();
    }

    [Fact]
    public void A_message_that_is_no_astravel_link_of_bounded_length_is_dropped_and_changes_nothing()
    {
        Start();
        var planet = $"planet={sandbox.Planet("Bargain").number}";
        (byte[] message, string fault)[] messages =
        [
            (Encoding.UTF8.GetBytes($"https://astravel.example/?{planet}\n"), "it is no astravel: link"),
            (Encoding.UTF8.GetBytes($"astravel://open?{planet}&pad={new string('a', 2100)}\n"), "it is longer than 2048 bytes"),
            ([.. "astravel://open?"u8, 0xC3, 0x28, .. "&planet=1\n"u8], "it is no UTF-8 text"),
        ];
        // It keeps the others waiting until the game gives up on it.
        using var silent = Connect();
        foreach (var (message, _) in messages)
            Assert.Equal("", Post(message));
        var hasSearched = Opens<ScreenPlanets>();
        Assert.Equal("ok\n", Post("astravel://open?search=Bargain\n"u8.ToArray()));
        Await(hasSearched, "the search of the last link");

        Assert.DoesNotMatch(@"UI - Open - ScreenPlanet\b", log);
        Assert.Equal(["nothing ended it within 2 seconds", .. messages.Select(sent => sent.fault)],
            Regex.Matches(log, "A message from another start was dropped: (.*)\n").Select(match => match.Groups[1].Value));
        Stop();
    }

    Socket Connect()
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 30_000 };
        socket.Connect(new UnixDomainSocketEndPoint(folder.File("links/inbox")));
        return socket;
    }

    /// <summary>What the game answers to a message, which it may cut short by closing.</summary>
    string Post(byte[] message)
    {
        using var socket = Connect();
        socket.Send(message);
        socket.Shutdown(SocketShutdown.Send);
        var answer = new byte[16];
        try
        {
            return Encoding.UTF8.GetString(answer, 0, socket.Receive(answer));
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
        {
            return "";
        }
    }

    /// <summary>Whatever size and language the pictures of this run are taken in.</summary>
    static void MatchTheGame() =>
        (Core.build.tutorial, App.displaySize, Device.language) = (true, new(1280, 720), SystemLanguage.English);

    void Start()
    {
        var settings = sandbox.GameSettings();
        settings["build"]!["debugLevel"] = "Debug";
        File.WriteAllText(folder.File("settings.json"), settings.ToJsonString());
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

    /// <summary>The game has the answer to a request that holds the text.</summary>
    Func<bool> Hears(string text) => Grows(() => Regex.Count(log, $@" - Success .*\nRequest: .*{Regex.Escape(text)}"));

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
            if (tenths == 900)
                Assert.Fail($"Waited in vain for {what}. The log ends:\n{SharedFile.ReadEnd(folder.File("astravel.log"))}");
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
