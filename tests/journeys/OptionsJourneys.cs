/*
 * Changes options through the screen, by key or in the stored preferences, and checks what reaches
 * the engine, the host and the texts. Most tests then restart the journey, since an option has to
 * work at once and again when it is read back from storage. Values that must be in place before
 * the game reads them are set with starts: false or through configure. The effects tuple reads the
 * engine itself, so a slider that moves without doing anything is noticed.
 */
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>Every option takes effect at once, and again after a restart.</summary>
public sealed class OptionsJourneys
{
    /// <summary>
    /// Reads the live values at each use, in the order anti-aliasing, frame rate, shadows, music
    /// volume, effects volume. The expected tuples below follow this order.
    /// </summary>
    static (int, int, bool, float, float) effects => (Quality.antiAliasing, App.targetFrameRate, Quality.shadows,
        Core.sound.musicSource.volume, Core.sound.effectsSource.volume);

    [Fact]
    public void Graphics_and_sound_reach_the_engine_without_the_screen_being_opened_again()
    {
        using var journey = new Journey();
        journey.Click("navigationOptions");
        journey.Look("options");
        Assert.Equal((2, -1, true, 0.4f, 0.6f), effects);

        // Slide takes positions, not values: position 2 stands for fourfold anti-aliasing and 3
        // for 30 frames. Music at 7 gives 0.35, so a step is 0.05.
        journey.Slide("antiAliasing", 2);
        journey.Slide("fpsLimit", 3);
        journey.Click("shadows");
        journey.Slide("music", 7);
        journey.Slide("soundEffects", 0);
        Assert.Equal((4, 30, false, 0.35f, 0), effects);
        Assert.Superset(new HashSet<string> { "x4", "30", "35%", "off".Localize() }, journey.texts.ToHashSet());

        journey.Restart();
        Assert.True(Quality.antiAliasing == 0, "The galaxy's stars are never smoothed");
        // Anti-aliasing is held at 0 in the galaxy, so the stored value can be seen in the engine
        // again just after a planet is visited.
        journey.VisitPlanet("Azure");
        journey.Advance(2);
        Assert.Equal((4, 30, false, 0.35f, 0), effects);
        Assert.True(Core.sound.musicSource.isPlaying);

        journey.Open(journey.ui.screens.options);
        Assert.Equal((2, false), (journey.Find<Slider>("antiAliasing").value, journey.Find<Toggle>("shadows").value));
        // Position 6 maps to a target frame rate of -1. Music at 0 is not merely silent after the
        // restart: its source does not play.
        journey.Slide("fpsLimit", 6);
        journey.Slide("music", 0);
        journey.Restart();
        Assert.Equal((-1, false), (App.targetFrameRate, Core.sound.musicSource.isPlaying));
    }

    [Fact]
    public void Stored_values_that_no_slider_offers_give_way_to_sound_ones()
    {
        // The game must not start yet, or it would have read its options before the next line
        // stores them.
        using var journey = new Journey(starts: false);
        Preferences.Set("options", """{ "graphics": { "antiAliasing": 64, "fpsLimit": 1 } }""");
        journey.Start();
        journey.Click("navigationOptions");
        // Unusable stored values are replaced on loading, in the engine too: the limit of 1
        // becomes -1, which is slider position 6.
        Assert.Equal((6, -1), (journey.Find<Slider>("fpsLimit").value, App.targetFrameRate));
        Assert.Equal(0, journey.Find<Slider>("antiAliasing").value);
    }

    [Fact]
    public void A_value_that_no_slider_offers_shows_at_the_first_position_and_stops_nothing()
    {
        using var journey = new Journey();
        journey.Click("navigationOptions");
        (Core.options.graphics.antiAliasing, Core.options.graphics.fpsLimit) = (3, 15);
        // The values were set behind the screen's back while it was open. Changing the language
        // makes it show them again, and the sliders fall back to their first positions.
        journey.Click("nextLanguage");
        Assert.Equal((0, 1), (journey.Find<Slider>("antiAliasing").value, journey.Find<Slider>("fpsLimit").value));
        // Another option still takes effect, so the odd values did not break the applying of
        // options.
        journey.Click("shadows");
        Assert.False(Quality.shadows);
    }

