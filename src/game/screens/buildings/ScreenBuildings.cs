namespace Zet.Astravel;

public sealed partial class ScreenBuildings : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
