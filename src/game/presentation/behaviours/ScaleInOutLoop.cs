namespace Zet.Astravel;

/// <summary>Scales its node from 1 to a size, once each time it is switched on.</summary>
public sealed class ScaleInOutLoop : Component
{
    public Vector3 scale { get; set; } = new(0.3f, 0.3f, 0);

    public float time { get; set; } = 0.7f;

    protected override void OnEnable()
    {
        node.scale = Vector3.One;
        node.ScaleTo(scale, time).Eased(Ease.InOutQuad);
    }

    protected override void OnDisable() => node.KillTweens();
}
