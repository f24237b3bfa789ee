namespace Zet.Astravel;

/// <summary>The hint window in the top right corner. A hint stays until it is closed or another takes its place.</summary>
public sealed partial class Tutorial : Widget
{
    public const float slideTime = 0.5f;

    static readonly Vector3 showPosition = Vector3.Zero, hidePosition = new(0, -140, 0);

    readonly Label mainText = Paragraph().Sized(Theme.textSize - 1);
    readonly Box window;
    float showTime;
    // A hint with parameters cannot be a label's key, so it is written again when the language changes.
    string? shownKey;
    object?[] shownParameters = [];
    // What the hint tells the player to press. While no screen shows it, as the options have no bar below, the hint
    // keeps out of sight, and it comes back with it.
    Widget? pointsAt;
    bool isAway;

    public Tutorial()
    {
        // Screens keep the right half of their title row free, and two lines of text fit into it.
        window = Add(Panel(Row(
            Icon(Icons.LightbulbOnOutline, 26).Tinted(Theme.money),
            mainText.Grow(),
            IconButton(Icons.Close, "closeHint", Hide, ButtonStyle.quiet).Compact()).Gap(12))
                .Width(536).Pad(new(16, 10, 8, 10)).Margin(new(Theme.screenMargin, Theme.step * 2))
                .At(Align.End, Align.Start).Hidden());
        (window.fill, window.borderColor, window.position) = (Theme.solidPanel, Theme.money.WithAlpha(0.6f), hidePosition);
    }

    public void Show(string key, object?[] parameters, float showTime = slideTime)
    {
        (shownKey, shownParameters, pointsAt) = (key, parameters, null);
        mainText.text = key.Localize(parameters);
        SlideIn(showTime);
    }

    public void ShowStep(Step step, float showTime = slideTime)
    {
        // By key, because the first hint is still up when a newcomer changes the language.
        (shownKey, mainText.key, pointsAt) = (null, KeyOf(step), PointsAt(step));
        SlideIn(showTime);
        options.TutorialShowed(step);
    }

    public void ShowStep(Step step, object?[] parameters)
    {
        Show(KeyOf(step), parameters);
        options.TutorialShowed(step);
    }

    public void Hide()
    {
        pointsAt = null;
        SlideOut();
    }

    void SlideOut()
    {
        if (!window.active)
            return;
        window.KillTweens();
        if (showTime > 0)
            window.MoveTo(hidePosition, showTime).Eased(Ease.InExpo).Then(() => window.active = false);
        else
            (window.position, window.active) = (hidePosition, false);
    }

    /// <summary>
    /// The toasts share the corner: the window leaves the end of the title row to their pile, and they and the error banners
    /// make way as it slides in.
    /// </summary>
    protected override void OnUpdate()
    {
        if (pointsAt is not null && pointsAt.isLive == isAway)
        {
            isAway = !isAway;
            if (isAway)
                SlideOut();
            else
                SlideIn(slideTime);
        }
        var below = window.active ? Math.Max(0, window.position.Y + window.frame.height) : 0;
        Core.ui.notifications.clearance = below;
        window.margin = window.margin with { right = Theme.screenMargin + Core.ui.notifications.pileWidth };
        var notices = Core.ui.notices.children;
        for (var i = 0; i < notices.Count; i++)
        {
            if (notices[i] is ErrorView banner)
                banner.position.Y = below;
        }
    }

    protected override void OnTextsChanged()
    {
        if (shownKey is not null)
            mainText.text = shownKey.Localize(shownParameters);
    }

    static string KeyOf(Step step) => $"tutorial{step}";

    static Widget? PointsAt(Step step) => step == Step.SignUp ? Core.ui.screens.galaxy.navigation.userButton : null;

    void SlideIn(float time)
    {
        (showTime, window.active, isAway) = (time, true, false);
        window.KillTweens();
        if (time > 0)
            window.MoveTo(showPosition, time).Eased(Ease.OutExpo);
        else
            window.position = showPosition;
    }
}
