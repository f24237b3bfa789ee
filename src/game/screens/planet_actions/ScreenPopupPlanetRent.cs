namespace Zet.Astravel;

public sealed partial class ScreenPopupPlanetRent : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
