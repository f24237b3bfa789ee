namespace Zet.Astravel;

public sealed partial class ScreenShipWrecksCollect : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
