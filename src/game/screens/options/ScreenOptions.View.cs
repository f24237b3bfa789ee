/*
 * Builds the four option panels and copies the stored options into their controls. The controls
 * report changes to handlers of this class or to Localization, and Redraw is the way back: it
 * reads the options, language, version and wallet anew and sets each control from them. Build has
 * to come first, because it assigns the fields that Redraw writes to.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

// The controls, which only ever show what is stored.
public sealed partial class ScreenOptions
{
    Label languageText = null!, versionText = null!, walletText = null!;
    Image walletImage = null!;
    CustomButton walletButton = null!;
    SliderRow antiAliasingSlider = null!, fpsLimitSlider = null!, musicSlider = null!, effectsSlider = null!;
    CustomToggle shadowsToggle = null!, lightUIToggle = null!, ingameNotificationsToggle = null!, fullscreenToggle = null!;
    Widget fullscreenMode = null!;

    protected override Widget Build() => Page(ScreenTitle("navigationOptions"),
        Scroll(Tiles(520, GamePanel(), GraphicsPanel(), WalletPanel(), SoundPanel()).With(grid => grid.maxColumns = 2)).Grow(),
        versionText = Note().CenterText());

    /// <summary>
    /// The heading row is put before the given rows, and all are stacked in one panel with the same
    /// gap.
    /// </summary>
    static Box Group(Sprite icon, string key, params ReadOnlySpan<Widget> rows) =>
        Panel(Column([Row(Icon(icon).Tinted(Theme.accent), Heading(key)).Gap(10), .. rows]).Gap(12));

    /// <summary>
    /// The zero gap ties the note to its own row, while the group's wider gap separates it from the
    /// next option.
    /// </summary>
    static Flow Explained(Widget row, string key) =>
        Column(row, Note(key).Sized(Theme.smallSize).Wrapped().Margin(new(0, -4, 0, 0))).Gap(0);

    /// <summary>
    /// The volume is a fraction: 0.35 shows as "35%" and stands at 0.35 of volumeSteps, which is
    /// also the upper end of both sliders. At zero, null is passed in place of a percentage.
    /// </summary>
    static void ShowVolume(SliderRow row, float volume) =>
        row.Show(Utils.Round(volume * volumeSteps), volume > 0 ? $"{Utils.Round(volume * 100)}%" : null);

    /// <summary>
    /// The arrows only switch the language in Localization; the name between them changes when
    /// Redraw runs.
    /// </summary>
    Box GamePanel() => Group(Icons.Tune, "optionsGame",
        Row(Text("language").Grow(), Row(
            IconButton(Icons.ChevronLeft, "previousLanguage", Localization.SetPreviousLanguage).Compact(),
            languageText = Text().Medium().CenterText().Grow(),
            IconButton(Icons.ChevronRight, "nextLanguage", Localization.SetNextLanguage).Compact()).Width(220))
                .Height(58),
        Divider(),
        Explained(lightUIToggle = Switch("lightUI", SetLightUI), "lightUIDescription"),
        Divider(),
        Explained(ingameNotificationsToggle = Switch("ingameNotifications", SetIngameNotifications),
            "ingameNotificationsDescription"));

    Box WalletPanel() => Group(Icons.Wallet, "wallet",
        Well(Row(walletImage = Icon(size: 28), walletText = Text().Medium().Grow(),
            walletButton = SecondaryButton("walletChange", WalletChange).Compact()).Gap(12)),
        Note("walletChangeDescription").Sized(Theme.smallSize).Wrapped(),
        LinkButton("networkWrongQuestion", () => ui.ScreenShow(ui.popups.networkWrong)).At(Align.Start));

    /// <summary>
    /// The divider and the switch for fullscreen share one widget, so that both can be shown or
    /// hidden together.
    /// </summary>
    Box GraphicsPanel() => Group(Icons.Monitor, "optionsGraphics",
        Explained(antiAliasingSlider = new("antiAliasing", new(0, 3, AntiAliasingChange)), "antiAliasingDescription"),
        Divider(),
        Explained(fpsLimitSlider = new("fpsLimit", new(1, 6, FPSLimitChange)), "fpsLimitDescription"),
        Divider(),
        Explained(shadowsToggle = Switch("shadows", SetShadows), "shadowsDescription"),
        fullscreenMode = Column(Divider(), Explained(fullscreenToggle = Switch("fullscreen", SetFullscreenMode),
            "fullscreenDescription")).Gap(12));

    Box SoundPanel() => Group(Icons.VolumeHigh, "optionsSound",
        musicSlider = new("music", new(0, volumeSteps, MusicSliderChange)),
        effectsSlider = new("soundEffects", new(0, volumeSteps, EffectsSliderChange)));

    void Redraw()
    {
        // While the screen is inactive nothing is copied, so it has to be redrawn once it is
        // active again.
        if (!node.active)
            return;
        var (samples, frames) = (options.graphics.antiAliasing, options.graphics.fpsLimit);
        // The slider counts positions, not samples, so PositionOf looks the stored value up in the
        // table. Four samples are labelled "x4", and zero passes null for the label.
        antiAliasingSlider.Show(PositionOf(antiAliasingDict, samples), samples > 0 ? $"x{samples}" : null);
        // The same translation for the frame limit: 60 is labelled "60", and zero or less passes
        // null.
        fpsLimitSlider.Show(PositionOf(fpsLimitDict, frames), frames > 0 ? $"{frames}" : null);
        ShowVolume(musicSlider, options.sound.musicVolume);
        ShowVolume(effectsSlider, options.sound.effectsVolume);
        shadowsToggle.SetValue(options.graphics.shadows);
        fullscreenToggle.SetValue(options.isFullscreen);
        lightUIToggle.SetValue(options.game.lightUI);
        ingameNotificationsToggle.SetValue(options.ingameNotifications);
        languageText.text = Localization.GetOrKey($"{Localization.language}");
        versionText.text = "version".Localize(build.version);

        // Read anew on each redraw, since the wallet can be changed from this screen. Without one,
        // the text says so and the icon is hidden.
        var wallet = Blockchain.byDefault.wallet;
        walletText.text = wallet?.nameToView ?? "none".Localize();
        (walletImage.sprite, walletImage.active) = (wallet?.iconWhite, wallet is not null);
        // With a single wallet there is nothing to change to.
        walletButton.active = Blockchain.byDefault.wallets.Count > 1;
    }
}
