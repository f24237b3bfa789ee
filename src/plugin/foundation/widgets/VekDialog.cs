namespace Vek;

/// <summary>A modal window of the plugin. It takes every key: Escape closes it, and Enter presses its main button.</summary>
public abstract class VekDialog : KeyTrap
{
    protected readonly Label titleText = Title();

    protected VekDialog() => closeButton = new VekButton(ButtonStyle.quiet, "close", CloseButton_OnClick, Icons.Close).IconOnly();

    protected VekButton closeButton { get; }

    protected VekButton? mainButton { get; set; }

    public abstract void CloseButton_OnClick();

    /// <summary>An icon and a text on a band of its colour.</summary>
    internal static Box Notice(Sprite icon, Color color, Label text, params ReadOnlySpan<Widget> actions) =>
        new(Row([Icon(icon, 20).Tinted(color), text.Wrapped().Sized(Theme.textSize - 1).Grow(), .. actions]).Gap(10))
        {
            fill = color.WithAlpha(0.1f),
            borderColor = color.WithAlpha(0.35f),
            radius = Theme.controlRadius,
            padding = new(12, Theme.step),
        };

    /// <summary>Builds the window. The body scrolls when it is too tall; the footer stays in sight.</summary>
    protected void Build(float width, ReadOnlySpan<Widget> body, params ReadOnlySpan<Widget> footer)
    {
        var panel = Add(Dialog(titleText, closeButton, body).Width(width));
        if (!footer.IsEmpty)
            panel.children[0].Add(Column(footer).Gap(12).Margin(new(0, 12, 0, 0)));
    }

    protected override void OnKey(Key key)
    {
        if (IsPress.esc)
            CloseButton_OnClick();
        else if (key == Key.Enter)
            mainButton?.Click();
        else if (key is Key.Up or Key.Down)
            Focus.Advance(this, backwards: key == Key.Up);
        else
            base.OnKey(key);
    }
}
