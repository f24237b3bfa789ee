/*
 * Shows one sprite, shared by all spinners, in the accent colour and sets its angle from the clock
 * at each update.
 */
namespace Engine.Gui;

/// <summary>A turning arc that says that something is under way.</summary>
public sealed class Spinner : Image
{
    static readonly Sprite ring = new(
        new SpriteLayer("M12 2a10 10 0 1 0 0 20a10 10 0 1 0 0-20zm0 2.4a7.6 7.6 0 1 1 0 15.2a7.6 7.6 0 1 1 0-15.2z",
            Color.white.WithAlpha(0.2f)),
        new SpriteLayer("M12 2a10 10 0 0 1 10 10a1.2 1.2 0 0 1-2.4 0a7.6 7.6 0 0 0-7.6-7.6a1.2 1.2 0 0 1 0-2.4z", Color.white));

    public Spinner(float size = 32) : base(ring)
    {
        (width, height, color) = (size, size, Theme.accent);
        alignX = alignY = Align.Center;
    }

    /// <summary>
    /// The remainder is taken before the cast to float, so the angle stays below 360 and precise
    /// however far the clock has run.
    /// </summary>
    protected internal override void OnUpdate() => angle = (float)(Time.realNow * 320 % 360);
}
