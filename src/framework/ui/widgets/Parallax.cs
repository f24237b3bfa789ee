namespace Zet;

/// <summary>Lets a background picture follow the tilt of the device, in builds that ask for it.</summary>
public sealed class Parallax(Parallax.ParallaxMovement movement) : Core
{
    public enum ParallaxMovement { PositionX, RotationZ }

    float startX, startAngle;

    public float sensitivity { get; init; } = 2;

    public float shiftMAX { get; init; } = 200;

    /// <summary>A desktop does not tilt, so the pointer's place across the window stands in, from -0.5 to 0.5.</summary>
    static float tilt => Mathf.Clamp01(Input.mousePosition.X / App.displaySize.X) - 0.5f;

    protected override void OnStart() => (startX, startAngle) = (node.position.X, (node as Image)?.angle ?? 0);

    protected override void OnUpdate()
    {
        enabled = build.acceleration;
        var (shift, share) = (tilt * shiftMAX, enabled ? Math.Min(Time.realDelta * sensitivity, 1) : 0);
        if (movement == ParallaxMovement.PositionX)
            node.position.X = float.Lerp(node.position.X, startX + shift, share);
        else if (node is Image image)
            image.angle = float.Lerp(image.angle, startAngle + shift, share);
    }
}
