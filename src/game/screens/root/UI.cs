namespace Zet.Astravel;

/// <summary>The game's root of the interface.</summary>
public partial class UI : Zet.UI
{
    public UI()
    {
        screens = new(this);
        popups = new(this);
    }

    public Screens screens { get; }

    public Popups popups { get; }
}
