using Vek;

namespace Zet.Astravel;

/// <summary>A collectible's picture over a planet. It faces the camera, wanders about and hops now and then.</summary>
public sealed class CryptoAssetView : Component
{
    const float driftRadius = 0.5f, driftSpeed = 0.2f, driftSeconds = 2, jumpHeight = 0.14f, jumpSeconds = 0.5f;

    // Below this the camera looks straight down on the picture, and no heading is better than another.
    const float leastSlant = 0.006f;

    readonly Node sprite = new("Drift");
    Node cameraTransform = null!, spriteRenderer = null!;
    Vector3 newLocalPosition;

    static Vector3 driftPoint => (Rng.shared.insideUnitSphere * driftRadius) with { Y = 0 };

    public void Init(WorldSprite shown, Node camera)
    {
        cameraTransform = camera;
        spriteRenderer = node.Add(sprite).Add(MeshRenderer.Picture(shown.texture, shown.size.Y, shown.pivot));
        // The view points its Z axis at the camera, and a picture's face looks the other way.
        spriteRenderer.eulerAngles = new(0, 180, 0);
        node.SetLayerDeep(node.parent!.layer);
    }

    protected override void OnStart()
    {
        sprite.position = driftPoint;
        Run(Drift());
        Run(Jump());
    }

    protected override void OnUpdate()
    {
        FaceCamera();
        var way = newLocalPosition - sprite.position;
        var step = Time.delta * driftSpeed;
        sprite.position += way.Length() <= step ? way : Vector3.Normalize(way) * step;
    }

    /// <summary>Turns about its own up axis, to the line where its ground plane meets the camera's plane.</summary>
    void FaceCamera()
    {
        var (up, forward, eye) = (node.up, cameraTransform.forward, cameraTransform.worldPosition);
        var along = Vector3.Cross(forward, Vector3.Cross(up, forward));
        var slant = Vector3.Dot(up, along);
        if (Math.Abs(slant) <= leastSlant)
            return;
        var point = eye + along * (Vector3.Dot(up, node.worldPosition - eye) / slant);
        node.worldRotation = Rotations.Look(point - node.worldPosition, up);
    }

    Routine Drift()
    {
        while (true)
        {
            yield return Wait.Seconds(driftSeconds);
            newLocalPosition = driftPoint;
        }
    }

    Routine Jump()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.shared.Range(2f, 5f));
            Tween.Value(this, 0, 1, jumpSeconds, share => spriteRenderer.position.Y = 4 * jumpHeight * share * (1 - share))
                .Eased(Ease.Linear);
        }
    }
}
