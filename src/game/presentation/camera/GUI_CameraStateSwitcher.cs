/*
 * Two kinds of camera movement share one camera here. Switching the framing sends the orbit to a
 * new distance while a tween changes field of view and near clip; a flight tweens the whole pose,
 * lens included. Leaving the orbit first stores the current pose and sets the static flag
 * `freezed`, which blocks framing switches until the flight back has arrived. Since both tweens
 * write the lens, a new flight kills whichever is running.
 */
namespace Zet.Astravel;

/// <summary>Switches the camera between a wide and a close framing (keys G and F), and flies it to set poses and back.</summary>
public sealed class GUI_CameraStateSwitcher(CameraOrbitController orbit) : Core
{
    const float closeNearClip = 4.5f, wideNearClip = 2.3f;

    /// <summary>
    /// Static, so the turn through the intro cameras carries on from one instance to the next.
    /// </summary>
    static int lastIntroCamIndex;

    Pose lastCameraSettings;
    Tween? lensTweener, poseTweener;
    float pinchBeginSpan;

    public enum camState { OUT, IN }

    /// <summary>The camera is away from its orbit, and takes no input.</summary>
    public static bool freezed { get; private set; }

    public float timeToSwitch { get; init; } = 1.3f;

    /// <summary>Lowered at the start to suit the window's shape.</summary>
    public float zoomInFov { get; set; } = 25;

    public float zoomInDistance { get; init; } = 15;

    public float zoomOutFov { get; init; } = 24;

    public float zoomOutDistance { get; init; } = 23;

    public Camera[] changableCams { get; init; } = [];

    public bool introOnStart { get; init; }

    public Camera[] introStartsCams { get; init; } = [];

    /// <summary>
    /// Names the framing last asked for: it changes when the switch begins, not when the camera
    /// arrives.
    /// </summary>
    public camState state { get; private set; }

    public bool zoomedIn => state == camState.IN;

    Camera cam => orbit.cam;

    public void PinchUp() => SwitchTo(camState.IN, zoomInDistance, zoomInFov, closeNearClip);

    public void PinchDown() => SwitchTo(camState.OUT, zoomOutDistance, zoomOutFov, wideNearClip);

    public void Toggle() => (zoomedIn ? (Action)PinchDown : PinchUp)();

    public void OnPinchBegin(Vector2 finger1, Vector2 finger2) => pinchBeginSpan = Vector2.Distance(finger1, finger2);

    /// <summary>
    /// An unchanged span counts as pinching down, since only a strictly larger one zooms in.
    /// </summary>
    public void OnPinchEnd(Vector2 finger1, Vector2 finger2) =>
        (Vector2.Distance(finger1, finger2) > pinchBeginSpan ? (Action)PinchUp : PinchDown)();

    /// <summary>Forgets the close framing at once, for a zoom that frames something else.</summary>
    public void ResetFraming(float nearClip)
    {
        // A tween left running would overwrite the lens values set below.
        lensTweener?.Kill();
        (state, cam.fieldOfView, cam.nearClip) = (camState.OUT, zoomOutFov, nearClip);
    }

    public void setCameraPosition(int index)
    {
        Leave();
        FlyTo(Pose.Of(changableCams[index]), timeToSwitch);
    }

    public void getCameraBack(float extraTime = 0)
    {
        if (freezed)
            FlyTo(lastCameraSettings, timeToSwitch + extraTime).Then(() => freezed = false);
    }

    protected override void OnStart()
    {
        var aspect = (double)App.displaySize.X / App.displaySize.Y;
        // A 1920 by 1080 window has an aspect of about 1.78, so the default 25 becomes 19;
        // anything narrower than 1.3 also loses 6.
        zoomInFov -= aspect switch { > 1.3 and < 1.45 => 0, >= 1.45 and < 1.7 => 2, _ => 6 };
        if (!introOnStart || introStartsCams.Length == 0)
            return;
        // Must come before the jump to the intro pose, or that pose would be stored as the one to
        // return to.
        Leave();
        var intro = Pose.Of(introStartsCams[lastIntroCamIndex++ % introStartsCams.Length]);
        // Blending a pose with itself puts the camera there at once, without a tween.
        intro.Blend(intro, 0, cam);
        getCameraBack();
    }

    protected override void OnUpdate()
    {
        if (Focus.isTyping || Focus.trap is not null || !orbit.enabled || orbit.isZooming)
            return;
        if (Input.WasPressed(Key.F))
            PinchUp();
        // Comes second, so G wins when both keys go down in one frame.
        if (Input.WasPressed(Key.G))
            PinchDown();
    }

    void SwitchTo(camState next, float distance, float fieldOfView, float nearClip)
    {
        if (state == next || freezed)
            return;
        state = next;
        orbit.GlideTo(distance, timeToSwitch);
        // Starts from the present lens values, so reversing a switch halfway does not jump.
        var (from, to) = (new Vector2(cam.fieldOfView, cam.nearClip), new Vector2(fieldOfView, nearClip));
        lensTweener?.Kill();
        lensTweener = Tween.Value(this, 0, 1, timeToSwitch,
            share => (cam.fieldOfView, cam.nearClip) = (float.Lerp(from.X, to.X, share), float.Lerp(from.Y, to.Y, share)));
    }

    void Leave()
    {
        // A second flight begun while away must keep the orbit's pose, not store the set pose it
        // starts from.
        if (!freezed)
            lastCameraSettings = Pose.Of(cam);
        freezed = true;
    }

    Tween FlyTo(Pose pose, float seconds)
    {
        lensTweener?.Kill();
        poseTweener?.Kill();
        var from = Pose.Of(cam);
        return poseTweener = Tween.Value(this, 0, 1, seconds, share => from.Blend(pose, share, cam));
    }

    readonly record struct Pose(Vector3 position, Quaternion rotation, float fieldOfView, float nearClip)
    {
        public static Pose Of(Camera camera) =>
            new(camera.worldPosition, camera.worldRotation, camera.fieldOfView, camera.nearClip);

        public void Blend(Pose to, float share, Camera camera)
        {
            camera.worldPosition = Vector3.Lerp(position, to.position, share);
            camera.worldRotation = Quaternion.Slerp(rotation, to.rotation, share);
            camera.fieldOfView = float.Lerp(fieldOfView, to.fieldOfView, share);
            camera.nearClip = float.Lerp(nearClip, to.nearClip, share);
        }
    }
}
