namespace Zet.Astravel;

/// <summary>Keeps its node turned to a target, upright as the target is.</summary>
public sealed class CameraLookAt : Component
{
    public Node? target { get; set; }

    public void LookOnce()
    {
        if (target.Exists())
            node.worldRotation = Rotations.Look(target.worldPosition - node.worldPosition, target.up);
    }

    protected override void OnUpdate() => LookOnce();
}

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

/// <summary>Slides its node to a world X and back, without end.</summary>
public sealed class ScrollImage : Component
{
    public float targetPath { get; set; }

    public float time { get; set; } = 1;

    protected override void OnStart() =>
        Tween.Value(node, node.worldPosition.X, targetPath, time, x => node.worldPosition = node.worldPosition with { X = x })
            .Eased(Ease.Linear).Looped(yoyo: true);
}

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

public sealed class SelfDestroy : Component
{
    public float timeToDestroy { get; set; } = 1;

    // A tween rather than a routine, which would end if the node were switched off meanwhile.
    protected override void OnStart() => Tween.Value(node, 0, 1, timeToDestroy, _ => { }).Then(node.Destroy);
}
