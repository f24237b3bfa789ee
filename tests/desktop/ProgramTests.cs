/*
 * Starts the game with chosen arguments and environment variables on a temporary data folder, and
 * judges it by exit code, output, files and window title. Most tests run the executable as a child
 * process; the last two drive a `Desktop.Game` inside the test process, frame by frame, to reach
 * its state. A start meant to fail goes through `AssertRefused`. One meant to succeed goes through
 * `AwaitWindow` before `Stop`, whose result shows a quiet, orderly end.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Tests;

/// <summary>The executable, started as a player starts it.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so no run sees the files
    /// of another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// In the options `{0}` stands for the data folder. The row with `wrong.json/below` asks for a
    /// folder beneath a plain file, which no system can create.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "", "'--fullscreen' is no option")]
    [InlineData("sandbox --port many", "", "--port")]
    [InlineData("--settings {0}/absent.json", "", "The settings file cannot be read")]
    [InlineData("--settings {0}/wrong.json", "", "Setting \"build.colour\" is unknown")]
    [InlineData("--data-dir {0}/wrong.json/below", "", "cannot be used")]
    [InlineData("--data-dir /sys/astravel", "", "cannot be used")]
    [InlineData("", "DISPLAY=", "No display")]
    [InlineData("", "DISPLAY=:4711", "No display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "OpenGL 3.3")]
    public void A_start_that_cannot_succeed_ends_with_one_clear_line(string options, string variable, string expected)
    {
        File.WriteAllText(folder.File("wrong.json"), """{"build":{"colour":1}}""");
        // Rows without a data folder of their own get the temporary one in front. For empty
        // options `Trim` removes the last space, which `Split` would otherwise turn into an empty
        // argument.
        var arguments = string.Format(
            options.Contains("--data-dir") ? options : $"--data-dir {{0}} {options}".Trim(), folder.path);
        // "DISPLAY=" splits into a name and an empty value, so the variable is set to nothing; ""
        // splits into one part and sets no variable.
        using var game = ChildProcess.Game(
            arguments.Split(' '), variable.Split('=') is [var name, var value] ? [(name, value)] : []);
        AssertRefused(game, expected);
    }

    [Fact]
    public void Without_settings_or_a_sound_card_the_game_plays_in_the_sandbox_and_keeps_its_folder_to_itself()
    {
        using var game = ChildProcess.Game(["--data-dir", folder.path]);
        AwaitWindow(game, @"^Astravel \(sandbox\)$", folder.File("sandbox/preferences.json.lock"));
        // The first game must still be running here, as it is what the second start is refused
        // for.
        using (var second = ChildProcess.Game(["--data-dir", folder.path]))
            AssertRefused(second, "already running");
        Assert.Equal((0, "", ""), Stop(game));
        // `GetFiles` does not look into subfolders, so the preferences under `sandbox` don't
        // count.
        Assert.Empty(Directory.GetFiles(folder.path, "preferences*"));
        Assert.DoesNotContain("Exception:", File.ReadAllText(folder.File("astravel.log")));
    }

    [Fact]
    public void A_proxy_never_comes_between_the_game_and_its_sandbox()
    {
        // Nothing is expected to listen on port 1, and `no_proxy` exempts only "x", so a request
        // sent by way of the proxy would fail and the rates would never reach the preferences.
        using var game = ChildProcess.Game(["--data-dir", folder.path], ("http_proxy", "http://127.0.0.1:1"), ("no_proxy", "x"));
        var file = folder.File("sandbox/preferences.json");
        Assert.True(SpinWait.SpinUntil(
            () => SharedFile.Read(file).Contains("ExchangeRates"), TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void A_sandbox_on_its_own_writes_the_settings_that_a_game_starts_with()
    {
        using var sandbox = ChildProcess.Game(["sandbox", "--data-dir", folder.path]);
        // The sandbox's first line names the player's folder in quotes: `a "/b/c" d` gives `/b/c`.
        var player = sandbox.ReadLine().Split('"')[1];
        using var game = ChildProcess.Game(["--data-dir", player]);
        AwaitWindow(game, "^Astravel$", Path.Combine(player, "preferences.json.lock"));
        Assert.Equal((0, "", ""), Stop(game));
        Assert.Equal((0, "", ""), Stop(sandbox));
    }

    [Fact]
    public void A_restart_keeps_the_window_and_the_preferences_and_nothing_else()
    {
        using var game = new Desktop.Game(folder.path, launchUrl: "https://example.org/?planet=1");
        var leftover = Scene.root.Add(new Node());
        Preferences.Set("kept", 1);
        Time.scale = 5;
        App.Restart();
        game.Frame();
        Device.CaptureScreen(folder.File("pictures/after.png"));
        game.Frame();

        // Each value was made to differ before the restart, apart from the quit request; only the
        // preference may survive.
        Assert.Equal((false, 1, 1f, "", false),
            (leftover.Exists(), Preferences.GetInt("kept"), Time.scale, App.launchUrl, App.isQuitRequested));
        Assert.Equal(1280, Desktop.Pictures.Decode(File.ReadAllBytes(folder.File("pictures/after.png")))?.width);
        Assert.StartsWith("OpenGL ", Device.graphics.version);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_socket_that_a_crashed_game_left_keeps_no_link_out_and_the_game_takes_its_own_away()
    {
        var inbox = folder.File("links/inbox");
        Directory.CreateDirectory(folder.File("links"));
        using (var crashed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            // Closing would take the socket away, as a crash does not.
            crashed.Bind(new UnixDomainSocketEndPoint(inbox + ".crashed"));
            // .NET deletes the path a socket was bound to, so under its new name the file outlives
            // the socket, with no one listening.
            File.Move(inbox + ".crashed", inbox);
        }
        using (var game = new Desktop.Game(folder.path))
        {
            List<string> heard = [];
            App.onDeepLink += heard.Add;
            // No frame runs during this call, so the refusal can't be the running game's answer;
            // `heard` later shows that this link never arrived.
            Assert.Throws<StartException>(
                () => new Desktop.LinkHandOver("https://astravel.example/?planet=1").TrySend(folder.path));
            // The game answers from its frame loop, so the link goes from another thread while this one runs frames.
            var answer = "";
            var handingOver = Task.Run(() =>
            {
                var handOver = new Desktop.LinkHandOver("astravel://open?planet=1");
                // A null from `TrySend` counts as no answer yet and leads to another try.
                while (answer == "")
                    answer = handOver.TrySend(folder.path) ?? "";
            });
            // A task that failed is completed too; the answer is then still empty and the next
            // assertion fails.
            LinkTests.RunUntil(game.Frame, () => handingOver.IsCompleted);
            Assert.Equal("The running game opens the link.", answer);
            Assert.Equal(["astravel://open?planet=1"], heard);
            Assert.Equal((UnixFileMode.UserRead | UnixFileMode.UserWrite, UnixFileMode.UserRead | UnixFileMode.UserWrite
                | UnixFileMode.UserExecute), (File.GetUnixFileMode(inbox), File.GetUnixFileMode(folder.File("links"))));
        }
        Assert.False(File.Exists(inbox));
    }

    /// <summary>
    /// Both streams are joined, so the one line may come from either, but a second line, such as a
    /// stack trace, fails the test.
    /// </summary>
    static void AssertRefused(ChildProcess game, string expected)
    {
        var (exitCode, output, errors) = game.Finish();
        Assert.Contains(expected, Assert.Single((output + errors).TrimEnd().Split('\n')));
        Assert.InRange(exitCode, 1, 2);
    }

    static void AwaitWindow(ChildProcess game, string title, string fileOfStartedEngine)
    {
        // Watching for the exit as well ends the wait at once when the game dies early.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(fileOfStartedEngine) || game.hasExited, TimeSpan.FromMinutes(2)));
        // The message is evaluated even when the assertion holds, so `Finish` may be called only
        // on a game that has exited.
        Assert.False(game.hasExited, game.hasExited ? game.Finish().errors : "");
        ChildProcess.Run("xdotool", "search", "--name", title);
    }

    static (int exitCode, string output, string errors) Stop(ChildProcess child)
    {
        // Plain `kill` sends SIGTERM, which a process can handle, so exit code 0 means that the
        // game closed itself.
        ChildProcess.Run("sh", "-c", $"kill {child.id}");
        return child.Finish();
    }
}
