namespace Zet.Astravel;

public sealed partial class ScreenPopupCorpRename : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
