namespace Zet;

/// <summary>The busy card. While it is up, no click or key reaches the screens.</summary>
public sealed class Loader : KeyTrap
{
    // Most requests are answered sooner, and the card would only flash.
    const float delay = 0.2f;

    public Loader()
    {
        active = false;
        var card = Panel(new Spinner(36), mainText).Pad(Theme.screenMargin).MaxWidth(420).Centered();
        // Opaque: the card often stands on the popup that is sending, and that popup's text would show through.
        card.fill = Theme.solidPanel.WithAlpha(1);
        Add(new Box(card) { fill = Theme.space.WithAlpha(0.4f) });
    }

    public Label mainText { get; } = Paragraph().CenterText().Margin(new(0, Theme.step, 0, 0));

    public bool isShown => active;

    /// <summary>Changes nothing while the card is up, not even the text.</summary>
    public void Show(string? text = null)
    {
        if (isShown)
            return;
        (active, alpha) = (true, 0);
        KillTweens();
        FadeTo(1, delay).Delayed(delay);
        (mainText.text, mainText.active) = (text ?? "", !text.IsEmpty());
        if (mainText.active)
            Core.ui.overlay.ON(OverlayLevel.High, 0.2f);
    }

    public void Hide()
    {
        if (!isShown)
            return;
        active = false;
        if (Core.ui.current is not { settings.isOverlay: true })
            Core.ui.overlay.OFF();
    }
}
