namespace Zet.Astravel;

public sealed partial class ScreenPopupWalletChoose : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
