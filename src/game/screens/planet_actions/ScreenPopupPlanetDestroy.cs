namespace Zet.Astravel;

public sealed partial class ScreenPopupPlanetDestroy : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
