namespace Zet.Astravel;

/// <summary>
/// A short film with a camera of its own. Its whole set stays below its node, and its tweens and sounds belong to that set,
/// so nothing outlives it, however it ends.
/// </summary>
public abstract class Cinematic : Core
{
    Camera? mainCamera;

    public Camera lookCamera { get; } = new() { depth = 1, cullingMask = RenderLayer.Mask(RenderLayer.cinematic) };

    /// <summary>Ends the film without calling back. Does nothing when it has ended already.</summary>
    public void Stop() => Remove();

    protected override void OnDestroy() => mainCamera?.enabled = true;

    /// <summary>Brings the set, as it now stands, before the film's camera.</summary>
    protected void Roll(float fieldOfView, Camera? replaced = null)
    {
        mainCamera = replaced;
        mainCamera?.enabled = false;
        lookCamera.fieldOfView = fieldOfView;
        // Without a graphics card, smoothing triples the cost of a frame, and a film needs its frames more.
        lookCamera.isSmoothed = !Device.graphics.isEmulated;
        node.SetLayerDeep(RenderLayer.cinematic);
    }

    protected static void Cast(PlanetData planet, float scale)
    {
        planet.node.SetLayerDeep(RenderLayer.cinematic);
        planet.node.worldRotation = Quaternion.Identity;
        planet.node.scale = new(scale * planet.unitScale);
    }

    protected static void Cast(SpaceshipModel ship, Node anchor, float scale)
    {
        anchor.Add(ship.node);
        (ship.node.position, ship.node.rotation, ship.node.scale) = (Vector3.Zero, Quaternion.Identity, new(scale));
    }

    protected Tween ZoomTo(float fieldOfView, float seconds) =>
        Tween.Value(this, lookCamera.fieldOfView, fieldOfView, seconds, value => lookCamera.fieldOfView = value);

    protected void Play(AudioClip clip)
    {
        if (options.sound.isEffects)
            node.Attach(new AudioSource { clip = clip, volume = options.sound.effectsVolume }).Play();
    }

    protected void Finish(Action? callback)
    {
        Stop();
        callback?.Invoke();
    }
}
