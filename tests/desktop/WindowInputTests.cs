/*
 * Sends events with xdotool to a real window and checks what Input, Focus and Pointer make of
 * them. The constructor shows two text fields, focuses the window and puts the pointer at (100,
 * 15), where each test begins. Send lets a whole burst finish, then pumps the window and runs
 * frames until the given condition holds.
 */
using Desktop;
using static Engine.Gui.Kit;

namespace Tests;

/// <summary>Real events from the window system. Each burst is over before the next frame begins, as on a slow machine.</summary>
public sealed class WindowInputTests : IDisposable
{
    readonly TestApp app = new();
    /// <summary>
    /// The process id in the title lets xdotool find this window and not that of another test
    /// process.
    /// </summary>
    readonly Window window = new(960, 600, $"Input {Environment.ProcessId}");
    readonly TextInput first = LineInput(), second = LineInput();

    public WindowInputTests()
    {
        Scene.root.Add(new Canvas(0, new KeyTrap(Column(first, second))));
        Send(() => Input.mousePosition == new Vector2(100, 15),
            "search", "--name", $"Input {Environment.ProcessId}", "windowfocus",
            "mousemove", "--window", "%1", "100", "15");
    }

    public void Dispose()
    {
        window.Dispose();
        app.Dispose();
    }

    [Fact]
    public void Quick_clicks_keys_and_characters_arrive_whole_and_in_order()
    {
        Send(() => Focus.isTyping, "click", "1");
        // In the first field x is selected and replaced by a, X is typed and erased, and b
        // follows, which leaves "ab". Tab then moves on, so c in the second field shows that all
        // before it has arrived.
        Send(() => second.text == "c", "key", "x", "ctrl+a", "a", "shift+x", "BackSpace", "b", "Tab", "c");
        Assert.Equal("ab", first.text);
        Send(() => app.host.clipboard == "c", "key", "ctrl+a", "ctrl+c");
        // X reports a turn of the wheel towards the user as a click of button 5.
        Send(() => Input.wheel == -1, "click", "5");
        Assert.False(Input.IsHeld(Key.MouseLeft) || Input.IsHeld(Key.Control));
    }

    [Fact]
    public void Held_buttons_stay_down_and_held_keys_repeat()
    {
        first.text = "long text";
        Send(() => Input.IsHeld(Key.MouseLeft), "mousedown", "1");
        Send(() => Input.mousePosition.X == 400 && Input.IsHeld(Key.MouseLeft), "mousemove_relative", "300", "0");
        // End puts the caret behind the last character, so that BackSpace can reach all of them.
        Send(() => Input.WasReleased(Key.MouseLeft), "mouseup", "1", "key", "End");
        try
        {
            // A single press has to erase nine characters, which only its repeats can do.
            Send(() => first.text == "", "keydown", "BackSpace");
        }
        finally
        {
            // The X server holds the key down after xdotool has ended, so it must be let go even
            // when the test fails.
            ChildProcess.Run("xdotool", "keyup", "BackSpace");
        }
    }

    [Fact]
    public void A_pointer_outside_the_window_points_at_nothing_unless_it_drags_there()
    {
        // Out past the top right corner, where the toasts lie, and back.
        Send(() => Input.mousePosition == Input.nowhere && Pointer.over is null, "mousemove_relative", "900", "0");
        // The two dashes keep xdotool from taking -900 for an option.
        Send(() => Input.mousePosition == new Vector2(100, 15), "mousemove_relative", "--", "-900", "0");
        // 100 + 900 is 1000, past the width of 960, and is still reported because the button is
        // held. Once it is released, the pointer is nowhere.
        Send(() => Input.mousePosition.X == 1000 && Input.IsHeld(Key.MouseLeft),
            "mousedown", "1", "mousemove_relative", "900", "0");
        Send(() => Input.mousePosition == Input.nowhere && !Input.IsHeld(Key.MouseLeft), "mouseup", "1");
    }

    void Send(Func<bool> hasArrived, params string[] events)
    {
        ChildProcess.Run("xdotool", events);
        app.Until(() =>
        {
            window.PumpInput();
            Thread.Sleep(10);
            return hasArrived();
        }, what: string.Join(' ', events));
    }
}
