/*
 * Handles the caret, the selection and all typing in the input. Typed characters, pasting, cutting
 * and deleting go through Insert, which builds the new text and passes it to Replace, where it is
 * stored and the change event raised. Keys and the pointer move the caret through MoveCaret or set
 * both ends directly. When caret and anchor are equal, nothing is selected.
 */
using System.Globalization;
using System.Text;

namespace Engine.Gui;

// The selection runs from the anchor to the caret. Both count UTF-16 units and never split a surrogate pair.
public partial class TextInput
{
    const double doubleClickTime = 0.35;

    int caret;
    int anchor;
    double lastPressAt = double.MinValue;

    public string selection => value[Math.Min(caret, anchor)..Math.Max(caret, anchor)];

    /// <summary>Types a text over the selection, character by character, as the player would.</summary>
    public void Insert(string typed)
    {
        if (readOnly)
            return;
        var at = Math.Min(caret, anchor);
        var result = value.Remove(at, Math.Abs(caret - anchor));
        var start = at;
        foreach (var rune in typed.EnumerateRunes())
        {
            // Each character is checked against the text built so far, so the length limit and the
            // single decimal mark also count what this same call has added.
            if (Accepts(result, at, rune))
                (result, at) = (result.Insert(at, rune.ToString()), at + rune.Utf16SequenceLength);
            else if (type is InputType.Integer or InputType.Decimal)
                return; // Dropping a character of a pasted "1,000.5" or "1e-3" would make it another number.
        }
        // If every character was refused, the selection survives. An empty string passes on, which
        // is how deleting works.
        if (at == start && typed.Length > 0)
            return;
        Replace(result, at, notify: true);
        // Replace returns early when the text is unchanged, as when "a" is typed over a selected
        // "a", so the selection is collapsed here. The Min guards against a change handler having
        // set a shorter text.
        MoveCaret(Math.Min(at, value.Length));
    }

    protected internal override void OnCharacter(int codePoint)
    {
        // ConvertFromUtf32 throws for lone surrogates and values out of range, which are ignored
        // here.
        if (Rune.IsValid(codePoint))
            Insert(char.ConvertFromUtf32(codePoint));
    }

    protected internal override bool OnKey(Key key)
    {
        var (extend, byWord) = (Input.IsHeld(Key.Shift), Input.isShortcutHeld);
        switch (key)
        {
            // A plain arrow collapses a selection to its edge on that side instead of stepping
            // from the caret.
            case Key.Left or Key.Right when anchor != caret && !extend:
                MoveCaret(key == Key.Left ? Math.Min(caret, anchor) : Math.Max(caret, anchor));
                break;
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(caret, key == Key.Left ? -1 : 1, byWord), extend);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : value.Length, extend);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring character or word is selected first, and
                // the empty Insert then removes it.
                if (anchor == caret && !readOnly)
                    anchor = Neighbour(caret, key == Key.Backspace ? -1 : 1, byWord);
                Insert("");
                break;
            case Key.A when Input.isShortcutHeld:
                (anchor, caret) = (0, value.Length);
                break;
            case Key.C or Key.X when Input.isShortcutHeld && anchor != caret && type != InputType.Secret:
                App.host.clipboard = selection;
                // In a read-only input this only copies, since Insert returns at once.
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when Input.isShortcutHeld && App.host.clipboard.Trim() is { Length: > 0 } pasted:
                // Caps the work for a huge paste, while leaving room for characters that Accepts
                // drops.
                Insert(pasted[..Math.Min(pasted.Length, 4 * characterLimit)]);
                break;
            case Key.Enter:
                onSubmit.Raise(value);
                return false;
            case Key.Escape or Key.Tab or Key.PageUp or Key.PageDown:
                return false;
        }
        // Other keys count as taken too, so Space does not click as it does in the base class; its
        // character comes through OnCharacter.
        return true;
    }

    protected override void OnPointerDown(Vector2 point)
    {
        var index = IndexAt(point);
        // A second quick press at the same place selects the word: in "ab cd", index 4 gives 3 to
        // 5.
        if (Time.realNow - lastPressAt < doubleClickTime && index == caret)
            (anchor, caret) = (Neighbour(index, -1, byWord: true), Neighbour(index, 1, byWord: true));
        else
            MoveCaret(index, Input.IsHeld(Key.Shift));
        lastPressAt = Time.realNow;
    }

    protected internal override bool OnDragStart(Vector2 pressPoint) => isFocused;

    protected internal override void OnDrag(Vector2 point) => MoveCaret(IndexAt(point), extend: true);

    bool Accepts(string soFar, int at, Rune rune)
    {
        var isDigit = rune.Value is >= '0' and <= '9';
        var fitsType = type switch
        {
            InputType.Integer => isDigit,
            InputType.Decimal => isDigit || (rune.Value is '.' or ',' && !soFar.AsSpan().ContainsAny('.', ',')),
            InputType.Secret => !Rune.IsControl(rune),
            _ => !IsInvisible(rune),
        };
        // The limit counts UTF-16 units, so an emoji outside the basic plane uses two. The
        // validator is asked last, and a missing one accepts.
        return fitsType && soFar.Length + rune.Utf16SequenceLength <= characterLimit
            && validate?.Invoke(soFar, at, rune.Value) != false;
    }

    // Copied addresses and names often carry such marks, and the player could not see why they are refused.
    static bool IsInvisible(Rune rune) => rune.Value == RichText.emojiSelector || Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// Noting the time restarts the blink, so the caret is visible right after it moves.
    /// </summary>
    void MoveCaret(int index, bool extend = false) =>
        (caret, anchor, caretMovedAt) = (index, extend ? anchor : index, Time.realNow);

    int Neighbour(int index, int direction, bool byWord)
    {
        // Moves at least one step, then on past the middle of a surrogate pair and, by word, until
        // a space lies just behind the index going left or just ahead going right. Both ends of
        // the text stop it.
        do
            index = Math.Clamp(index + direction, 0, value.Length);
        while (index > 0 && index < value.Length
            && (char.IsLowSurrogate(value[index]) || (byWord && value[direction < 0 ? index - 1 : index] != ' ')));
        return index;
    }

    int IndexAt(Vector2 point)
    {
        var (x, index) = (point.X - padding.left + scroll, 0);
        // Passes a character once the point is beyond its middle. With edges at 0, 10 and 20, x =
        // 14 gives index 1 and x = 16 gives 2.
        while (index < value.Length && Neighbour(index, 1, byWord: false) is var next && (XOf(index) + XOf(next)) / 2 < x)
            index = next;
        return index;
    }
}
