namespace Vek;

/// <summary>The button of the plugin's own windows.</summary>
public class VekButton : Button
{
    const float tickTime = 1.2f;

    public VekButton(ButtonStyle style, string? key, Action? onClick, Sprite? icon = null) : base(style, key, onClick, icon) { }

    public VekButton(ButtonStyle style, Widget content, Action? onClick) : base(style, content, onClick) { }

    public static VekButton Primary(string? key, Action onClick) => new(ButtonStyle.primary, key, onClick);

    public static VekButton Secondary(string? key, Action onClick, Sprite? icon = null) =>
        new(ButtonStyle.secondary, key, onClick, icon);

    /// <summary>A small icon whose caption is its hover tip.</summary>
    public static VekButton Tool(string key, Sprite icon, Action? onClick) =>
        new VekButton(ButtonStyle.quiet, key, onClick, icon).Compact().IconOnly()
            .With(button => button.iconImage.width = button.iconImage.height = 18);

    /// <summary>Shows a tick for a moment after copying. Without an action it copies the input that it stands in.</summary>
    public static VekButton Copying(string key, Action? copy = null)
    {
        var button = Tool(key, Icons.ContentCopy, copy);
        if (copy is null)
            button.Attach(new CopyButton());
        button.onClick += () =>
        {
            button.SetIcon(Icons.Check);
            Tween.Value(button, 0, 1, tickTime, _ => { }).Then(() => button.SetIcon(Icons.ContentCopy));
        };
        return button;
    }

    /// <summary>Acts as a click would, so not while the button is hidden or disabled.</summary>
    public void Click()
    {
        if (isLive && interactable)
            OnPointerClick();
    }
}
