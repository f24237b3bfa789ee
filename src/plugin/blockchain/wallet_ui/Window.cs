namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>A window of the in-game wallet. One is shown at a time, and closing it walks back one step.</summary>
public abstract class Window : VekDialog
{
    protected Window() => active = false;

    public static Window? current => UI.instance.Exists() ? ui.trail.LastOrDefault() : null;

    public bool isOpened => active;

    protected static UI ui => UI.instance;

    protected static VekWallet wallet => VekWallet.instance;

    protected static bool isChoosing => ui.mode == UI.Mode.AccountChoose;

    /// <summary>Without data the window comes back as it was left.</summary>
    public virtual void Open(JsonDict? data = null)
    {
        var covered = current;
        // A window has one place in the trail, so walking back can never go round in a circle.
        ui.trail.Remove(this);
        ui.trail.Add(this);
        if (covered != this)
            covered?.Hide();
        // Hiding a window can raise an error, which is then on top.
        active = current == this;
    }

    /// <summary>The data goes on to the window that comes back.</summary>
    public virtual void Close(JsonDict? data = null)
    {
        var wasCurrent = current == this;
        ui.trail.Remove(this);
        Hide();
        if (wasCurrent)
            current?.Open(data);
    }

    public override void CloseButton_OnClick() => Close();

    protected static T? Read<T>(JsonDict? data, string key) where T : class => data?.GetValueOrDefault(key) as T;

    /// <summary>Answers the wallet's account choice, and closes the list with all that was opened from it.</summary>
    protected static void Choose(Account? account)
    {
        (ui.selectedAccount, ui.mode) = (account, UI.Mode.None);
        foreach (var window in ui.trail.SkipWhile(window => window != ui.windows.accounts).ToList())
            window.Close();
    }

    /// <summary>The window was closed, or another has taken its place for a while.</summary>
    protected virtual void OnHidden() { }

    void Hide()
    {
        if (!active)
            return;
        active = false;
        OnHidden();
    }
}
