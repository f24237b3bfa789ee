namespace Zet.Astravel;

public sealed partial class ScreenPopupEnergyConvert : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
