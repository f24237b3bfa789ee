using System.Runtime.InteropServices;

namespace Zet.Astravel;

/// <summary>Switches its node off on every platform but the listed ones.</summary>
public sealed class PlatformVisible(params Platform[] platforms) : Component
{
    protected override void OnStart() => node.active = platforms.Contains(Core.platform);
}

/// <summary>Sets how far a wheel's notch moves the scroll view that it is on, by the first system name that matches.</summary>
public sealed class ScrollRectSensitivityFix(params (string system, int sensitivity)[] osToSensitivity) : Component
{
    protected override void OnLoad()
    {
        var match = osToSensitivity.FirstOrDefault(entry => RuntimeInformation.OSDescription.Contains(entry.system));
        if (match.system is not null)
            ((ScrollView)node).wheelStep = match.sensitivity;
    }
}

/// <summary>Switches full-screen mode and shows the icon of the new mode.</summary>
public sealed class FullscreenButton(Image iconImage) : Component
{
    public Sprite fullscreenSprite { get; set; } = Icons.FullscreenExit;

    public Sprite windowedSprite { get; set; } = Icons.Fullscreen;

    public void Toggle()
    {
        App.host.isFullscreen = !App.host.isFullscreen;
        iconImage.sprite = App.host.isFullscreen ? fullscreenSprite : windowedSprite;
    }
}
