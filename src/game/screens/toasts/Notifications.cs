namespace Zet.Astravel;

/// <summary>
/// The toasts in the top right corner. Each has a name, under which later news replaces its texts. A toast that has been read
/// folds into the pile at the end of the title row, so that it keeps no control from the player, and over a popup every toast
/// does so at once; pointing at the pile, or tabbing to it, opens every folded toast until the pointer has left them.
/// </summary>
public sealed partial class Notifications : Flow
{
    public const float briefTime = 5;
    const int max = 4;
    // Long enough for the pointer to cross from the pile to the cards below it.
    const float openingTime = 0.4f;

    readonly Flow cards = Column().Gap(0);
    float openFor;

    public Notifications() : base(isRow: false)
    {
        this.Width(340).Margin(Theme.screenMargin).At(Align.End, Align.Start);
        pile = Add(new ToastPile(() => openFor = openingTime).At(Align.End).Hidden());
        Add(cards);
    }

    public ToastPile pile { get; }

    /// <summary>The toasts shown, oldest first.</summary>
    public List<Notification> notifications => [.. cards.children.OfType<Notification>().Where(toast => !toast.isHiding)];

    /// <summary>Shown toasts and those still sliding away.</summary>
    public bool isEmpty => cards.children.Count == 0;

    /// <summary>The height from the top of the corner that the cards keep clear of, for the hint window there.</summary>
    public float clearance { get; set; }

    /// <summary>The width that the pile takes from the end of the title row.</summary>
    public float pileWidth => pile.active ? pile.OuterWidth() + Theme.step : 0;

    /// <summary>Shows a toast, or updates the one of that name, which keeps its first time of hiding. 0 is never.</summary>
    public void NotificationCreate(string name, Toast toast, float autoHideTime = 0)
    {
        if (Core.options.ingameNotifications)
            ShowToast(name, toast, autoHideTime);
    }

    /// <summary>False when no toast of that name is shown.</summary>
    public bool NotificationUpdate(string name, Toast toast)
    {
        var shown = Named(name);
        shown?.Setup(toast);
        return shown is not null;
    }

    public bool NotificationHide(string name)
    {
        var shown = Named(name);
        shown?.Hide();
        return shown is not null;
    }

    public void Clear()
    {
        cards.DestroyChildren();
        pile.active = false;
    }

    // Every frame, so it allocates nothing: the idle galaxy is measured for that.
    protected override void OnUpdate()
    {
        var givesWay = Notification.givesWay;
        var isHeld = pile.button.isHovered || Focus.current?.IsWithin(this) == true;
        var toasts = cards.children;
        // Only a column that the player opened stays open under the pointer: over a popup, a toast may arrive right where
        // the player is aiming, and it must not hold itself open there.
        for (var i = 0; openFor > 0 && i < toasts.Count; i++)
            isHeld |= toasts[i] is Notification { isHiding: false, isFolded: false, isPointed: true } toast
                && toast.MayFold(givesWay);
        openFor = isHeld ? openingTime : Math.Max(0, openFor - Time.delta);
        Fold(givesWay);
        pile.ignoresPointer = Notification.refusesClicks;
        cards.position.Y = Math.Max(0, Math.Max(clearance, CloserClearance(givesWay)) - cards.frame.y);
    }

    /// <summary>
    /// The height that the cards keep clear of over a popup: below the popup's close control, wherever the column would lie
    /// over it, so that the way out of the popup stays in sight while the player reads the opened pile.
    /// </summary>
    float CloserClearance(bool givesWay)
    {
        if (!givesWay || Core.ui.current is not { } popup)
            return 0;
        var (state, column, below) = (drawState, cards.pixelRect, 0f);
        var closers = popup.closeButtons;
        for (var i = 0; i < closers.Count; i++)
        {
            if (closers[i] is not { isLive: true } closer)
                continue;
            var rect = closer.pixelRect;
            if (rect.right > column.x && rect.x < column.right)
                below = Math.Max(below, (rect.bottom - state.offset.Y) / state.scale + Theme.step);
        }
        return below;
    }

    void Fold(bool givesWay)
    {
        var toasts = cards.children;
        (Notification? newest, Notification? failure, var folded) = (null, null, 0);
        for (var i = 0; i < toasts.Count; i++)
        {
            if (toasts[i] is not Notification { isHiding: false } toast)
                continue;
            var mayFold = toast.MayFold(givesWay);
            toast.isFolded = mayFold && openFor <= 0;
            if (mayFold && openFor > 0)
                toast.Open();
            if (mayFold)
                (newest, folded) = (toast, folded + 1);
            if (mayFold && toast.isAlarming)
                failure = toast;
        }
        // A failure that folded away unread, as all news does under a popup, must not hide behind better news.
        pile.Show((failure ?? newest)?.toast, folded);
    }

    void ShowToast(string name, Toast toast, float autoHideTime = 0)
    {
        if (NotificationUpdate(name, toast))
            return;
        if (notifications is { Count: >= max } shown)
            Leaver(shown).Hide();
        cards.Add(new Notification(name)).Show(toast, autoHideTime);
        // Before it is drawn, so that it never lies over a popup's controls for a frame.
        Fold(Notification.givesWay);
    }

    // The oldest card makes room, but an unread failure leaves last: the pile's mark would go with it.
    static Notification Leaver(List<Notification> shown) => shown.Find(toast => !toast.isAlarming) ?? shown[0];

    Notification? Named(string name) => notifications.Find(toast => toast.name == name);
}
