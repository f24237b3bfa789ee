namespace Zet.Astravel;

/// <summary>
/// The universe's camera rig. It circles a pivot: a drag turns it, the wheel brings it nearer, a zoom moves the pivot.
/// </summary>
public sealed class CameraOrbitController : Core
{
    const float degreesPerPixel = 0.02f, overshoot = 1.5f, springTime = 0.7f;
    const float wheelStep = 0.88f, wheelTime = 0.25f, nearestShare = 0.55f, farthestShare = 1.5f;

    float xSmooth, ySmooth, xVelocity, yVelocity, initY, zoomDistance, wheelDistance;
    bool isDragging;
    Tween? yTweener, distanceTween, positionTween, shiftTween;

    /// <summary>The pivot. It hangs below whatever the last zoom went to.</summary>
    public required Node target { get; init; }

    /// <summary>Where the pivot goes when what it hangs on is destroyed.</summary>
    public required Node home { get; init; }

    /// <summary>A child of the rig; its local position is the zoom's shift.</summary>
    public required Camera cam { get; init; }

    /// <summary>A press is taken only while one of these is switched on.</summary>
    public required Node[] controlledObjects { get; init; }

    public float distance { get; set; } = 10;

    /// <summary>Drag factors of yaw and pitch.</summary>
    public Vector2 speed { get; set; } = new(12, 8);

    /// <summary>Y is how far the pitch may go below its start, and likewise above for <see cref="maxLimit"/>.</summary>
    public Vector2 minLimit { get; set; } = new(0, 18);

    public Vector2 maxLimit { get; set; } = new(0, 34);

    public float smoothTime { get; set; } = 0.3f;

    public float zoomTime { get; set; } = 1;

    /// <summary>Whether a drag that began on the scene goes on over a panel. One that begins on a panel never counts.</summary>
    public bool moveEvenUnderUI { get; set; }

    /// <summary>The wanted yaw, in degrees.</summary>
    public float x { get; private set; }

    /// <summary>The wanted pitch.</summary>
    public float y { get; private set; }

    public bool isZooming => positionTween is { isDone: false };

    /// <summary>Moves the orbit to a new target. Yaw and pitch stay; a zoom under way ends without its callback.</summary>
    public void Zoom(Node newTarget, Vector3 shift, float newDistance, bool animate, Action? callback = null)
    {
        distanceTween?.Kill();
        positionTween?.Kill();
        shiftTween?.Kill();
        zoomDistance = newDistance;
        target.SetParent(newTarget, keepWorldPose: true);
        if (animate)
        {
            GlideTo(newDistance, zoomTime);
            shiftTween = cam.MoveTo(shift, zoomTime);
            positionTween = target.MoveTo(Vector3.Zero, zoomTime).Then(() => callback?.Invoke());
            return;
        }
        (cam.position, distance, target.position) = (shift, newDistance, Vector3.Zero);
        // At once, since the caller may freeze the picture before the next frame.
        Place();
        callback?.Invoke();
    }

    /// <summary>Changes the distance alone.</summary>
    public void GlideTo(float newDistance, float seconds)
    {
        distanceTween?.Kill();
        wheelDistance = newDistance;
        distanceTween = Tween.Value(this, distance, newDistance, seconds, value => distance = value);
    }

    /// <summary>Call before destroying a model, so that the pivot does not go with it.</summary>
    public void RemoveTarget(Node parent)
    {
        if (!target.IsWithin(parent))
            return;
        positionTween?.Kill();
        target.SetParent(home, keepWorldPose: true);
    }

    /// <summary>Reads the orbit back from the rig, which also stops its drift.</summary>
    public void initCLick()
    {
        (x, y) = (xSmooth, ySmooth) = (node.eulerAngles.Y, node.eulerAngles.X);
        if (distanceTween is not { isDone: false })
            distance = Vector3.Distance(node.worldPosition, target.worldPosition);
    }

    protected override void OnLoad()
    {
        (x, y) = (xSmooth, ySmooth) = (node.eulerAngles.Y, node.eulerAngles.X);
        (initY, zoomDistance) = (y, distance);
        Place();
    }

    protected override void OnDisable() => isDragging = false;

    protected override void OnLateUpdate()
    {
        if (!target.Exists() || GUI_CameraStateSwitcher.freezed)
            return;
        if (TouchInput.isTouchDown())
            Press();
        isDragging &= TouchInput.touchCount == 1;
        if (isDragging && (moveEvenUnderUI || Pointer.over is null))
            Drag(TouchInput.first.deltaPosition / Canvas.pixelsPerUnit * speed * degreesPerPixel);
        else if (yTweener is null && LimitedPitch(y, 1) != y)
            SpringBack();
        if (Input.wheel != 0 && !Pointer.isOverGui && !isZooming)
            Wheel(Input.wheel);

        xSmooth = Mathf.SmoothDamp(xSmooth, x, ref xVelocity, smoothTime, Time.delta);
        ySmooth = Mathf.SmoothDamp(ySmooth, y, ref yVelocity, smoothTime, Time.delta);
        Place();
    }

    void Press()
    {
        isDragging = !Pointer.wasPressedOnGui && Array.Exists(controlledObjects, controlled => controlled.active);
        if (!isDragging)
            return;
        yTweener?.Kill();
        yTweener = null;
        Place();
        initCLick();
    }

    void Drag(Vector2 degrees) => (x, y) = (x + degrees.X, LimitedPitch(y - degrees.Y, overshoot));

    void SpringBack() => yTweener = Tween.Value(this, y, LimitedPitch(y, 1), springTime, value => y = value);

    void Wheel(float notches)
    {
        var wanted = (distanceTween is { isDone: false } ? wheelDistance : distance) * MathF.Pow(wheelStep, notches);
        GlideTo(Math.Clamp(wanted, zoomDistance * nearestShare, zoomDistance * farthestShare), wheelTime);
    }

    float LimitedPitch(float pitch, float slack) => Math.Clamp(pitch, initY - slack * minLimit.Y, initY + slack * maxLimit.Y);

    void Place()
    {
        node.worldRotation = Rotations.Euler(ySmooth, xSmooth, 0);
        node.worldPosition = target.worldPosition - node.forward * distance;
    }
}
