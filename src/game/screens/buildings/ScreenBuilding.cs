namespace Zet.Astravel;

public sealed partial class ScreenBuilding : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
