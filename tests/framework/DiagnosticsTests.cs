/*
 * Checks three in-game aids, the error cards, the debug panel and the parent gate, plus the
 * placement of the tutorial arrow. A Player drives the real UI by clicks, keys and frames, and the
 * assertions read the widgets, preferences and opened links that result. The constructor sets up
 * localization and the translate hook before Core.ui.Init. xUnit builds a new instance per test,
 * so Core.ui is fresh each time.
 */
using System.Data;
using Zet;

namespace Tests;

public sealed class DiagnosticsTests : IDisposable
{
    readonly Player player = new();

    public DiagnosticsTests()
    {
        Vek.Localization.Init();
        Texts.translate = key => Vek.Localization.Get(key);
        Core.ui = Scene.Create(new UI());
        Core.ui.Init();
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void Errors_become_at_most_five_cards_outside_a_release_build_and_can_be_mailed()
    {
        var watcher = Core.ui.notices.Add(new ExceptionWatcher());
        Logger.Error("unseen");
        player.Frame();
        Assert.Empty(watcher.children);

        Core.build.debugLevel = BuildSettings.DebugLevel.Debug;
        AppSettings.Get<Server.Links>().supportEmail = "support@example.com";
        for (var i = 0; i < 8; i++)
        {
            // Two errors are logged before one frame, and only the second may show up on a card.
            Logger.Error("replaced");
            // The tripled braces print literal ones, so the first text is "bad {0} & more". It
            // looks like a format string and holds an ampersand, which must be escaped to stay
            // inside the mail's body.
            Logger.Error($"bad {{{i}}} & more");
            player.Frame();
        }
        player.Look("exception_cards");
        Assert.Equal(5, watcher.children.Count);
        Assert.False(player.Sees("replaced"));

        player.Click("errorReportSend");
        var mail = Assert.Single(player.host.openedLinks).OriginalString;
        Assert.Matches(@"^mailto:support@example\.com\?subject=Error%20Report%20\d{6}&body=Device[^&]*$", mail);
        Assert.Contains("Version: 1.0.0\n\nbad {0} & more\n\n", Uri.UnescapeDataString(mail));
        Assert.Equal(4, watcher.children.Count);
    }

    [Fact]
    public void The_debug_panel_resets_everything_but_the_wallets_keys()
    {
        Preferences.Set("options", "{}");
        Preferences.Set("Vek.BlockchainPlugin.VekWallet.accounts", "[]");
        var tools = Core.ui.notices.Add(new DebugTools());
        tools.Init();
        Assert.False(tools.active);

        Core.build.debugLevel = BuildSettings.DebugLevel.Error;
        tools.Init();
        player.Click("debugPanel");
        player.Look("debug_panel", settleSeconds: 2);
        Assert.True(player.Sees("20"), "The frame rate of the test's clock");
        player.Click("debugProgressReset");

        Assert.Equal(["Vek.BlockchainPlugin.VekWallet.accounts"], Preferences.keys);
        Assert.True(App.isRestartRequested);
    }

    [Fact]
    public void The_parent_gate_opens_only_to_the_right_answer_and_Escape_turns_back()
    {
        List<string> outcomes = [];
        Core.ui.parentGate.Show(() => outcomes.Add("pass"), () => outcomes.Add("block"));
        player.Look("parent_gate");
        var answer = Answer();
        // Always a wrong answer: 4 gives 5, and 9 gives 1.
        player.Click($"{answer % 9 + 1}");
        // The right answer to the first question comes too late after a wrong one, so no callback
        // may run.
        player.Click($"{answer}");
        player.Advance(2);
        Assert.Empty(outcomes);

        player.Click($"{Answer()}");
        player.Until(() => !Core.ui.parentGate.isShown);
        Core.ui.parentGate.Show(() => outcomes.Add("pass"), () => outcomes.Add("block"));
        player.Press(Key.Escape);
        player.Advance(1);
        Assert.Equal(["pass", "block"], outcomes);

        // Cuts the four characters " = ?" and lets DataTable.Compute work out the rest: "3 + 4 =
        // ?" becomes 7.
        int Answer() =>
            Deserialize.ToInt(new DataTable().Compute(player.texts.Single(text => text.EndsWith(" = ?"))[..^4], null));
    }

    [Theory]
    [InlineData(TutorialArrow.Direction.Up, 0, 50)]
    [InlineData(TutorialArrow.Direction.Right, -50, 0)]
    public void The_tutorial_arrow_stands_back_from_the_middle_of_its_target(TutorialArrow.Direction direction, float x, float y)
    {
        var target = Core.ui.notices.Add(new Widget().Width(100).Height(30).Centered());
        var arrow = new TutorialArrow().Setup(new(target, 50, direction));
        player.Frame();

        // The distance of 50 is in widget units while pixelRect is in pixels, hence the scale.
        var shift = new Vector2(x, y) * target.drawState.scale;
        Assert.Equal(target.pixelRect.center + shift, arrow.Find<Image>()!.pixelRect.center);
    }
}
