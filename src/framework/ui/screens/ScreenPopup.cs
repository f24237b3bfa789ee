/*
 * Shows a title, a message, an optional picture and an optional button, all read from the
 * parameters the screen was opened with. Init fills the widgets that Build creates and stores the
 * caller's action, which a click or the Enter key later runs through OnMainButton.
 */
namespace Zet;

/// <summary>The common message popup, opened through <see cref="UI.ShowPopup"/>.</summary>
public sealed class ScreenPopup : Screen
{
    Label titleText = null!, mainText = null!;
    Image mainImage = null!;
    CustomButton mainButton = null!;
    Action? buttonAction;

    public ScreenPopup() => settings = Settings.Popup();

    public override void Init()
    {
        if (!isOpening)
            return;
        // Both texts are required: without either, the method returns before touching any widget,
        // so the previous content and action stay.
        if (Parameter<object>("titleText") is not { } title || Parameter<object>("mainText") is not { } message)
        {
            LogError("ScreenPopup - param cant be null");
            return;
        }
        // The same words told again while they are in sight would be redrawn with no sign that anything was told.
        var isRepeated = status == Status.Showed && isCurrent && (titleText.text, mainText.text) == ($"{title}", $"{message}");
        (titleText.text, mainText.text) = ($"{title}", $"{message}");
        if (isRepeated)
        {
            Blink.Run(titleText);
            Blink.Run(mainText);
        }
        mainImage.sprite = Parameter<Sprite>("mainImage");
        mainImage.active = mainImage.sprite is not null;
        // Without a buttonText the button is hidden, which also makes OnEnterKey do nothing.
        mainButton.active = Parameter<object>("buttonText") is not null;
        mainButton.text = $"{Parameter<object>("buttonText")}";
        // Assigned even when null, so an action from an earlier opening cannot run again.
        buttonAction = Parameter<Action>("buttonAction");
    }

    public override void OnEnterKey()
    {
        if (mainButton.active)
            OnMainButton();
    }

    public void OnMainButton() => buttonAction?.Invoke();

    protected override Widget Build() => Popup(titleText = Title(),
        mainImage = Icon(size: 64).Centered(),
        mainText = Paragraph(),
        mainButton = PrimaryButton(null, OnMainButton).Margin(new(0, Theme.step, 0, 0)));
}
