namespace Zet.Astravel;

/// <summary>Fades an image or a mesh in and out, without end.</summary>
public sealed class Flickering : Component
{
    public required IColored flickeringImage { get; init; }

    /// <summary>Seconds from unseen to full.</summary>
    public float speed { get; set; } = 1;

    public Ease ease { get; set; } = Ease.InOutQuad;

    protected override void OnEnable()
    {
        SetAlpha(0);
        Tween.Value(this, 0, 1, speed, SetAlpha).Eased(ease).Looped(yoyo: true);
    }

    protected override void OnDisable() => KillTweens();

    void SetAlpha(float alpha) => flickeringImage.color = flickeringImage.color.WithAlpha(alpha);
}
