/*
 * Registers the game as the opener of its links in a made-up home folder, starts the game, and has
 * a system tool open a link. The environment given to each process keeps the real user's settings
 * and desktop out of it. The steps depend on each other: the registration must have finished and
 * the game must show its galaxy before the link is opened. Success is read from the game's log, as
 * the link is handled in another process.
 */
using System.Runtime.Versioning;
using System.Text.RegularExpressions;

namespace Tests;

/// <summary>register-links with the system's own xdg-utils, and a link that the system opens while the game runs.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class LinkRegistrationTests : IDisposable
{
    // Reserved in an Exec line, taken as it stands by xdg-open without a desktop, or the end of a quote in the launcher.
    const string odd = """a "b" $c %d \e 'f""";

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The cases cover an awkward program path with a plain data home, a plain path with no data
    /// home set, and awkward names for both, opened through gio.
    /// </summary>
    [Theory]
    [InlineData(odd, "data", "xdg-open")]
    [InlineData("plain", "", "xdg-open")]
    [InlineData(odd, $"data {odd}", "gio")]
    public void A_registered_link_reaches_the_running_game_with_or_without_a_desktop(
        string name, string dataHome, string opener)
    {
        var program = Path.Combine(folder.File(name), "program");
        var data = Path.Combine(folder.File(name), "data");
        Directory.CreateDirectory(program);
        // The build is copied so that the executable's own path holds the odd characters. The "/."
        // at the end copies the folder's contents, not the folder itself.
        ChildProcess.Run("cp", "-R", $"{Path.GetDirectoryName(typeof(Desktop.Game).Assembly.Location)}/.", program);
        (string, string)[] environment =
        [
            ("HOME", folder.File("home")), ("XDG_DATA_HOME", dataHome is "" ? "" : folder.File(dataHome)),
            ("XDG_CONFIG_HOME", folder.File("config")),
            // Empty counts as unset to xdg-open, and no session bus may name a desktop either.
            ("XDG_CURRENT_DESKTOP", ""), ("XDG_SESSION_DESKTOP", ""), ("DESKTOP_SESSION", ""), ("KDE_FULL_SESSION", ""),
            ("GNOME_DESKTOP_SESSION_ID", ""), ("MATE_DESKTOP_SESSION_ID", ""), ("LXQT_SESSION_CONFIG", ""), ("DESKTOP", ""),
            ("BROWSER", ""), ("WAYLAND_DISPLAY", ""), ("DBUS_SESSION_BUS_ADDRESS", $"unix:path={folder.File("no-bus")}"),
        ];
        var executable = Path.Combine(program, "astravel");
        using (var registering = new ChildProcess(executable, ["register-links", "--data-dir", data], environment))
        {
            // With XDG_DATA_HOME empty, the entry must land in .local/share under HOME, the
            // default of the XDG rules.
            var entry = folder.File($"{(dataHome is "" ? "home/.local/share" : dataHome)}/applications/astravel.desktop");
            // Exit code, output and errors are compared together, so even a stray warning fails
            // the test.
            Assert.Equal((0, $"astravel: links now open the game, through {entry}.\n", ""), registering.Finish());
        }

        using var game = new ChildProcess(executable, ["--data-dir", data], environment);
        var log = Path.Combine(data, "astravel.log");
        // A game that exits ends the wait too, so that a failed start is reported at once with its
        // errors and not after two minutes.
        Await(() => Opened(log, "ScreenGalaxy") || game.hasExited, "the galaxy");
        // The message is built even when the assertion holds, so Finish is called only for a game
        // that has exited.
        Assert.False(game.hasExited, game.hasExited ? game.Finish().errors : "");
        const string link = "astravel://open?galaxy=Home&planet=2";
        // gio takes the link after a subcommand, xdg-open takes it alone.
        using (var opening = new ChildProcess(opener, opener is "gio" ? ["open", link] : [link], environment))
        {
            var (exitCode, output, errors) = opening.Finish();
            Assert.True(exitCode == 0, $"{opener} exited with {exitCode}: {output}{errors}");
        }
        // The opener's success shows only that it ran; the planet's screen in the first game's log
        // shows that the link arrived.
        Await(() => Opened(log, "ScreenPlanet"), "the linked planet");
    }

    /// <summary>
    /// The word boundary keeps a longer screen name that starts the same from counting.
    /// </summary>
    static bool Opened(string log, string screen) =>
        Regex.IsMatch(SharedFile.Read(log), $@"Analytics - View: {screen}\b");

    static void Await(Func<bool> outcome, string what) =>
        Assert.True(SpinWait.SpinUntil(outcome, TimeSpan.FromMinutes(2)), $"Waited in vain for {what}.");
}
