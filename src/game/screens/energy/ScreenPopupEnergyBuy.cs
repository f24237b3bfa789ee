namespace Zet.Astravel;

public sealed partial class ScreenPopupEnergyBuy : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
