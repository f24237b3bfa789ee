/*
 * Completes a sign-up that could not be done silently, for want of an e-mail address or because
 * the address or name was taken. The opener passes the account and its signature, and optionally a
 * callback and the error that led here. Submit sends these with the typed fields to the server;
 * success closes the popup with the callback, and failure explains itself and leaves the popup
 * open for another try.
 */
namespace Zet.Astravel;

/// <summary>Asks a new player for a name and an e-mail address.</summary>
public sealed class ScreenPopupUserSignUp : PopupScreen
{
    TextInput accountInputField = null!, nicknameInputField = null!, emailInputField = null!;
    CustomToggle newsletterToggle = null!;
    Tip nameTip = null!;
    string account = "", sign = "";
    Action? callback;

    string nickname => nicknameInputField.text.Trim();

    string email => emailInputField.text.Trim();

    public override void Init()
    {
        // A later Init must not run on, as it would wipe what the player has typed.
        if (!isOpening)
            return;
        // Both values are needed for the request; without either, the fields are left as they
        // were.
        if (Parameter<string>("account") is not { } address || Parameter<string>("sign") is not { } signature)
        {
            LogError("ScreenPopupSignUp - initParams or planet cant be null");
            return;
        }
        (account, sign, callback) = (address, signature, Parameter<Action>("callback"));
        (accountInputField.text, nicknameInputField.text, emailInputField.text) = (account, "", "");
        newsletterToggle.SetValue(false);
        // Called by hand after the fields are emptied, so that the button starts out disabled.
        OnInputValueChanged();
        nicknameInputField.Select();
        if (Parameter<string>("error") is { } error)
            Explain(error);
    }

    /// <summary>
    /// Checks only that both trimmed fields hold something, so blanks alone do not count; the form
    /// of the address is checked on Submit.
    /// </summary>
    public override void OnInputValueChanged() =>
        mainButton!.SetInteractable(!nickname.IsEmpty() && !email.IsEmpty());

    protected override Widget Build() => Popup(Title("signUpTitle"),
        Note("signUpDescription").Wrapped(),
        Field("signUpAccount", accountInputField = new() { readOnly = true, isTabStop = false }),
        Column(Field("nickname", nicknameInputField = LineInput()), nameTip = FieldTip()).Gap(6),
        Field("email", emailInputField = LineInput()),
        newsletterToggle = Switch("newsletter"),
        errorTip,
        mainButton = PrimaryButton("signUp", Submit)).Width(480);

    void Submit()
    {
        if (!email.IsValidEmail())
        {
            Refuse("emailError".Localize());
            return;
        }
        Astravel.Core.main.UserSignUp(account, sign, email, nickname, newsletterToggle.value, request =>
        {
            if (request.success)
                Close(callback);
            else
                Explain(request.errorMessage ?? "");
        });
    }

    /// <summary>
    /// Serves both the error given on opening and the server's reply. A taken name is shown at the
    /// name field; other errors go without a tip of their own.
    /// </summary>
    void Explain(string error)
    {
        if (error == Errors.nameAlreadyExists)
            Refuse("nameAlreadyTakenError".Localize(), nameTip);
        else
            Refuse(error == Errors.emailAlreadyExists ? "emailAlreadyTakenError".Localize() : UI.ErrorText(error));
    }
}
