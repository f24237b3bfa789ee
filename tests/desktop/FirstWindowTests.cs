/*
 * Drives the real game on a virtual screen and checks where its window lies after each step. The
 * twin runs in this process at the same size and goes through the same clicks and keys, so its
 * layout gives the pixel at which the real window must be clicked. Click and Press therefore act
 * on both, then wait through Await for an outcome seen in the log or in the window's place.
 * Whenever the real window changes size, the twin must be resized before the next click.
 */
using System.Text.RegularExpressions;

namespace Tests;

/// <summary>
/// The executable's first window on a screen of its own size, and full screen by key and by the options' switch. A twin
/// without a window, laid out at the same size, tells where the controls are.
/// </summary>
public sealed class FirstWindowTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogTrail trail;
    readonly Journey twin = new();
    VirtualScreen? screen;
    ChildProcess? game;
    ForeignWindow? window;

    /// <summary>
    /// Set here because a field initializer cannot use the folder, another instance field.
    /// </summary>
    public FirstWindowTests() => trail = new(folder.File("astravel.log"));

    string log => trail.Read();

    public void Dispose()
    {
        // The game ends before the screen it draws on, and the folder goes last because the log
        // and the game's data lie in it. The nullable ones are missing when the test failed before
        // creating them.
        trail.Dispose();
        window?.Dispose();
        game?.Dispose();
        screen?.Dispose();
        twin.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Both expected windows are 16:9: 1024 wide gives 1024 * 9 / 16 = 576, and 1280 gives 720,
    /// although the second screen is 1366 wide.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1024, 576)]
    [InlineData(1366, 768, 1280, 720)]
    public void The_first_window_lies_whole_on_a_small_screen_and_full_screen_comes_and_goes_by_key_and_by_switch(
        int width, int height, int windowWidth, int windowHeight)
    {
        var named = $"{width}x{height}";
        screen = new(width, height);
        game = ChildProcess.Game(["--data-dir", folder.path], ("DISPLAY", screen.name), ("LANG", "en_US.UTF-8"),
            ("LC_ALL", "en_US.UTF-8"));
        window = new(game, screen.name);
        Await(Opened("ScreenGalaxy"), "the galaxy");
        var first = window.place;
        // Cutting the window to the screen changes nothing only if it lies wholly inside.
        Assert.Equal(new Rect(0, 0, width, height).Intersect(first), first);
        Assert.Equal(new Vector2(windowWidth, windowHeight), first.size);
        twin.Resize(first.size);
        // A frame is drawn before it is shown; the galaxy must reach the screen, not stay in the driver.
        Assert.InRange(ColorsIn(screen.Grab(), first), 100, int.MaxValue);
        screen.Picture($"first_window_{named}");

        Click("navigationProfile", Opened("ScreenPopupWalletChoose"));
        screen.Picture($"first_window_{named}_popup");
        // The outcome holds at once, so this waits only for the frames that deal with the key; the
        // twin then confirms that the galaxy is back.
        Press("Escape", Key.Escape, () => true);
        twin.WaitForScreen(twin.ui.screens.galaxy);

        // Moved and resized by the window system, so that leaving full screen must bring back this place, not the first.
        var moved = new Rect(12, 40, 1000, 600);
        window.Place(moved);
        Await(() => window.place == moved, "the moved window");
        twin.Resize(moved.size);
        Press("F11", Key.F11, () => window.place == new Rect(0, 0, width, height));
        screen.Picture($"full_screen_by_key_{named}");
        Press("F11", Key.F11, () => window.place == moved);

        Click("navigationOptions", Opened("ScreenOptions"));
        Click("fullscreen", () => window.place == new Rect(0, 0, width, height));
        // The switch lies elsewhere in the full-screen layout, and the next click takes its place
        // from the twin.
        twin.Resize(screen.size);
        twin.Advance(1);
        window.Advance(1);
        screen.Picture($"full_screen_by_switch_{named}");
        Click("fullscreen", () => window.place == moved);
        twin.Resize(moved.size);
        window.Advance(1);
        screen.Picture($"full_screen_left_by_switch_{named}");
        Assert.DoesNotContain("Exception:", log);
    }

    /// <summary>
    /// Counts distinct colours at every third pixel of every third row, reading the four bytes of a
    /// pixel as one number. A blank window would give very few.
    /// </summary>
    static int ColorsIn(Texture picture, Rect area)
    {
        HashSet<int> colors = [];
        for (var y = (int)area.y; y < (int)area.bottom; y += 3)
        {
            for (var x = (int)area.x; x < (int)area.right; x += 3)
                colors.Add(BitConverter.ToInt32(picture.pixels, 4 * (y * picture.width + x)));
        }
        return colors.Count;
    }

    /// <summary>
    /// Counts the log's mentions of a screen now and returns a check for one more. It must be
    /// called before the action that opens the screen, as it is when passed as an argument to
    /// Click. The word boundary keeps longer screen names from matching.
    /// </summary>
    Func<bool> Opened(string screenName)
    {
        var before = Regex.Count(log, $@"Analytics - View: {screenName}\b");
        return () => Regex.Count(log, $@"Analytics - View: {screenName}\b") > before;
    }

    void Click(string caption, Func<bool> outcome)
    {
        // Read before the twin is clicked, since the click may move or remove the control.
        var pixel = twin.Find<Control>(caption).visiblePixelRect.center;
        twin.Click(caption);
        twin.Advance(1);
        window!.MoveTo(pixel);
        window.Send("click", "1");
        Await(outcome, $"the click on {caption}");
    }

    void Press(string name, Key key, Func<bool> outcome)
    {
        twin.Press(key);
        twin.Advance(1);
        window!.Send("key", name);
        Await(outcome, $"the key {name}");
    }

    void Await(Func<bool> outcome, string what)
    {
        // Each turn lets at least 0.1 seconds of game time pass, so 600 turns give up after a
        // minute or more. The outcome is tested first, so one that already holds costs only the
        // final second.
        for (var tenths = 0; !outcome(); tenths++)
        {
            if (tenths == 600)
                Assert.Fail($"Waited in vain for {what}. The log ends:\n{SharedFile.ReadEnd(folder.File("astravel.log"))}");
            window!.Advance(0.1);
        }
        // One more second lets the game go on past the outcome before the next step.
        window!.Advance(1);
    }
}
