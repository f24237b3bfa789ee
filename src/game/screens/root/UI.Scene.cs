namespace Zet.Astravel;

// What lies behind the screens.
public partial class UI
{
    public Universe universe { get; } = new();

    protected override void OnLoad()
    {
        base.OnLoad();
        Scene.Create(universe);
    }
}
