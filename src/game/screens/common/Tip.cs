namespace Zet.Astravel;

/// <summary>A line of a popup that says what is wrong, and fades.</summary>
public sealed class Tip : Label
{
    public enum Mode { Info, Warning, Error }

    public Tip() => (active, wraps, size) = (false, true, Theme.textSize - 1);

    /// <summary>With a time of 0 the text stays until it is hidden. A faded tip keeps its room, so that nothing jumps.</summary>
    public void Show(string message, float time = 0, Mode mode = Mode.Info)
    {
        KillTweens();
        (text, active, alpha) = (message, true, 1);
        color = mode switch { Mode.Error => Theme.error, Mode.Warning => Theme.money, _ => Theme.text };
        if (time > 0)
            FadeTo(0, 1).Delayed(time);
    }

    public void Hide()
    {
        KillTweens();
        active = false;
    }
}
