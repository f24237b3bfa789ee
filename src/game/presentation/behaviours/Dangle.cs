namespace Zet.Astravel;

/// <summary>Swings its node like a pendulum.</summary>
public sealed class Dangle : Component
{
    /// <summary>Degrees to either side.</summary>
    public Vector3 amplitude { get; set; }

    /// <summary>Seconds from one side to the other.</summary>
    public float speed { get; set; } = 2;

    public Ease ease { get; set; } = Ease.InOutQuad;

    protected override void OnEnable()
    {
        node.KillTweens();
        Swing(-1);
        Tween.Value(node, -1, 1, speed, Swing).Eased(ease).Looped(yoyo: true);
    }

    void Swing(float share) => node.worldRotation = Rotations.Euler(amplitude * share);
}
