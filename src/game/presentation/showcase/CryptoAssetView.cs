using Vek;

namespace Zet.Astravel;

/// <summary>A collectible's picture over a planet. It faces the camera, wanders about and hops now and then.</summary>
public sealed class CryptoAssetView : Component
{
    const float driftRadius = 0.5f, driftSpeed = 0.2f, driftSeconds = 2, jumpHeight = 0.14f, jumpSeconds = 0.5f;

    // Pictures side by side wander less, and keep this much room between their lanes.
    const float sharedDriftRadius = 0.06f, laneGap = 0.12f;

    // Below this the camera looks straight down on the picture, and no heading is better than another.
    const float leastSlant = 0.006f;

    // A lane is a picture's stretch of a line across the line of sight, so that pictures side by side stand at one
    // distance from the eye and never cover one another. The view's own X axis would not do: it faces the camera's plane.
    readonly Node lane = new("Lane"), sprite = new("Drift");
    Node cameraTransform = null!, spriteRenderer = null!;
    Vector3 newLocalPosition;
    float width, reach = driftRadius, laneMiddle;

    Vector3 driftPoint => (Rng.shared.insideUnitSphere * reach) with { Y = 0 };

    /// <summary>
    /// Sets a planet's pictures side by side, centred over the pole, each wandering within a lane of its own so that none
    /// ever covers another. The views share one place, and so one heading and one line.
    /// </summary>
    public static void LineUp(IReadOnlyList<CryptoAssetView> views)
    {
        var radius = views.Count > 1 ? sharedDriftRadius : driftRadius;
        var lanes = views.Select(view => view.width + 2 * radius + laneGap).ToList();
        var start = -lanes.Sum() / 2;
        foreach (var (view, laneWidth) in views.Zip(lanes))
        {
            view.laneMiddle = start + laneWidth / 2;
            start += laneWidth;
            // Narrows the wandering about the lane's middle at once, rather than let it drift into a neighbour.
            var share = radius / view.reach;
            (view.sprite.position, view.newLocalPosition, view.reach) =
                (view.sprite.position * share, view.newLocalPosition * share, radius);
        }
    }

    public void Init(WorldSprite shown, Node camera)
    {
        cameraTransform = camera;
        width = shown.size.X;
        spriteRenderer = node.Add(lane).Add(sprite).Add(MeshRenderer.Picture(shown.texture, shown.size.Y, shown.pivot));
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
        var toEye = Vector3.Transform(cameraTransform.worldPosition - node.worldPosition, Quaternion.Inverse(node.worldRotation));
        var across = Vector3.Cross(Vector3.UnitY, toEye);
        lane.position = across.LengthSquared() > 0 ? Vector3.Normalize(across) * laneMiddle : Vector3.Zero;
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
