namespace Zet.Astravel;

public sealed partial class ScreenPopupPlanetRename : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
