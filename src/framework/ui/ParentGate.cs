/*
 * Asks a sum and runs one of two callbacks, depending on how the player leaves. Show stores both
 * and asks a question; a digit goes through NumberSelect to Judge, which asks anew after a wrong
 * answer or fades the gate out through Leave. Close takes the same way out with the other
 * callback. While isAnimation is set, digits and closing are ignored.
 */
namespace Zet;

/// <summary>Guards an action that is not for small children with a little sum.</summary>
public sealed class ParentGate : KeyTrap
{
    const float fadeTime = 0.4f;
    const float verdictTime = 1;

    static readonly Color rightColor = Theme.growth, wrongColor = Theme.error;

    /// <summary>
    /// Answers must lie between 1 and 9, as the grid has only those digits and one press is the
    /// whole answer: 5 + 5 could not be solved.
    /// </summary>
    static readonly Question[] questions =
    [
        new("1 + 5", 6), new("2 + 2", 4), new("3 + 3", 6), new("4 + 1", 5), new("5 + 4", 9), new("6 + 2", 8),
        new("7 + 1", 8), new("9 - 8", 1), new("8 - 4", 4), new("7 - 5", 2), new("6 - 2", 4), new("5 - 3", 2),
        new("4 - 1", 3), new("2 * 2", 4), new("3 * 2", 6), new("1 * 7", 7), new("4 * 2", 8), new("6 * 1", 6),
        new("3 * 3", 9), new("9 / 3", 3), new("8 / 2", 4), new("6 / 6", 1), new("4 / 2", 2), new("3 / 1", 3),
    ];

    readonly Label questionText = Title().Sized(36).CenterText();
    readonly Button[] digits;
    Question current = questions[0];
    Action? pass;
    Action? block;
    bool isAnimation;

    public ParentGate()
    {
        active = false;
        onEscape += Close;
        digits = [.. Enumerable.Range(1, 9).Select(Digit)];
        Add(new Box { fill = Theme.space.WithAlpha(0.8f) });
        Add(Dialog(Title("parentGateTitle"), new Button(ButtonStyle.quiet, "close", Close, Icons.Close).Compact().IconOnly(),
            Note("parentGateHint").Wrapped(),
            questionText.Margin(new(0, Theme.step)),
            Tiles(96, digits).With(grid => (grid.gap, grid.maxColumns) = (Theme.step, 3))).Width(380));
    }

    public bool isShown => active;

    /// <summary>Runs <paramref name="pass"/> after a right answer, or <paramref name="block"/> when the gate is closed.</summary>
    public void Show(Action? pass, Action? block = null)
    {
        (this.pass, this.block, active, alpha) = (pass, block, true, 0);
        FadeTo(1, fadeTime).Eased(Ease.OutQuad);
        Ask();
        if (Core.platform == Platform.tvOS)
            digits[0].Select();
    }

    public void NumberSelect(int n)
    {
        if (!isAnimation)
            Run(Judge(n));
    }

    public void Close()
    {
        if (!isAnimation)
            Run(Leave(delay: 0, block));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Leave sets the flag without clearing it; switching the gate off does that, so the next
        // Show accepts input.
        isAnimation = false;
    }

    Routine Judge(int n)
    {
        var isRight = n == current.answer;
        (questionText.text, questionText.color) = ($"{current.text} = {n}", isRight ? rightColor : wrongColor);
        if (isRight)
        {
            // The delay is 1 - 0.4 = 0.6 s, so that with the fade a right answer also takes 1 s.
            yield return Wait.For(Leave(verdictTime - fadeTime, pass));
            yield break;
        }
        isAnimation = true;
        yield return Wait.Seconds(verdictTime);
        Ask();
        isAnimation = false;
    }

    Routine Leave(float delay, Action? outcome)
    {
        isAnimation = true;
        // The fade-in of Show may still be running and would pull alpha back towards 1.
        KillTweens();
        yield return FadeTo(0, fadeTime).Eased(Ease.OutQuad).Delayed(delay);
        // Off before the callback, or a callback that calls Show again would have its gate hidden.
        active = false;
        outcome.Raise();
    }

    void Ask()
    {
        current = questions.GetRandom();
        (questionText.text, questionText.color) = ($"{current.text} = ?", Theme.text);
    }

    Button Digit(int n) => new(ButtonStyle.secondary, key: null, () => NumberSelect(n)) { text = Utils.ToInvariant(n) };

    sealed record Question(string text, int answer);
}
