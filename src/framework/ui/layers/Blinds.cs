namespace Zet;

/// <summary>The invisible sheet behind a popup. A click on it is Escape.</summary>
public sealed class Blinds : Control
{
    public Blinds() => isTabStop = false;

    public void Show() => active = true;

    public void Hide() => active = false;

    protected override void OnPointerClick()
    {
        if (Core.ui.current is { view.active: true } screen)
            screen.OnEscapeKey();
    }
}
