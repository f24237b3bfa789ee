namespace Zet;

public enum OverlayLevel { None, Low, Normal, High }

/// <summary>Darkens what lies behind the current screen.</summary>
public sealed class Overlay(Backdrop backdrop) : Component
{
    const float defaultTime = 0.4f;
    const float idleIntensity = 2;
    const float shadePerIntensity = 0.58f;

    Tween? tween;

    public event Action? onActivate, onActivated, onDeactivated;

    public bool isON { get; private set; }

    /// <summary>The light that is left: 2 when off, half a unit less for each level.</summary>
    public float intensity
    {
        get => idleIntensity - backdrop.shade / shadePerIntensity;
        private set => backdrop.shade = (idleIntensity - value) * shadePerIntensity;
    }

    /// <summary>A time of 0 means the usual one.</summary>
    public void ON(OverlayLevel level, float time = 0)
    {
        if (level == OverlayLevel.None)
            return;
        onActivate.Raise();
        isON = true;
        GlideTo(idleIntensity - 0.5f * (int)level, time).Then(() => onActivated.Raise());
    }

    public void OFF(float time = 0)
    {
        if (!isON)
            return;
        GlideTo(idleIntensity, time).Then(() =>
        {
            isON = false;
            onDeactivated.Raise();
        });
    }

    Tween GlideTo(float target, float time)
    {
        tween?.Kill();
        return tween = Tween.Value(this, intensity, target, time > 0 ? time : defaultTime, value => intensity = value);
    }
}
