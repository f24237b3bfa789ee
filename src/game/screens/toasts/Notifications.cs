namespace Zet.Astravel;

/// <summary>The toasts in the top right corner. Each has a name, under which later news replaces its texts.</summary>
public sealed partial class Notifications : Flow
{
    public const float briefTime = 5;
    const int max = 4;

    public Notifications() : base(isRow: false) => this.Width(340).Margin(Theme.screenMargin).At(Align.End, Align.Start);

    /// <summary>The toasts shown, oldest first.</summary>
    public List<Notification> notifications => [.. children.OfType<Notification>().Where(toast => !toast.isHiding)];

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

    public void Clear() => DestroyChildren();

    void ShowToast(string name, Toast toast, float autoHideTime = 0)
    {
        if (NotificationUpdate(name, toast))
            return;
        if (notifications is { Count: >= max } shown)
            shown[0].Hide();
        Add(new Notification(name)).Show(toast, autoHideTime);
    }

    Notification? Named(string name) => notifications.Find(toast => toast.name == name);
}
