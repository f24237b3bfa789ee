/*
 * Gives the random player its repertoire and the odds of each move. Act draws one action by
 * weight, and that action picks its own target, notes what it is about to do and then sends
 * ordinary input or changes the window, the clipboard or the clock. Clicks are steered further:
 * controls are grouped by KindOf, weighed by Appeal and counted in clicks, so each click on a kind
 * makes that kind less likely next time.
 */
using System.Text.RegularExpressions;
using Vek;

namespace Tests;

// What the random player does. It prefers what it has not tried and what leads deeper, or it would never get past a form.
public sealed partial class RandomPlayer
{
    static readonly string[] amounts = ["1", "2", "5", "10", "100", "0.01", "0,5", "3000"];
    static readonly string[] words = ["Nova", "Veteran", "Helix Mining", "Haven", "Vega", "Lyra_7", "ann@example.com"];

    static readonly string[] junk =
    [
        "", " ", "0", "-1", ".", "1e99", "NaN", "0.0000000000000000000000000000001", "2147483648", new('9', 28), new('9', 40),
        "79228162514264337593543950335", "<b><size=900>", "</color>", "<sprite=99>", "{0}{", "%s%n", "\"'\\;--", "../?a=&b#",
        "Ёжик в тумане", "星🚀\u202e\u0301", "٣", "0x", "0x" + new string('0', 40), new('f', 64), new('W', 300),
    ];

    static readonly Vector2[] windowSizes = [new(960, 600), new(1280, 720), new(1920, 1080), new(2400, 600), new(960, 1300)];

    static readonly Key[] commonKeys =
        [Key.Tab, Key.Tab, Key.Tab, Key.Enter, Key.Enter, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right, Key.PageDown];

    // Each of these undoes much of what came before.
    static readonly string[] setbacks = ["signOut", "walletSelect", "delete"];

    // Planets with something special to do are too few to come across in the lists, so links lead to them.
    static readonly string[] specialPlanets = ["khorat", "Abyss", "Threshold", "Forge", "Quarry", "Harbor", "Smelter", "Relic"];

    readonly int[] linkedPlanets;
    /// <summary>
    /// Clicks so far for each KindOf key, which begins with the place, so the same caption
    /// elsewhere has its own count.
    /// </summary>
    readonly Dictionary<string, int> clicks = [];

    /// <summary>
    /// Weights are relative, not percentages. Filling drops to 0 when no input is usable, because
    /// FillSomeInput needs at least one to pick from. Escape grows with actionsHere: at 0 it weighs
    /// 1, at 45 it weighs 1 + 45 / 5 = 10.
    /// </summary>
    void Act() => Weighted<(double weight, Action act)>(
    [
        (50, ClickSomeControl), (Shown<TextInput>().Any(IsUsable) ? 25 : 0, FillSomeInput), (7, ClickAnywhere),
        (3, DragAnywhere), (4, TurnWheel), (12, PressSomeKey), (1 + actionsHere / 5.0, PressEscape), (1, TypeJunk),
        (1, ResizeWindow), (3, Idle), (0.3, SwitchWindows), (0.4, GoHome), (0.05, StartAgain), (3, CheckTabOrder),
        (1, FollowLink),
    ], choice => choice.weight).act();

    void ClickSomeControl()
    {
        // Grouping first makes a list of fifty rows compete as one kind, not fifty; its first
        // control stands for the whole group in Appeal.
        var kinds = Shown<Control>().Where(IsUsable).GroupBy(KindOf).Select(kind => kind.ToList()).ToList();
        if (kinds.Count == 0)
            return;
        var chosen = Any(Weighted(kinds, kind => Appeal(kind[0])));
        // Counted before the click, because the click may change the place or the text that the
        // key is built from.
        clicks[KindOf(chosen)] = clicks.GetValueOrDefault(KindOf(chosen)) + 1;
        // The pixel is fixed once, so the second click of a double lands on the same spot even if
        // the first has changed what lies there.
        var (pixel, times) = (PointOf(chosen), Chance(0.08) ? 2 : 1);
        Note($"clicks {chosen.GetType().Name} \"{TextOf(chosen)}\" {times}x");
        for (; times > 0; times--)
            ClickAt(pixel);
    }

