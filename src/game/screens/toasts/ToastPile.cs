namespace Zet.Astravel;

/// <summary>
/// The toasts that have been read, folded into one square at the end of the title row, which screens keep free. It shows
/// the newest one's sign, or that of a failure that has not been seen, and how many there are.
/// </summary>
public sealed class ToastPile : Widget
{
    readonly Image icon = Icon();
    readonly Label count = Text().Sized(Theme.sectionSize).Medium().Tinted(Theme.onAccent);
    readonly Box badge, under;
    int shownCount;

    public ToastPile(Action onClick)
    {
        // The card below peeks out under the top one, so that the square reads as a stack.
        under = Add(new Box
        {
            fill = Theme.solidPanel,
            borderColor = Theme.border,
            radius = Theme.controlRadius,
            hasShadow = true,
        }.Margin(new(5, 6, 5, -6)));
        button = Add(new CustomButton(ButtonStyle.card with { fill = Theme.solidPanel }, icon.Centered(), onClick)
        {
            width = Theme.controlHeight,
            height = Theme.controlHeight,
            padding = 0,
            hasShadow = true,
            captionLabel = new("ingameNotifications"),
        });
        badge = Add(new Box(count.CenterText()) { radius = 9, padding = new(5, 0), minWidth = 18, height = 18 }
            .At(Align.End, Align.Start).Margin(new(0, -7, -7, 0)));
    }

    public CustomButton button { get; }

    /// <summary>The toast whose sign is on top.</summary>
    public Toast? top { get; private set; }

    public void Show(Toast? top, int folded)
    {
        (this.top, active) = (top, top is not null);
        if (top is null || (icon.sprite, icon.color, shownCount) == (top.icon, top.color, folded))
            return;
        (icon.sprite, icon.color, badge.fill, shownCount) = (top.icon, top.color, top.color, folded);
        count.text = $"{folded}";
        badge.active = under.active = folded > 1;
    }
}
