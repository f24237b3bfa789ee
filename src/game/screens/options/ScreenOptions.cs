/*
 * Turns slider positions and switches into stored settings and passes them on to the engine.
 * Changes to antialiasing, frame rate, shadows and the two plain switches go through Store, which
 * saves, redraws and returns the value for the engine property. Sound and fullscreen go to their
 * own handlers instead. Setup subscribes to events, so that a change of language, wallet or
 * fullscreen made elsewhere also redraws the screen.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The player's settings. It hands the stored ones to the engine as they are loaded, opened or not.</summary>
public sealed partial class ScreenOptions : Screen
{
    const int noLimit = -1;
    const int volumeSteps = 20;

    /// <summary>
    /// Position 2 stores 4, and PositionOf leads from 4 back to 2. A position outside 0 to 3 throws
    /// in AntiAliasingChange.
    /// </summary>
    static readonly Dictionary<int, int> antiAliasingDict = new() { [0] = 0, [1] = 2, [2] = 4, [3] = 8 };

    static readonly Dictionary<int, int> fpsLimitDict =
        new() { [1] = 10, [2] = 20, [3] = 30, [4] = 40, [5] = 50, [6] = noLimit };

    public override void Setup()
    {
        base.Setup();
        options.onLoaded += Apply;
        options.onFullscreenChanged += Redraw;
        // A phone's game always fills its screen.
        fullscreenMode.active = !IsPlatform(RuntimePlatform.Android, RuntimePlatform.iOS);
        Localization.onLanguageChanged += _ => Redraw();
        Blockchain.onWalletSet += _ => Redraw();
    }

    public override void Init() => Redraw();

    public void AntiAliasingChange(int position) =>
        Quality.antiAliasing = Store(ref options.graphics.antiAliasing, antiAliasingDict[position]);

    public void FPSLimitChange(int position) =>
        App.targetFrameRate = Store(ref options.graphics.fpsLimit, fpsLimitDict[position]);

    public void SetShadows(bool isOn) => Quality.shadows = Store(ref options.graphics.shadows, isOn);

    public void SetLightUI(bool isOn)
    {
        // Stored before the event is raised, so that a listener reading the option finds the new
        // value.
        Store(ref options.game.lightUI, isOn);
        options.game.onLightUI.Raise();
    }

    public void SetIngameNotifications(bool isOn) => Store(ref options.ingameNotifications, isOn);

    public void SetFullscreenMode(bool isOn) => options.SetFullscreenMode(isOn);

    public void MusicSliderChange(int position)
    {
        // The cast keeps the fraction: position 7 gives 0.35, where integer division would give 0
        // for every position below 20.
        sound.MusicSliderChange((float)position / volumeSteps);
        Redraw();
    }

    public void EffectsSliderChange(int position)
    {
        sound.EffectsSliderChange((float)position / volumeSteps);
        Redraw();
    }

    public void WalletChange()
    {
        if (Blockchain.byDefault.wallets.Count > 1)
            ui.ScreenShow(ui.popups.walletChoose);
    }

    /// <summary>A stored value that no slider position stands for would be a setting that the player cannot see.</summary>
    static int Offered(Dictionary<int, int> positions, int value, int fallback) =>
        positions.ContainsValue(value) ? value : fallback;

    /// <summary>The first position that stands for the value, or position 0 when none does.</summary>
    static int PositionOf(Dictionary<int, int> positions, int value) =>
        positions.FirstOrDefault(entry => entry.Value == value).Key;

    static void Apply()
    {
        var graphics = options.graphics;
        // An unlisted value is replaced in the options too, though not saved here: a stored frame
        // limit of 60 becomes -1, which is position 6.
        Quality.antiAliasing = graphics.antiAliasing = Offered(antiAliasingDict, graphics.antiAliasing, 0);
        App.targetFrameRate = graphics.fpsLimit = Offered(fpsLimitDict, graphics.fpsLimit, noLimit);
        Quality.shadows = graphics.shadows;
        options.game.onLightUI.Raise();
    }

    /// <summary>
    /// Writes through the reference into the options field. An unchanged value skips the save but
    /// is still returned, so the caller can assign it to the engine either way.
    /// </summary>
    T Store<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            options.Save();
        }
        Redraw();
        return value;
    }
}
