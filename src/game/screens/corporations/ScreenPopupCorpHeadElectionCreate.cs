namespace Zet.Astravel;

public sealed partial class ScreenPopupCorpHeadElectionCreate : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
