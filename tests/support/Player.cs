using System.Text.RegularExpressions;
using Vek;

namespace Tests;

/// <summary>
/// Plays as a person does: finds a control by its caption, clicks where it is drawn, types, waits and reads. A caption is
/// a string key (its placeholders match anything), so that one journey plays in every language, or else a literal text.
/// </summary>
public partial class Player : TestApp
{
    /// <summary>Seconds of game time that the player waits for a control or a text to appear.</summary>
    const double patience = 20;

    /// <summary>Every text on the display, back to front. Texts behind a popup count.</summary>
    public IEnumerable<string> texts => Shown<Label>().Select(label => label.plainText).Where(text => text.Length > 0);

    /// <summary>Clicks the control with this caption, or the one that holds this text, as soon as it can be clicked.</summary>
    public void Click(string caption, Node? within = null) => Click(Find<Control>(caption, within));

    /// <summary>Clicks one control after another.</summary>
    public void Click(params string[] captions) => Array.ForEach(captions, caption => Click(caption));

    /// <summary>Fails when the control stays hidden, covered or disabled.</summary>
    public void Click(Control control)
    {
        Until(() => control.interactable && Reach(control), patience, $"\"{control.caption}\" to become clickable");
        ClickAt(PointOf(control));
    }

    public void ClickAt(Vector2 pixel) =>
        Send(InputEvent.Move(pixel), InputEvent.Press(Key.MouseLeft), InputEvent.Release(Key.MouseLeft));

    public void MoveTo(Vector2 pixel) => Send(InputEvent.Move(pixel));

    public void Drag(Vector2 from, Vector2 to)
    {
        Send(InputEvent.Move(from), InputEvent.Press(Key.MouseLeft));
        for (var step = 1; step <= 6; step++)
            MoveTo(Vector2.Lerp(from, to, step / 6f));
        Send(InputEvent.Release(Key.MouseLeft));
    }

    /// <summary>Turns the wheel where the pointer is; negative notches scroll down.</summary>
    public void Wheel(float notches)
    {
        Send(InputEvent.Wheel(notches));
        Advance(0.5);
    }

    /// <summary>Presses keys together, like Control and A.</summary>
    public void Press(params Key[] keys) =>
        Send([.. keys.Select(InputEvent.Press), .. keys.Reverse().Select(InputEvent.Release)]);

    /// <summary>Presses Tab until the focus is on the control with this caption, or on the one that holds this text.</summary>
    public void TabTo(string caption)
    {
        Until(() => Candidates<Control>(caption, null).Any(), patience, $"a control \"{caption}\"");
        for (var presses = 0; !Candidates<Control>(caption, null).Contains(Focus.current); presses++)
        {
            if (presses > 200)
                throw Failure($"Tab does not reach \"{caption}\"");
            Press(Key.Tab);
        }
    }

    /// <summary>Types into whatever has the focus.</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Input.Post(InputEvent.Character(rune.Value));
        Frame();
    }

    /// <summary>Replaces the text of the input with this caption or placeholder.</summary>
    public void Fill(string caption, string text)
    {
        Click(Find<TextInput>(caption));
        Press(Key.Control, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Opens the dropdown with this caption or choice, and picks an option.</summary>
    public void Choose(string caption, string option)
    {
        Click(Find<Dropdown>(caption));
        Click(option, Focus.trap);
    }

    public void Slide(string caption, int value)
    {
        var slider = Find<Slider>(caption);
        ClickAt(slider.pixelRect.position + slider.KnobAt(value) * slider.drawState.scale);
    }

    /// <summary>Waits for the frontmost uncovered control with this caption, enabled or not.</summary>
    public T Find<T>(string caption, Node? within = null) where T : Control
    {
        T? found = null;
        Until(() => (found = Candidates<T>(caption, within).FirstOrDefault(Reach)) is not null,
            patience, $"a control \"{caption}\"");
        return found!;
    }

    public bool CanClick(string caption) =>
        Candidates<Control>(caption, null).Any(control => control.interactable && Reach(control));

    /// <summary>Whether some text on the display contains this one.</summary>
    public bool Sees(string text) => Pattern(text, whole: false) is var pattern && texts.Any(pattern.IsMatch);

    public void WaitFor(string text, double seconds = patience) => Until(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>Fails unless this text is drawn directly under the input with this caption, flush with its left edge.</summary>
    public void SeesUnder(string caption, string text)
    {
        var input = Find<TextInput>(caption);
        var pattern = Pattern(text, whole: true);
        var label = Shown<Label>().FirstOrDefault(label => pattern.IsMatch(label.plainText))
            ?? throw Failure($"The text \"{text}\" is not shown");
        var (field, below) = (input.pixelRect, label.pixelRect);
        var gap = (below.y - field.bottom) / input.drawState.scale;
        if (gap is < 0 or > 8 || Math.Abs(below.x - field.x) > 1)
            throw Failure($"\"{label.plainText}\" at {below} is not right under the input \"{caption}\" at {field}");
    }

    protected override Exception Failure(string message) =>
        base.Failure($"{message}\nOn the display: {string.Join(" | ", texts.Take(120))}");

    protected internal static IEnumerable<T> Shown<T>() where T : Widget =>
        Scene.FindAll<T>().Where(widget => widget is { isLive: true, drawState.alpha: > 0.05f, visiblePixelRect.isEmpty: false });

    /// <summary>Controls that bear the caption come first; then those that hold it somewhere, the innermost first.</summary>
    static IEnumerable<T> Candidates<T>(string caption, Node? within) where T : Control
    {
        var pattern = Pattern(caption, whole: true);
        var scope = within ?? Scene.root;
        var named = scope.FindAll<T>().Where(control => control.isLive && pattern.IsMatch(control.caption));
        var holding = scope.FindAll<Label>().Where(label => label.isLive && pattern.IsMatch(label.plainText))
            .Select(label => label.FindAbove<T>());
        return named.Concat(holding.OfType<T>());
    }

    static Regex Pattern(string text, bool whole)
    {
        var wording = RichText.Strip(Localization.GetOrKey(text)!).Trim();
        var body = string.Join(".*", Regex.Split(wording, @"\{.*?\}").Select(Regex.Escape));
        return new(whole ? $@"^\s*{body}\s*$" : body, RegexOptions.Singleline);
    }

    /// <summary>Scrolls the control into sight if need be, and tells whether a click would then land on it.</summary>
    static bool Reach(Control control)
    {
        if (!control.isLive)
            return false;
        if (control.visiblePixelRect.height < control.pixelRect.height / 2 && control.FindAbove<ScrollView>() is { } list
            && Canvas.WidgetAt(list.visiblePixelRect.center)?.IsWithin(list) == true)
            list.Reveal(control);
        return control.drawState.alpha > 0.05f && Hits(control, PointOf(control));
    }

    /// <summary>The middle, or a spot near the top when the middle belongs to another control inside.</summary>
    protected static Vector2 PointOf(Control control)
    {
        var area = control.visiblePixelRect;
        return Hits(control, area.center) ? area.center : new(area.center.X, area.y + 6);
    }

    protected static bool Hits(Control control, Vector2 point) => Canvas.WidgetAt(point)?.FindAbove<Control>() == control;

    protected void Send(params InputEvent[] events)
    {
        foreach (var inputEvent in events)
        {
            Input.Post(inputEvent);
            Frame();
        }
    }
}
