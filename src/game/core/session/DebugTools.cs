namespace Zet.Astravel;

/// <summary>The debug panel, with trials of what a tester cannot bring up at will.</summary>
public sealed class DebugTools : Zet.DebugTools
{
    public DebugTools()
    {
        AddTool("debugParentGate", () => Core.ui.parentGate.Show(pass: null));
        AddTool("debugToast", () =>
            Core.ui.notifications.NotificationCreate($"Text{Core.RandomRange(10, 99)}", new("Text", "Text")));
    }
}
