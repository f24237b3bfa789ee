namespace Zet.Astravel;

public sealed partial class ScreenPopupPlanetBundles : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
