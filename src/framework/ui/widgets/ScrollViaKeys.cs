namespace Zet;

/// <summary>Scrolls a list with the up and down keys of a TV remote.</summary>
public sealed class ScrollViaKeys(ScrollView scroll, float step = 0.5f) : Core
{
    float current = 1;

    protected override void OnUpdate()
    {
        enabled = ui.isInputViaKeys;
        if (!enabled)
            return;
        current = Mathf.Clamp01(current + (Input.WasPressed(Key.Up) ? step : Input.WasPressed(Key.Down) ? -step : 0));
        scroll.JumpTo(float.Lerp(scroll.offset, (1 - current) * scroll.range, Mathf.Clamp01(Time.delta * 5)));
    }
}
