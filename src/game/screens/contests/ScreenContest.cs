namespace Zet.Astravel;

public sealed partial class ScreenContest : PopupScreen
{
    protected override Widget Build() => Popup(Title());
}
