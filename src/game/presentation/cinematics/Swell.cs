namespace Zet.Astravel;

/// <summary>Lets a renderer grow to a scale while it fades, and then hides it.</summary>
public sealed class Swell(float scale, float seconds) : Component
{
    protected override void OnEnable()
    {
        var renderer = (MeshRenderer)node;
        renderer.ScaleTo(scale, seconds).Eased(Ease.OutCubic);
        renderer.ColorTo(renderer.color.WithAlpha(0), seconds).Eased(Ease.InOutSine).Then(() => renderer.enabled = false);
    }
}
