/*
 * Draws the start picture: emblem, product name and a loading line over twinkling stars. It is
 * built inactive; Show puts it up at full strength below its siblings, and Hide lifts it above
 * them, lets the pointer through and fades it before switching it off. Draw computes the stars
 * from their index and the time, so they need no stored state.
 */
namespace Zet;

/// <summary>Covers the start: the game's emblem and name under the stars.</summary>
public sealed class Splash : Box
{
    const float fadeTime = 1;
    const int starCount = 160;

    public static readonly Sprite emblem = new(
        new SpriteLayer("M22.8 8.1c-.8-2.2-6.3-2.2-12.2-.1s-10.2 5.7-9.4 7.9l1.3-.5c-.5-1.4 3.3-4.3 8.5-6.2s10-2 10.5-.6z",
            Color.Hex(0xB8862F)),
        new SpriteLayer("M12 5.5a6.5 6.5 0 1 0 0 13a6.5 6.5 0 1 0 0-13z", Color.Hex(0x2A7FC4)),
        new SpriteLayer("M12 5.5a6.5 6.5 0 0 0-4.9 10.77a8.2 8.2 0 0 0 9.17-9.17a6.48 6.48 0 0 0-4.27-1.6z", Theme.accent),
        new SpriteLayer("M1.2 15.9c.8 2.2 6.3 2.2 12.2.1s10.2-5.7 9.4-7.9l-1.3.5c.5 1.4-3.3 4.3-8.5 6.2s-10 2-10.5.6z",
            Theme.money));

    readonly Widget loadingText = Row(new Spinner(18), Note("loading")).At(Align.Center, Align.End).Margin(56);

    public Splash()
    {
        (active, fill) = (false, Theme.space);
        var title = new Label { size = 44, weight = FontWeight.Medium, letterSpacing = 12, isUppercase = true };
        title.text = Core.build.productName;
        Add(Column(Icon(emblem, 168).Centered(), title.Margin(new(12, 0, 0, 48)).Centered()).Centered());
        Add(loadingText);
    }

    public void Show()
    {
        // A fade left over from Hide would go on lowering alpha and then switch the splash off.
        KillTweens();
        (active, alpha, blocksPointer, loadingText.active, siblingIndex) = (true, 1, true, true, 0);
    }

    /// <summary>Fades out in front of the first screen, which takes input at once.</summary>
    public void Hide()
    {
        if (!active)
            return;
        (blocksPointer, loadingText.active, siblingIndex) = (false, false, int.MaxValue);
        FadeTo(0, fadeTime).Eased(Ease.InQuad).Then(() => active = false);
    }

    protected override void Draw(DrawList list)
    {
        base.Draw(list);
        for (var i = 1; i <= starCount; i++)
        {
            // Steps of irrational length scatter the stars evenly and never repeat.
            var place = new Vector2(i * 0.7548777f % 1, i * i * 0.5698403f % 1) * frame.size;
            // The remainder of i by 3 gives sizes of 1, 1.6 and 2.2.
            var size = 1 + i % 3 * 0.6f;
            // Opacity swings between 0.1 and 0.6; adding i shifts the phase, so that neighbours in
            // the sequence do not pulse together.
            var twinkle = 0.35f + 0.25f * MathF.Sin((float)Time.realNow * 1.5f + i);
            list.Box(new(place, new(size)), Theme.text.WithAlpha(twinkle), size / 2);
        }
    }
}
