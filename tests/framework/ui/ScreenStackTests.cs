/*
 * Tests the stack of screens and popups: what stays visible, what Escape returns to, and how
 * requests behave during a transition. The constructor registers four Probe screens before ui.Init
 * and opens home, so home is at the bottom. Probes note their lifecycle calls in order, and tests
 * compare these lists with the state of the UI. Show and Escape each advance a second so that the
 * transition ends before the next step.
 */
using Zet;

namespace Tests;

public sealed class ScreenStackTests : IDisposable
{
    readonly Player player = new();
    readonly UI ui;
    readonly Probe home, list, planet, popup;

    public ScreenStackTests()
    {
        Core.ui = ui = Scene.Create(new UI());
        (home, list, planet) = (Add(Screen.Settings.Scene()), Add(Screen.Settings.Page()), Add(Screen.Settings.Scene()));
        popup = Add(Screen.Settings.Popup());
        ui.Init();
        Show(home);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_popup_leaves_the_screen_in_view_and_refreshes_it_on_closing()
    {
        Show(popup);
        Assert.True(home.view.isLive && ui.blur.isON && ui.overlay.isON);
        Assert.Equal(1, ui.overlay.intensity, 0.01);

        // A click near the corner, outside the popup, closes it.
        player.ClickAt(new(5, 5));
        player.Advance(1);
        // Coming back runs Init as a refresh, with no second "after" call.
        Assert.Equal(["open", "after", "background", "refresh"], home.calls);
        Assert.Equal(["open", "after", "reset"], popup.calls);
        Assert.False(ui.blur.isON || ui.overlay.isON);
    }

    [Fact]
    public void A_screen_opened_from_a_popup_hides_both_and_the_way_back_restores_both()
    {
        Show(popup);
        Show(planet);
        Assert.False(home.view.isLive || popup.view.isLive);

        Escape();
        Assert.True(home.view.isLive && popup.isCurrent);
        Assert.Equal("refresh", popup.calls[^2]);
    }

    [Fact]
    public void A_popup_that_is_opened_again_moves_to_the_top_and_loses_no_screen()
    {
        // The second popup request moves the existing entry above planet, leaving home, planet,
        // popup. Two Escapes therefore end at home.
        foreach (var screen in new[] { popup, planet, popup })
            Show(screen);
        Assert.True(planet.view.isLive);

        Escape();
        Assert.True(planet.isCurrent);
        Escape();
        Assert.True(home.isCurrent && home.view.isLive);
    }

    [Fact]
    public void Escape_always_reaches_the_bottom_and_closing_that_restarts()
    {
        // Escape from planet now leads to list, whatever was opened before it. Despite the eight
        // visits below, two steps reach home.
        planet.settings.fixedPrevious = list;
        foreach (var screen in new[] { list, planet, list, planet, home, planet, list, planet })
            Show(screen);
        Escape();
        Escape();
        Assert.True(home.isCurrent);

        var restarts = 0;
        ui.onLastScreenClosed += () => restarts++;
        Escape();
        // The stack is already empty, so this press must not report a second restart.
        Escape();
        Assert.Equal((1, null), (restarts, ui.current));
    }

    [Fact]
    public void A_transition_drops_requests_unless_they_ask_to_wait()
    {
        var calledBack = false;
        ui.ScreenShow(list);
        // Arrives during list's transition and is dropped: planet is never initialized, yet the
        // callback still runs so that the caller is not left waiting.
        ui.ScreenShow(planet, null, () => calledBack = true);
        // WhenIdle holds the popup back until the transition is over, so it is not dropped.
        ui.WhenIdle(() => ui.ShowPopup("Error", "Lost", buttonText: "Retry", buttonAction: () => ui.ScreenClose()));
        player.WaitFor("Lost");
        player.Advance(1);
        Assert.True(calledBack);
        Assert.Empty(planet.calls);

        ui.loader.Show("Syncing the profile of a player whose name is long enough to wrap");
        player.Look("loader");
        // Enter would press the popup's button, but the loader must swallow it. The same key works
        // once the loader is hidden.
        player.Press(Key.Enter);
        player.Advance(1);
        Assert.True(ui.commonPopup.isCurrent);
        ui.loader.Hide();
        player.Press(Key.Enter);
        player.Until(() => list.isCurrent, 1);
    }

    [Fact]
    public void A_screen_that_throws_neither_blocks_the_stack_nor_logs_its_parameters()
    {
        (player.allowsExceptions, list.throws, Core.build.debugLevel) = (true, true, BuildSettings.DebugLevel.Debug);
        ui.ScreenShow(list, new Dictionary<string, object?> { ["sign"] = "0xsecret" });
        player.Advance(1);
        Escape();

        Assert.True(home.isCurrent && !ui.isBlock);
        Assert.Contains(player.log, entry => entry.text.StartsWith("UI - Open - Probe. Init params"));
        Assert.DoesNotContain(player.log, entry => entry.text.Contains("0xsecret"));
    }

    [Fact]
    public void A_screen_that_slides_in_pushes_the_one_below_out_the_other_side()
    {
        var sliding = Add(Screen.Settings.Scene() with { anim = Screen.Animation.MoveLeftRight, animationTime = 1 });
        // This screen is registered after ui.Init has run, so it is set up by hand.
        sliding.Setup();
        ui.ScreenShow(sliding);
        player.Until(() => home.view.position.X < 0, 1);
        player.Until(() => sliding.view.position.X > 1000, 1);
        player.Until(() => !ui.isBlock, 2);
        // Both views must end at the origin, or home would be off screen when shown again.
        Assert.Equal((Vector3.Zero, Vector3.Zero), (home.view.position, sliding.view.position));
    }

    Probe Add(Screen.Settings settings) => ui.Register(new Probe(settings));

    void Show(Screen screen)
    {
        ui.ScreenShow(screen);
        player.Advance(1);
    }

    void Escape()
    {
        player.Press(Key.Escape);
        player.Advance(1);
    }

    sealed class Probe : Screen
    {
        public readonly List<string> calls = [];
        public bool throws;

        public Probe(Settings settings) => this.settings = settings;

        /// <summary>
        /// Init runs both on opening and on return, and isOpening tells the two apart.
        /// </summary>
        public override void Init() => Note(isOpening ? "open" : "refresh");

        public override void AfterInit() => Note("after");

        public override void Background() => Note("background");

        public override void Reset() => Note("reset");

        protected override Widget Build() => settings.modal ? Page(Kit.Title()) : Popup(Kit.Title());

        /// <summary>
        /// When throws is set, the exception leaves before Add runs, so nothing is noted.
        /// </summary>
        void Note(string call) => calls.Add(throws ? throw new InvalidOperationException(call) : call);
    }
}
