namespace Zet.Astravel;

/// <summary>The icons that stand for the game's subjects in missions, toasts, the history and texts.</summary>
public static class Sprites
{
    public static Sprite planet { get; } = new(
        new SpriteLayer("M12 5.5a6.5 6.5 0 1 0 0 13a6.5 6.5 0 0 0 0-13z", Color.white),
        new SpriteLayer("M4.7 12.3C2 14.5 .5 16.7 1.2 18C2.2 19.8 7.9 18.5 13.9 15.2S23.8 7.8 22.8 6"
            + "C22.1 4.7 19.4 5 16.2 6L17.3 7C19.3 6.5 20.7 6.5 21 7C21.6 8.1 18.1 11.1 13.2 13.9"
            + "S3.6 18.1 3 17C2.7 16.5 3.4 15.3 5 13.9z", Color.white.WithAlpha(0.7f)));

    public static Sprite spaceship => Icons.RocketLaunch;

    public static Sprite human => Icons.Account;

    public static Sprite auction => Icons.Gavel;

    public static Sprite corp => Icons.Domain;

    public static Sprite contest => Icons.Trophy;

    public static Sprite energy => Icons.LightningBolt;

    /// <summary>A store that is full.</summary>
    public static Sprite boxes => Icons.PackageVariantClosed;

    public static Sprite time => Icons.ClockOutline;

    /// <summary>A launch pad that is for rent.</summary>
    public static Sprite rent => Icons.KeyVariant;

    public static Sprite problem => Icons.Alert;
}
