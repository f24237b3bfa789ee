namespace Zet.Astravel;

public sealed partial class ScreenPopupPlanetGift : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
