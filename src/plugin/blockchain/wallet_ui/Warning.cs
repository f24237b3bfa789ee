namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>A warning inside a window, beside what it is about.</summary>
public sealed class Warning : Widget
{
    readonly Label mainText = Text();
    readonly VekButton mainButton;
    Action? callback;

    internal Warning()
    {
        active = false;
        mainButton = new VekButton(ButtonStyle.money, (string?)null, OnMainButton).Compact();
        Add(VekDialog.Notice(Icons.ShieldKeyOutline, Theme.money, mainText, mainButton));
    }

    /// <summary>Shows the warning at the end of a column. Without a button text it has no button.</summary>
    public void Show(string text, Widget place, string? buttonText = null, Action? callback = null)
    {
        this.callback = callback;
        (mainText.text, mainButton.text, mainButton.active) = (text, buttonText ?? "", !buttonText.IsEmpty());
        SetParent(place);
        active = true;
    }

    public void Hide() => active = false;

    public void OnMainButton()
    {
        Hide();
        callback.Raise();
    }
}
