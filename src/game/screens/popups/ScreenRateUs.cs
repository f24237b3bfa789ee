namespace Zet.Astravel;

public sealed partial class ScreenRateUs : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
