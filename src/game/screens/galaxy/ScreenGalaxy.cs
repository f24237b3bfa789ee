namespace Zet.Astravel;

public sealed partial class ScreenGalaxy : Screen
{
    protected override Widget Build() => Page(ScreenTitle());
}
