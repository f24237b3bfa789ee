namespace Zet;

/// <summary>Blurs what lies behind the current screen, and keeps the picture once that has come to rest.</summary>
public sealed class Blur(Backdrop backdrop) : Component
{
    const float blurSize = 14;
    const float time = 0.5f;

    // The camera may still be gliding when the blur is complete.
    const float settleTime = 0.7f;

    Tween? tween;

    public event Action? onActivate, onActivated, onDeactivated;

    public bool isON { get; private set; }

    /// <summary>When it is on already, this takes a fresh picture.</summary>
    public void ON()
    {
        var wasOn = isON;
        (isON, backdrop.isStill) = (true, false);
        if (!wasOn)
            onActivate.Raise();
        tween?.Kill();
        tween = new Sequence(this)
            .Append(Tween.Value(this, backdrop.blur, blurSize, time, value => backdrop.blur = value))
            .Call(() => (wasOn ? null : onActivated).Raise())
            .Pause(settleTime)
            .Call(() => backdrop.isStill = true);
    }

    public void OFF()
    {
        tween?.Kill();
        (isON, backdrop.blur, backdrop.isStill) = (false, 0, false);
        onDeactivated.Raise();
    }
}
