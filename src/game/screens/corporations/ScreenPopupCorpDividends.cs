namespace Zet.Astravel;

public sealed partial class ScreenPopupCorpDividends : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
