namespace Zet.Astravel;

public sealed partial class ScreenPopupEnergyGift : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
