namespace Zet.Astravel;

public sealed partial class ScreenPopupUserEdit : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
