namespace Zet.Astravel;

public sealed partial class ScreenPopupUserSignUp : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