    [Fact]
    public void F11_and_the_switch_each_enter_and_leave_full_screen_on_any_screen_and_lose_no_typing()
    {
        using var journey = new Journey();
        journey.ExpectErrors(Errors.userNotFound);
        journey.Press(Key.F11);
        Assert.True(journey.host.isFullscreen);

        journey.BeginSignIn();
        journey.Click("Newcomer");
        journey.WaitForScreen(journey.ui.popups.userSignUp);
        journey.Click(journey.Find<TextInput>("nickname"));
        journey.Type("Ste");
        // Pressed in the middle of a word: the focus and the text must survive, so that "Ste" and
        // "lla" join up. It also leaves the full screen entered by the first press.
        journey.Press(Key.F11);
        journey.Type("lla");
        Assert.Equal((false, "Stella"), (journey.host.isFullscreen, journey.Find<TextInput>("nickname").text));
        journey.Press(Key.Escape);
        journey.WaitForScreen(journey.ui.screens.galaxy);
        Assert.False(journey.host.isFullscreen);

        journey.Click("navigationOptions");
        journey.Click("fullscreen");
        journey.Look("options_fullscreen");
        Assert.True(journey.host.isFullscreen);
        // The key has to move the switch as well. If the two fell out of step, the next two clicks
        // would not end where they began.
        journey.Press(Key.F11);
        Assert.False(journey.host.isFullscreen || journey.Find<Toggle>("fullscreen").value);
        journey.Click("fullscreen");
        journey.Click("fullscreen");
        Assert.False(journey.host.isFullscreen);
    }

    [Theory]
    [InlineData(Zet.Platform.Desktop, true)]
    [InlineData(Zet.Platform.GooglePlay, false)]
    [InlineData(Zet.Platform.iOS, false)]
    public void The_full_screen_row_is_offered_where_the_game_has_a_window(Zet.Platform platform, bool isOffered)
    {
        using var journey = new Journey(configure: () => Core.build.debugPlatform = platform);
        journey.Click("navigationOptions");
        journey.WaitForScreen(journey.ui.screens.options);
        // Gives the row time to become clickable, so that a negative result does not come from
        // looking too early.
        journey.Advance(1);
        Assert.Equal(isOffered, journey.CanClick("fullscreen"));
    }

    [Fact]
    public void The_options_and_a_popup_fit_a_window_that_a_small_screen_leaves_room_for()
    {
        using var journey = new Journey();
        // There is no assertion here: the outcome rests on Look, Click and WaitForScreen managing
        // at this window size.
        journey.Resize(new(1024, 576));
        journey.Look("galaxy_1024x576");
        journey.Click("navigationOptions");
        journey.Look("options_1024x576");
        journey.Click("networkWrongQuestion");
        journey.WaitForScreen(journey.ui.popups.networkWrong);
        journey.Look("network_details_1024x576");
    }

    [Fact]
    public void The_light_interface_and_silenced_notifications_outlast_a_restart()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        var announcements = 0;
        Core.options.game.onLightUI += () => announcements++;
        journey.Click("navigationOptions");
        journey.Click("lightUI");
        journey.Click("ingameNotifications");
        // Switching the interface announces itself once, and the click on the notifications adds
        // nothing to the count.
        Assert.Equal(1, announcements);

