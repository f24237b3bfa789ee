namespace Zet;

/// <summary>Keeps a still picture of the 3D scene while the interface covers it, so that it costs nothing to draw.</summary>
public sealed class Freezer(Camera liveCam) : Component
{
    public static bool isON { get; private set; }

    public Camera liveCam { get; } = liveCam;

    /// <summary>Raised once the picture is taken, so what a handler hides is still in it.</summary>
    public event Action? onActivate;

    public event Action? onDeactivate;

    public void ON()
    {
        isON = liveCam.isFrozen = true;
        onActivate.Raise();
    }

    public void OFF()
    {
        isON = liveCam.isFrozen = false;
        onDeactivate.Raise();
    }
}
