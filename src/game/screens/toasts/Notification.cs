namespace Zet.Astravel;

/// <summary>
/// One toast: a card that slides in from the right edge, and that the player may click or dismiss. Once it has been read it
/// folds into the pile in the corner, which opens it again.
/// </summary>
public sealed class Notification : Widget
{
    public const float readingTime = 8;
    const float animTime = 0.5f;
    const string ellipsis = "...";
    const float seeThrough = 0.08f;

    static readonly Vector3 hidePosition = new(500, 0, 0);

    readonly Image icon = Icon(size: 26);
    readonly Label titleText = Section();
    readonly Label mainText = Text().Sized(Theme.textSize - 1).Wrapped(maxLines: 3);
    readonly ProgressBar progressBar = new();
    readonly CustomButton card, dismiss;
    Action? onClick;
    // Both count only while the card is whole and in sight, and nobody points at it; news starts the first anew.
    float timeShown, timeInSight;
    float leavesAfter;
    bool wasOpened;
    Job? dots;

    public Notification(string name)
    {
        this.name = name;
        var texts = Column(titleText, mainText, progressBar.Margin(new(0, 4, 0, 0))).Gap(2);
        card = new CustomButton(ButtonStyle.card with { fill = Theme.solidPanel }, Row(icon, texts.Grow()).Gap(12), Click)
        {
            padding = new(14, 12, 40, 12),
            radius = Theme.panelRadius,
            hasShadow = true,
            captionLabel = mainText,
        };
        Add(card);
        dismiss = Add(IconButton(Icons.Close, "dismiss", Hide, ButtonStyle.quiet).Compact().Margin(4).At(Align.End, Align.Start));
        isFolded = false;
    }

    /// <summary>What it says now.</summary>
    public Toast toast { get; private set; } = new("", "");

    /// <summary>It is on its way out, and no longer counts as shown.</summary>
    public bool isHiding { get; private set; }

    /// <summary>It has been there long enough to be read, and may fold away until the player asks for it.</summary>
    public bool isSeen => timeShown >= readingTime && toast.ending != Toast.Ending.Leaves;

    /// <summary>It tells of a failure that the player has neither read nor seen in the opened pile.</summary>
    public bool isAlarming => toast.isFailure && timeShown < readingTime && !wasOpened;

    // A brief toast keeps the time of its first showing, whatever news updates it.
    bool hasHadItsTime => (leavesAfter > 0 && timeInSight >= leavesAfter)
        || (toast.ending == Toast.Ending.Leaves && timeShown >= readingTime);

    /// <summary>Only its place in the pile shows.</summary>
    public bool isFolded
    {
        get => !card.active;
        set
        {
            card.active = dismiss.active = !value;
            // A folded toast takes no room, so the gap below it goes too.
            margin = value ? 0 : new Edges(0, 0, 0, Theme.step);
        }
    }

    public bool isPointed => card.isHovered || dismiss.isHovered;

    /// <summary>
    /// While a popup is up, every toast but an answer goes straight to the pile: a card left whole would lie over the popup's
    /// top right controls, and hovering it, as a player does who aims at them, stops its reading time. An answer is what the
    /// player's click there is waiting for.
    /// </summary>
    public bool MayFold(bool givesWay) => isSeen || (givesWay && !toast.isAnswer);

    /// <summary>The player has opened the pile, which shows it whole.</summary>
    public void Open() => wasOpened = true;

    public void Show(Toast news, float autoHideTime)
    {
        Setup(news);
        position = hidePosition;
        this.MoveTo(Vector3.Zero, animTime).Eased(Ease.OutBack);
        leavesAfter = autoHideTime;
    }

    public void Setup(Toast news)
    {
        // Progress alone is no news: a toast that folded away stays folded while its transaction gathers confirmations.
        if (news.title != toast.title || news.text != toast.text)
            (timeShown, wasOpened) = (0, false);
        toast = news;
        (titleText.text, mainText.text, onClick) = (news.title, news.text, news.onClick);
        (icon.sprite, icon.color, titleText.color) = (news.icon, news.color, news.color);
        (progressBar.active, progressBar.value) = (news.progress > 0, news.progress);
        (ignoresPointer, alpha) = (false, 1);
        dots?.Stop();
        if (news.title.Contains(ellipsis))
            dots = Run(CycleDots(news.title));
    }

    public void Hide()
    {
        if (isHiding)
            return;
        isHiding = ignoresPointer = true;
        FindAll<Control>().ForEach(control => control.isTabStop = false);
        if (Focus.current?.IsWithin(this) == true)
            Focus.Set(null);
        KillTweens();
        this.MoveTo(hidePosition, animTime).Eased(Ease.InBack).Then(Destroy);
    }

    protected override void OnUpdate()
    {
        if (isHiding)
            return;
        ignoresPointer = false;
        if (refusesClicks)
        {
            MakeWay();
            return;
        }
        FadeTo(1);
        // A folded card cannot be read, nor a card in a window out of sight; one under the pointer is being read or aimed at.
        if (isFolded || isPointed || !App.isInSight)
            return;
        (timeShown, timeInSight) = (timeShown + Time.delta, timeInSight + Time.delta);
        if (hasHadItsTime)
            Hide();
    }

    // Toasts float above the loader and the wallet's windows, under which no screen may change.
    internal static bool refusesClicks => Focus.trap is not null || Core.ui.isBlock;

    /// <summary>A popup is up, whose controls the toasts' column would cover.</summary>
    internal static bool givesWay => Core.ui.current is { settings.modal: false };

    void Click()
    {
        if (!refusesClicks)
            onClick.Raise();
    }

    /// <summary>
    /// While a click on it would do nothing, a toast lets the pointer through to the window below, and clears out of sight
    /// while the pointer is over it: it may cover that window's close button.
    /// </summary>
    void MakeWay()
    {
        ignoresPointer = true;
        FadeTo(bounds.Contains(FromPixels(Input.mousePosition)) ? seeThrough : 1);
    }

    void FadeTo(float target) => alpha = Mathf.MoveTowards(alpha, target, Time.delta / Theme.hoverTime);

    Routine CycleDots(string title)
    {
        for (var count = 1; ; count = count % ellipsis.Length + 1)
        {
            yield return Wait.Seconds(1);
            titleText.text = title.Replace(ellipsis, ellipsis[..count]);
        }
    }
}
