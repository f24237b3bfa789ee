namespace Zet.Astravel;

/// <summary>Keeps its node registered with the <see cref="RotateManager"/> while it is enabled.</summary>
public abstract class Spinning : Component
{
    /// <summary>Degrees a second about the node's own axes.</summary>
    protected abstract Vector3 spin { get; }

    protected override void OnEnable() => RotateManager.instance.Add(node, spin);

    protected override void OnDisable() => RotateManager.existing?.Remove(node);
}

/// <summary>A steady spin that can pause while no camera sees it.</summary>
public abstract class WatchedSpinning : Spinning
{
    /// <summary>The spin runs only while this is in view.</summary>
    public Node? mainRenderer { get; set; }

    protected Vector3 speed { get; set; }

    protected override Vector3 spin => speed;

    public void SetRotation(Vector3 newSpeed, Node? visibilityObject = null)
    {
        speed = newSpeed;
        if (isLive)
            RotateManager.instance.SetSpeed(node, speed);
        Watch(visibilityObject);
    }

    protected override void OnLoad() => Watch(mainRenderer);

    void Watch(Node? visibilityObject) => visibilityObject?.Attach(new InvisibleDisabler { targets = [this] });
}

public sealed class Rotator : WatchedSpinning
{
    public Vector3 rotation { get => speed; set => SetRotation(value); }
}

public sealed class RotateSimple : WatchedSpinning
{
    public Vector3 axis { get => speed; set => SetRotation(value); }
}

/// <summary>A tumble about any axis.</summary>
public sealed class RotateGem : Spinning
{
    public bool randomizeOnStart { get; set; }

    public Vector3 axis { get; set; }

    public float speed { get; set; } = 100;

    protected override Vector3 spin => Unit(axis) * speed;

    public void Randomize()
    {
        var rng = Rng.shared;
        axis = Unit(new(rng.Range(-100, 100), rng.Range(-100, 100), rng.Range(-100, 100)));
        speed = rng.Range(-60, 60);
    }

    protected override void OnLoad()
    {
        if (randomizeOnStart)
            Randomize();
    }

    static Vector3 Unit(Vector3 vector) => vector == Vector3.Zero ? vector : Vector3.Normalize(vector);
}
