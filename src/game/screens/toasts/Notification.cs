namespace Zet.Astravel;

/// <summary>One toast: a card that slides in from the right edge, and that the player may click or dismiss.</summary>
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
    readonly CustomButton card;
    Action? onClick;
    Toast.Ending ending;
    float timeShown;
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
        Add(IconButton(Icons.Close, "dismiss", Hide, ButtonStyle.quiet).Compact().Margin(4).At(Align.End, Align.Start));
    }

    /// <summary>It is on its way out, and no longer counts as shown.</summary>
    public bool isHiding { get; private set; }

    public void Show(Toast toast, float autoHideTime)
    {
        Setup(toast);
        position = hidePosition;
        this.MoveTo(Vector3.Zero, animTime).Eased(Ease.OutBack);
        if (autoHideTime > 0)
            After(autoHideTime, Hide);
    }

    public void Setup(Toast toast)
    {
        (titleText.text, mainText.text, onClick) = (toast.title, toast.text, toast.onClick);
        (icon.sprite, icon.color, titleText.color) = (toast.icon, toast.color, toast.color);
        (progressBar.active, progressBar.value) = (toast.progress > 0, toast.progress);
        (ending, timeShown, ignoresPointer, alpha) = (toast.ending, 0, false, 1);
        dots?.Stop();
        if (toast.title.Contains(ellipsis))
            dots = Run(CycleDots(toast.title));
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

    // A toast lies over controls, so one that has nothing more to say must not stay in the way.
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
        if (ending == Toast.Ending.None)
        {
            FadeTo(1);
            return;
        }
        timeShown += card.isHovered ? 0 : Time.delta;
        if (timeShown < readingTime)
        {
            FadeTo(1);
            return;
        }
        if (ending == Toast.Ending.Leaves)
        {
            Hide();
            return;
        }
        ignoresPointer = Core.ui.current is { settings.modal: false };
        FadeTo(ignoresPointer ? 0 : 1);
    }

    // Toasts float above the loader and the wallet's windows, under which no screen may change.
    bool refusesClicks => Focus.trap is not null || Core.ui.isBlock;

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
