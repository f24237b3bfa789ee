namespace Engine;

/// <summary>Tweens of a node's local transform, and of colours. Each starts from the value it finds when it begins.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 target, float duration) => new(node, duration, () =>
    {
        var from = node.position;
        return t => node.position = Vector3.Lerp(from, target, t);
    });

    public static Tween ScaleTo(this Node node, Vector3 target, float duration) => new(node, duration, () =>
    {
        var from = node.scale;
        return t => node.scale = Vector3.Lerp(from, target, t);
    });

    public static Tween ScaleTo(this Node node, float target, float duration) => node.ScaleTo(new Vector3(target), duration);

    /// <summary>Turns the short way round.</summary>
    public static Tween RotateTo(this Node node, Quaternion target, float duration) => new(node, duration, () =>
    {
        var from = node.rotation;
        return t => node.rotation = Quaternion.Slerp(from, target, t);
    });

    /// <summary>Turns about the node's own axes, by more than a full turn if asked.</summary>
    public static Tween RotateBy(this Node node, Vector3 degrees, float duration) => new(node, duration, () =>
    {
        var from = node.rotation;
        return t => node.rotation = from * Rotations.Euler(degrees * t);
    });

    /// <summary>Trembles about the present position, dying down.</summary>
    public static Tween Shake(this Node node, float strength, float duration, float frequency = 12) =>
        new Tween(node, duration, () =>
        {
            var rest = node.position;
            return t =>
            {
                var phase = t * duration * frequency;
                var noise = new Vector3(Noise.Perlin(phase, 0.3f), Noise.Perlin(phase, 7.7f), Noise.Perlin(phase, 15.4f));
                node.position = rest + (noise * 2 - Vector3.One) * (2 * strength * (1 - t));
            };
        }).Eased(Ease.Linear);

    /// <summary>Swells by an amount and springs back.</summary>
    public static Tween Punch(this Node node, Vector3 amount, float duration, int swings = 3) => new Tween(node, duration, () =>
    {
        var rest = node.scale;
        return t => node.scale = rest + amount * (MathF.Sin(t * swings * MathF.PI) * (1 - t));
    }).Eased(Ease.Linear);

    public static Tween ColorTo<T>(this T target, Color color, float duration) where T : SceneObject, IColored =>
        new(target, duration, () =>
        {
            var from = target.color;
            return t => target.color = Color.Lerp(from, color, t);
        });
}
