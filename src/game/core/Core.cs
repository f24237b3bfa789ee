namespace Zet.Astravel;

/// <summary>The base of the game's components. It adds the game's singletons to the framework's.</summary>
public partial class Core : Zet.Core
{
    public static new UI ui
    {
        get => (UI)Zet.Core.ui;
        set => Zet.Core.ui = value;
    }

    public static new Options options
    {
        get => (Options)Zet.Core.options;
        set => Zet.Core.options = value;
    }

    public static new Sound sound
    {
        get => (Sound)Zet.Core.sound;
        set => Zet.Core.sound = value;
    }

    public static Content content { get; set; } = null!;
}
