namespace Zet.Astravel;

public sealed partial class ScreenEnergy : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
