namespace Zet.Astravel;

/// <summary>One large figure under its caption, with a remark. A click leads to what it counts.</summary>
public sealed class StatCard : Widget
{
    readonly Label amountText = ScreenTitle();
    readonly Label remarkText = Note().Sized(Theme.smallSize).Height(18).With(label => label.minScale = 0.8f);

    public StatCard(Sprite icon, string key, Action onClick)
    {
        grow = 1;
        var caption = Section(key).Grow();
        var header = Row(Icon(icon, 20).Tinted(Theme.accent), caption, Icon(Icons.ChevronRight, 18).Tinted(Theme.secondary));
        Add(CardButton(onClick, header, Column(amountText, remarkText).Gap(2))).captionLabel = caption;
    }

    public void Show(long amount, string remark) => (amountText.text, remarkText.text) = (amount.SpaceFormat(), remark);
}
