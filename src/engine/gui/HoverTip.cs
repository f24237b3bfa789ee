/*
 * Picks the nearest widget with a tip, from the given one up through its parents, and shows its
 * card once that widget has stayed the same for longer than the delay. Follow has to be called
 * again and again, since the wait is only checked there; a change of owner destroys the card and
 * restarts the wait.
 */
namespace Engine.Gui;

/// <summary>The hint that appears beside a widget when the pointer, or the focus that Tab moved, rests on it.</summary>
static class HoverTip
{
    const float delay = 0.4f;

    static Widget? owner;
    static Widget? card;
    static double restingSince;

    public static void Follow(Widget? over)
    {
        while (over is { tipKey: null, tipText: null })
            over = over.parent as Widget;
        if (over != owner)
        {
            card?.Destroy();
            (owner, card, restingSince) = (over, null, Time.realNow);
        }
        if (owner is not null && card is null && Time.realNow - restingSince > delay)
            card = Show(owner);
    }

    static Widget Show(Widget target)
    {
        var label = new Label { text = target.tip!, size = Theme.smallSize, wraps = true };
        var box = new Box(label)
        {
            fill = Theme.input,
            borderColor = Theme.strongBorder,
            radius = 6,
            padding = new(10, 6),
            maxWidth = 320,
        };
        // Canvas.floating gets the pointer first, so a card that took it could end the hover that
        // keeps it open.
        box.ignoresPointer = true;
        box.alpha = 0;
        box.FadeTo(1, 0.15f);
        return Canvas.floating.Add(new Beside(target, box) { isCentered = true });
    }
}
