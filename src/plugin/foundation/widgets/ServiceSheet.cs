namespace Vek;

/// <summary>A screen of an outside service. It is shown from its first question until it is disposed.</summary>
abstract class ServiceSheet : VekDialog, IDisposable
{
    readonly Label errorText = Text().With(label => label.isRich = false);
    readonly Spinner spinner = new(20);
    readonly VekButton cancelButton;
    readonly Widget errorNotice;
    readonly (string name, Sprite? icon) service;
    bool isAsking;

    protected ServiceSheet(string serviceName, Sprite? serviceIcon)
    {
        service = (serviceName, serviceIcon);
        errorNotice = Notice(Icons.AlertCircleOutline, Theme.error, errorText).Hidden();
        cancelButton = VekButton.Secondary("cancel", CloseButton_OnClick);
        mainButton = VekButton.Primary(null, () => Decide(true));
        Add(new Backdrop { blur = 14, shade = 0.45f, isStill = true });
    }

    /// <summary>The player's last decision.</summary>
    public bool isAccepted { get; private set; }

    protected virtual bool isComplete => true;

    /// <summary>Waits for the player's decision. After it the sheet is busy until the next question.</summary>
    public Wait Ask()
    {
        if (parent is null)
            Scene.root.Add(new Canvas(Canvas.walletOrder, this));
        SetAsking(true);
        OnAsking();
        return Wait.Until(() => !isAsking);
    }

    /// <summary>The text of a string-table key, or any other text as it is; null hides the error.</summary>
    public void ShowError(string? error) =>
        (errorNotice.active, errorText.text) = (error is not null, Localization.GetOrKey(error) ?? "");

    public override void CloseButton_OnClick() => Decide(false);

    public void Dispose() => parent?.Destroy();

    protected static Label Plain(Label label, string text) => label.With(plain => (plain.isRich, plain.text) = (false, text));

    /// <summary>Builds the sheet under the service's name and a line about the account.</summary>
    protected void BuildSheet(float width, Label accountLine, params ReadOnlySpan<Widget> body)
    {
        var icon = Icon(service.icon, 36);
        var brand = Row(icon, Column(Plain(Text().Medium(), service.name), accountLine).Gap(2).Grow(), spinner).Gap(12);
        Build(width, [brand, Divider().Margin(0), .. body], errorNotice, Row(cancelButton.Grow(), mainButton!.Grow()).Gap(12));
    }

    protected virtual void OnAsking() { }

    protected void UpdateMainButton() => mainButton!.SetInteractable(isAsking && isComplete);

    void Decide(bool accepts)
    {
        if (!isAsking)
            return;
        isAccepted = accepts;
        ShowError(null);
        SetAsking(false);
    }

    void SetAsking(bool value)
    {
        (isAsking, spinner.active) = (value, !value);
        cancelButton.SetInteractable(value);
        closeButton.SetInteractable(value);
        UpdateMainButton();
    }
}
