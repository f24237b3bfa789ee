/*
 * Builds one hidden banner at the top centre; Show fills and reveals it and a mouse press hides it
 * again, so a single instance serves any number of messages in turn.
 */
namespace Zet;

/// <summary>A banner with an error text. Any click takes it away.</summary>
public sealed class ErrorView : Widget
{
    readonly Label errorText = Paragraph();

    public ErrorView()
    {
        active = false;
        var banner = Panel(Row(Icon(Icons.AlertCircleOutline).Tinted(Theme.error), errorText.Grow()).Gap(12));
        (banner.fill, banner.borderColor) = (Theme.solidPanel, Theme.error);
        Add(banner.Width(560).Margin(Theme.screenMargin).At(Align.Center, Align.Start));
    }

    public bool isShown => active;

    /// <summary>
    /// Called while the banner is up, it replaces the text.
    /// </summary>
    public void Show(string text) => (errorText.text, active) = (text, true);

    public void Hide() => active = false;

    protected override void OnUpdate()
    {
        if (UI.isPress_MouseButton)
            Hide();
    }
}
