namespace Zet.Astravel;

public sealed partial class ScreenPopupCorpShare : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
