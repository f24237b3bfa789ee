namespace Zet.Astravel;

public sealed partial class ScreenPopupCorpShareSell : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
