namespace Zet.Astravel;

public sealed partial class ScreenPopupPlanetSell : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
