namespace Zet.Astravel;

/// <summary>Turns all spinning nodes in one pass a frame.</summary>
public sealed class RotateManager : Component
{
    /// <summary>The scene's one manager, made when it is first needed.</summary>
    public static RotateManager instance => existing ??= Scene.Create(new RotateManager());

    internal static RotateManager? existing { get; private set; }

    /// <summary>Degrees a second about each node's own axes.</summary>
    public Dictionary<Node, Vector3> rotators { get; } = [];

    /// <summary>A node that is registered already keeps its speed.</summary>
    public void Add(Node target, Vector3 speed) => rotators.TryAdd(target, speed);

    public void Remove(Node target) => rotators.Remove(target);

    public void SetSpeed(Node target, Vector3 speed) => rotators[target] = speed;

    protected override void OnUpdate()
    {
        foreach (var (target, speed) in rotators)
        {
            if (target.Exists())
                target.Rotate(speed * Time.delta);
            else
                rotators.Remove(target);
        }
    }
}
