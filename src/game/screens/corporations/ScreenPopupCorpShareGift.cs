namespace Zet.Astravel;

public sealed partial class ScreenPopupCorpShareGift : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
