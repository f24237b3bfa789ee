namespace Zet;

/// <summary>
/// Words that are told again while they are still in sight go out for a moment and come back, so that the eye catches
/// that they are new: a second try that meets the same answer would otherwise seem to have met none.
/// </summary>
public static class Blink
{
    const float outTime = 0.1f, inTime = 0.2f;

    /// <summary>How long the words take to be whole again.</summary>
    public const float time = outTime + inTime;

    /// <summary>Starts the blink; the tweens that the widget ran before are stopped.</summary>
    public static void Run(Widget widget)
    {
        widget.KillTweens();
        widget.alpha = 0;
        widget.FadeTo(1, inTime).Delayed(outTime);
    }
}
