namespace Zet;

/// <summary>The tester's panel, folded into a button at the edge of the display. A release build never shows it.</summary>
public class DebugTools : Widget
{
    const string keyStorePrefix = "Vek.BlockchainPlugin.VekWallet.";

    readonly Widget openButton;
    readonly Widget console;
    readonly Flow tools = Column();

    public DebugTools()
    {
        active = false;
        var opener = new Button(ButtonStyle.secondary, "debugPanel", HideToggle, Icons.BugOutline).Compact().IconOnly();
        var closer = new Button(ButtonStyle.quiet, "close", HideToggle, Icons.Close).Compact().IconOnly();
        Add(openButton = Column(Fps().CenterText(), opener).Gap(2).Margin(Theme.step).At(Align.End, Align.Center));
        Add(console = Panel(Row(Section("debugPanel").Grow(), Fps(), closer), tools)
            .Width(260).Pad(12).Margin(Theme.step).At(Align.End, Align.Center).Hidden());
        AddTool("debugScreenshot", TakeScreenshot);
        AddTool("debugProgressReset", ProgressReset, ButtonStyle.danger);
    }

    public virtual void Init() => active = Core.isDebug;

    /// <summary>The console was opened.</summary>
    public virtual void Refresh() { }

    /// <summary>Unlocks everything, in a game that keeps its progress on the device.</summary>
    public virtual void ProgressMAX() { }

    /// <summary>Forgets everything stored and starts afresh. The wallet's keys stay: without them the coins are lost.</summary>
    public virtual void ProgressReset()
    {
        Preferences.DeleteWhere(key => !key.StartsWith(keyStorePrefix, StringComparison.Ordinal));
        App.Restart();
    }

    public void TakeScreenshot() => Utils.TakeScreenshot();

    public void HideToggle()
    {
        console.active = !console.active;
        openButton.active = !console.active;
        if (console.active)
            Refresh();
    }

    /// <summary>Adds a button above those that are there.</summary>
    protected void AddTool(string key, Action action, ButtonStyle? style = null) =>
        tools.Add(new Button(style ?? ButtonStyle.secondary, key, action).Compact()).siblingIndex = 0;

    static FPSWatcher Fps() => new FPSWatcher().Sized(Theme.smallSize);
}
