/*
 * Covers how the player's options are stored, loaded and repaired, and how they combine with the
 * build's debug level to filter the log. Options go through the "options" key of Preferences as
 * JSON, and app.log collects what is written.
 */
using Zet.Astravel;
using static Zet.BuildSettings;

namespace Tests;

public sealed class OptionsTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Saved_choices_outlive_a_restart_and_replace_unsaved_ones()
    {
        var before = new Options { game = { planetFilter = PlanetFilter.myPlanets }, sound = { musicVolume = 0.25f } };
        before.TutorialShowed(Tutorial.Step.ChooseWallet);
        app.RestartEngine();

        var heard = 0;
        // lightUI is set but not saved, so loading must turn it off again. The handler is no
        // stored value and must survive the load, as the count of 1 shows.
        var options = new Options { game = { lightUI = true, onLightUI = () => heard++ } };
        options.onLoaded += () => options.game.onLightUI?.Invoke();
        options.Load();

        Assert.Equal((PlanetFilter.myPlanets, 0.25f, false),
            (options.game.planetFilter, options.sound.musicVolume, options.game.lightUI));
        Assert.True(options.IsTutorial(Tutorial.Step.ChooseWallet));
        Assert.Equal(1, heard);
        // Tutorial steps are stored as numbers, not names.
        Assert.Contains("\"tutorialSteps\":[2]", Preferences.GetString("options"));
    }

    /// <summary>
    /// Text that is cut off or no object is dropped whole, so push keeps its default of true. In
    /// the other rows only the bad members fall back to defaults, and push is still read as false.
    /// 1e40 is too large for a float.
    /// </summary>
    [Theory]
    [InlineData("{\"push\":fal", true)]
    [InlineData("[1]", true)]
    [InlineData("""{"sound":null,"tutorialSteps":null,"game":{"planetFilter":77,"gridVisibility":"no"},"push":false}""", false)]
    [InlineData("""{"sound":{"musicVolume":1e40},"graphics":{"fpsLimit":1e10},"push":false}""", false)]
    public void Damaged_options_are_skipped_and_the_sound_ones_kept(string stored, bool push)
    {
        Preferences.Set("options", stored);
        var options = new Options();
        options.Load();

        Assert.Equal((push, PlanetFilter.allPlanets, true),
            (options.push, options.game.planetFilter, options.game.gridVisibility));
        Assert.True(options.sound.isMusic);
        Assert.Empty(options.tutorialSteps);
        // One warning per load, even when several members are damaged.
        Assert.Equal(LogType.Warning, Assert.Single(app.log).type);
    }

    /// <summary>
    /// Each level adds to the one before it, and the player's switch takes away only the debug
    /// line.
    /// </summary>
    [Theory]
    [InlineData(DebugLevel.None, false, "")]
    [InlineData(DebugLevel.Error, false, "{e} w")]
    [InlineData(DebugLevel.Release, false, "{e} w i0.5")]
    [InlineData(DebugLevel.Debug, false, "{e} w i0.5 d")]
    [InlineData(DebugLevel.Debug, true, "{e} w i0.5")]
    public void The_debug_level_and_the_players_switch_decide_what_is_logged(DebugLevel level, bool logsOff, string written)
    {
        Core.build.debugLevel = level;
        Core.options = new Options { debug = { logsOFF = logsOff } };

        // Without arguments the braces must come out unchanged, not be treated as a format.
        Core.LogError("{e}");
        Core.LogWarning("w");
        Core.Log("i{0}", 0.5);
        Core.LogDebug("d");

        Assert.Equal(written, string.Join(' ', app.log.Select(entry => entry.text)));
    }
}
