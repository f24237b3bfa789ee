namespace Zet.Astravel;

public sealed partial class ScreenPopupPlanetTerminal : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
