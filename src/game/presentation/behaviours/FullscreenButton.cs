namespace Zet.Astravel;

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
