using Vek;

namespace Zet.Astravel;

/// <summary>Changes the player's name, e-mail address, referrer and choice of news.</summary>
public sealed class ScreenPopupUserEdit : PopupScreen
{
    TextInput accountInputField = null!, nicknameInputField = null!, emailInputField = null!, referrerInputField = null!;
    CustomToggle newsletterToggle = null!;
    User player = null!;

    (string name, string email, string referrer, bool newsletter) entered =>
        (nicknameInputField.text.Trim(), emailInputField.text.Trim(), referrerInputField.text.Trim(), newsletterToggle.value);

    (string name, string email, string referrer, bool newsletter) present =>
        (player.name ?? "", player.email ?? "", player.referrer ?? "", player.newsletter);

    public override void Init()
    {
        if (!isOpening || user is null)
            return;
        player = user;
        accountInputField.text = player.address;
        (nicknameInputField.text, emailInputField.text, referrerInputField.text, _) = present;
        newsletterToggle.SetValue(player.newsletter);
        OnInputValueChanged();
        nicknameInputField.Select();
    }

    public override void OnInputValueChanged() =>
        mainButton!.SetInteractable(entered.name != "" && entered.email != "" && entered != present);

    protected override Widget Build() => Popup(Title("profileEdit"),
        Field("signUpAccount", accountInputField = new() { readOnly = true, isTabStop = false }),
        Field("nickname", nicknameInputField = LineInput()),
        Field("email", emailInputField = LineInput()),
        Field("referrer", referrerInputField = LineInput("referrerPlaceholder")),
        newsletterToggle = Switch("newsletter", _ => OnInputValueChanged()),
        errorTip,
        mainButton = PrimaryButton("save", Submit)).Width(480);

    void Submit()
    {
        var (nickname, email, referrer, newsletter) = entered;
        if (email.IsValidEmail())
            Ask(server.UserSerProperties(player.address, nickname, email, referrer, newsletter), OnReply);
        else
            Refuse("emailError".Localize());
    }

    void OnReply(Download request)
    {
        if (request.Reply() is { } profile)
            Reload(profile);
        else if (request.errorMessage == Errors.nameAlreadyExists)
            Refuse("nameAlreadyTakenError".Localize());
        else if (request.errorMessage == Errors.emailAlreadyExists)
            Refuse("emailAlreadyTakenError".Localize());
    }

    void Reload(JsonDict profile)
    {
        ui.SetBusy(true);
        player.Setup(profile, planetsDownload: true, () =>
        {
            ui.SetBusy(false);
            Close();
        });
    }
}
