namespace Zet.Astravel;

public sealed partial class ScreenPopupEnergyMarketSell : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
