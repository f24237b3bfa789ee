namespace Zet.Astravel;

/// <summary>A line of a popup that says what is wrong, and fades.</summary>
public sealed class Tip : Label
{
    public enum Mode { Info, Warning, Error }

    public Tip() => (active, wraps, size) = (false, true, Theme.textSize - 1);

    /// <summary>
    /// With a time of 0 the text stays until it is hidden. A faded tip keeps its room, so that nothing jumps. An answer to
    /// the player's action blinks where its words are still in sight, or a second try that meets the same answer would seem
    /// to have met none; a tip that a screen shows again as it refreshes stays still.
    /// </summary>
    public void Show(string message, float time = 0, Mode mode = Mode.Info, bool isAnswer = false)
    {
        var isRepeated = isAnswer && active && alpha > 0 && text == message;
        KillTweens();
        (text, active, alpha) = (message, true, 1);
        color = mode switch { Mode.Error => Theme.error, Mode.Warning => Theme.money, _ => Theme.text };
        if (isRepeated)
            Blink.Run(this);
        if (time > 0)
            FadeTo(0, 1).Delayed(time + (isRepeated ? Blink.time : 0));
    }

    public void Hide()
    {
        KillTweens();
        active = false;
    }
}