        journey.Restart();
        Assert.Empty(journey.ui.notifications.notifications);
        journey.Click("navigationPlanets");
        journey.WaitForPlanetList();
        // The list must have rows, or the absence of card models on the next line would prove
        // nothing.
        Assert.NotEmpty(journey.listedPlanets);
        Assert.Empty(Scene.FindAll<PlanetData>());
    }

    [Fact]
    public void The_language_changes_every_text_on_the_spot_and_is_remembered()
    {
        using var journey = new Journey(configure: () => Core.build.tutorial = true);
        // Fixes the starting language, so that one step forward leads to Russian whatever the
        // machine's own language is.
        Localization.SetLanguage(SystemLanguage.English);
        journey.Click("navigationPlanets");
        journey.WaitForPlanetList();
        journey.WaitFor("Rare planet");
        journey.Click("back");
        journey.Click("navigationOptions");
        journey.Click("nextLanguage");
        string[] translated = ["Настройки", "Русский", "Выкл.", "Нет", "Версия 1.0.0"];
        Assert.All(translated, text => Assert.True(journey.Sees(text)));
        journey.Look("options_russian");
        journey.Click("back");
        journey.WaitForScreen(journey.ui.screens.galaxy);
        journey.WaitFor("Все планеты");
        journey.WaitFor("Добро пожаловать!");
        // This list was built while the game was in English, so its existing cards have to be
        // translated as well.
        journey.Click("navigationPlanets");
        journey.WaitFor("Редкая планета");
        Assert.False(journey.Sees("Rare planet"), "The cards on show take the new language");
        journey.Click("back");

        // After the restart the texts are searched in Russian without choosing it again, which
        // shows that the language was stored.
        journey.Restart();
        journey.Click("navigationMissions");
        journey.Click("Продайте планету");
        journey.WaitFor("выставьте её на аукцион");
        journey.Click("back");
        journey.Click("Настройки");
        journey.Click("previousLanguage");
        journey.WaitFor("Version 1.0.0");
        Assert.True(journey.Sees("start an auction and wait for a buyer"), "The hint of a mission follows the language");
    }

    [Fact]
    public void Another_wallet_signs_the_player_out_and_stays_chosen()
    {
        using var journey = new Journey();
        journey.SignInAsVeteran();
        journey.Click("navigationOptions");
        journey.WaitFor("VekWallet");
        journey.Click("walletChange");
        journey.ChooseWallet(Wallet.Names.Hosted);
        journey.WaitForScreen(journey.ui.screens.options);
        Assert.Null(Core.user);
        Assert.False(journey.Sees("VekWallet"));

        journey.Restart();
        journey.Click("navigationOptions");
        journey.WaitFor(Wallet.Deserialize(Wallet.Names.Hosted)!.nameToView);
    }

    [Fact]
    public void The_network_details_can_be_copied_but_for_a_node_address_that_holds_a_secret()
    {
        using var journey = new Journey();
        journey.Click("navigationOptions");
        journey.Click("networkWrongQuestion");
        var popup = journey.WaitForScreen(journey.ui.popups.networkWrong);
        journey.Look("network_details");
        // It says what the wallet has to be switched to.
        Assert.Contains(journey.texts, text => text.Contains("yourWallet".Localize()) && text.Contains("Ethereum Test Network"));
        // The order is that of the inputs in the popup: network name, node address, chain number,
        // currency.
        Assert.Equal(["Ethereum Test Network", $"{journey.sandbox.url}/node/ethereum", "1337", "ETH"], Details());
        journey.Click("copy", journey.Find<TextInput>("networkId"));
        Assert.Equal("1337", journey.host.clipboard);

        journey.Click("close");
        // The project id is now a part of the node's address, so the address counts as secret and
        // its row disappears: four details become three. The popup is opened again to take up the
        // change.
        BlockchainSettings.current.nodeProjectId = "node/ethereum";
        journey.Open(popup);
        Assert.Equal(["Ethereum Test Network", "1337", "ETH"], Details());

        // Hidden inputs remain in the view, so they have to be filtered out by isLive.
        string[] Details() => [.. popup.view.FindAll<TextInput>().Where(input => input.isLive).Select(input => input.text)];
    }
}
