namespace Zet.Astravel;

public sealed partial class ScreenPopupNetworkWrong : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