    double Appeal(Control control)
    {
        // This test comes first and holds only while somebody is signed in; otherwise these
        // captions are weighed like others.
        if (setbacks.Any(key => control.caption == Localization.GetOrKey(key)) && Zet.Astravel.Core.user is not null)
            return 0.002;
        if (control.caption == "back".Localize() || control.caption == "close".Localize() || control is Zet.Blinds)
            return 0.05;
        var leadsOn = control is Button button && ReferenceEquals(button.style, ButtonStyle.primary)
            || TextOf(control).Contains($"{role}");
        // The root makes the appeal fade without reaching zero: a planet row starts at 5 and after
        // three clicks has 5 / √4 = 2.5, still above an untried plain control at 1.
        return (leadsOn || control is Zet.Astravel.PlanetView ? 5 : 1) / Math.Sqrt(1 + clicks.GetValueOrDefault(KindOf(control)));
    }

    /// <summary>The rows of a list are all of one kind.</summary>
    string KindOf(Control control) => control is Zet.Astravel.TransactionView or Zet.Astravel.PlanetView
        ? $"{place} row"
        : $"{place} {Regex.Replace(TextOf(control), @"\d", "")}";

    static string TextOf(Control control) =>
        control.caption is { Length: > 0 } caption ? caption : control.Find<Label>()?.plainText ?? "";

    /// <summary>
    /// Hits rules out a control that something else covers at the point where the click would go.
    /// </summary>
    static bool IsUsable(Control control) => control.interactable && Hits(control, PointOf(control));

    void FillSomeInput()
    {
        var input = Any(Shown<TextInput>().Where(IsUsable).ToList());
        var text = Chance(0.3) ? Any(junk) : Any(input.type is InputType.Integer or InputType.Decimal ? amounts : words);
        Note($"fills \"{input.caption}\" with \"{text}\"");
        ClickAt(PointOf(input));
        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    void TypeJunk()
    {
        var text = host.clipboard = Any(junk);
        Note($"types and pastes \"{text}\"");
        Type(text);
        // The paste differs from the typed text by a line break, a tab and a null character at its
        // end.
        host.clipboard += "\r\n\t\0";
        Press(Key.Control, Key.V);
    }

    /// <summary>Most often near the middle, where the sectors and the galaxies are.</summary>
    Vector2 SomePixel() =>
        App.displaySize * new Vector2(dice.NextSingle() + dice.NextSingle(), dice.NextSingle() + dice.NextSingle()) / 2;

    void ClickAnywhere()
    {
        var (pixel, button) = (SomePixel(), Chance(0.9) ? Key.MouseLeft : Key.MouseRight);
        Note($"presses {button} at {pixel}");
        MoveTo(pixel);
        Press(button);
    }

    void DragAnywhere()
    {
        // The end may lie up to half a display outside: at a width of 1280 it ranges from -640 to
        // 1920.
        var (from, to) = (SomePixel(), SomePixel() * 2 - App.displaySize / 2);
        var key = Any(Key.None, Key.None, Key.Escape, Key.Enter);
        Note($"drags from {from} to {to}, with {key} on the way");
        Send(InputEvent.Move(from), InputEvent.Press(Key.MouseLeft), InputEvent.Move((from + to) / 2));
        Press(key);
        Send(InputEvent.Move(to), InputEvent.Release(Key.MouseLeft));
    }

    void TurnWheel()
    {
        var (pixel, notches) = (SomePixel(), dice.Next(-20, 10));
        Note($"turns the wheel by {notches} at {pixel}");
        MoveTo(pixel);
        Wheel(notches);
    }

    void PressSomeKey()
    {
        // Next excludes its upper bound, so the random key stays below MouseLeft.
        var key = Chance(0.7) ? Any(commonKeys) : (Key)dice.Next((int)Key.MouseLeft);
        Key[] keys = Chance(0.2) ? [Any(Key.Shift, Key.Control, Key.Alt), key] : [key];
        Note($"presses {string.Join('+', keys)} on \"{Focus.current?.caption}\"");
        Press(keys);
    }

    void PressEscape()
    {
        Note("presses Escape");
        Press(Key.Escape);
    }

    void ResizeWindow()
    {
        Resize(Any(windowSizes));
        Note($"resizes the window to {App.displaySize}");
        Frame();
    }

    void Idle()
    {
        var seconds = Chance(0.05) ? 3600 : dice.Next(1, 6);
        Note($"waits {seconds} s");
        Advance(0.5);
        // The whole wait passes as a single frame, so the game may have to take an hour in one
        // step.
        Frame(seconds);
        Advance(0.5);
    }

    void FollowLink()
    {
        var number = Any(linkedPlanets);
        Note($"follows a link to planet {number}");
        App.ReceiveDeepLink($"https://astravel.example/?planet={number}");
        Frame();
    }

    void SwitchWindows()
    {
        Note("leaves the window and comes back");
        App.SetFocused(false);
        // Without a frame in between, the game would not run at all while unfocused.
        Frame();
        App.SetFocused(true);
    }
}
