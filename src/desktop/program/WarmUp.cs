using Material.Icons;

namespace Desktop;

/// <summary>Loads the painting libraries while the window opens, so that the first screen does not wait for them.</summary>
static class WarmUp
{
    /// <summary>
    /// Has the reader of the tuning numbers learn their form, which takes it longer than reading them, and keeps what it
    /// learnt for the start of the game.
    /// </summary>
    public static bool Data() => Zet.Astravel.Balance.FromJson(new Zet.Astravel.Balance().ToJson()) is not null;

    /// <returns>The window's icon.</returns>
    public static Texture Run()
    {
        MaterialIconDataProvider.GetData(Icons.Earth);
        Fonts.shared.FontFor(FontWeight.Regular, 'A', 15).Dispose();
        return Pictures.Rasterise(RingedPlanet(), side: 128);
    }

    static Sprite RingedPlanet() => new(
        new("M5 0h14a5 5 0 0 1 5 5v14a5 5 0 0 1-5 5H5a5 5 0 0 1-5-5V5a5 5 0 0 1 5-5z", Color.Hex(0x111930)),
        new("M2.2 16.2A10.7 3.7-23 1 1 21.8 7.8L20.2 8.5A8.9 2.3-23 1 0 3.8 15.5z", Color.Hex(0xC99A3C)),
        new("M5.6 12a6.4 6.4 0 1 0 12.8 0a6.4 6.4 0 1 0-12.8 0z", Color.Hex(0x4CC9F0)),
        new("M2.2 16.2A10.7 3.7-23 0 0 21.8 7.8L20.2 8.5A8.9 2.3-23 0 1 3.8 15.5z", Color.Hex(0xFFC857)));
}
