/*
 * Draws a corporation's logo on a square plate; the constructor fixes the sizes, and Show can be
 * called again to switch to another corporation.
 */
namespace Zet.Astravel;

/// <summary>A corporation's emblem on a plate of its colour.</summary>
public sealed class CorpLogoView : Box
{
    readonly Image logoImage;

    /// <summary>
    /// A size of 56 gives corners of radius 14 and an icon of 39.2.
    /// </summary>
    public CorpLogoView(float size)
    {
        (width, height, radius) = (size, size, size / 4);
        logoImage = Add(Icon(size: size * 0.7f).Centered());
    }

    public void Show(Corp corp)
    {
        (logoImage.sprite, logoImage.color) = (corp.logo, corp.color);
        (fill, borderColor) = (Color.Lerp(Theme.input, corp.color, 0.1f), corp.color.WithAlpha(0.45f));
    }
}
