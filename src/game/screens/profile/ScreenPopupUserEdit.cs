/*
 * Edits the signed-in player through one form and one request. Init fills the inputs on opening,
 * and each change of input compares them with the stored profile to decide whether saving is
 * possible. Submit checks the address and sends all four values; OnReply then either loads the
 * returned profile into the player and closes, or explains the refusal beside the form.
 */
using Vek;

namespace Zet.Astravel;

/// <summary>Changes the player's name, e-mail address, referrer and choice of news.</summary>
public sealed class ScreenPopupUserEdit : PopupScreen
{
    TextInput accountInputField = null!, nicknameInputField = null!, emailInputField = null!, referrerInputField = null!;
    CustomToggle newsletterToggle = null!;
    Tip nameTip = null!;

    (string name, string email, string referrer, bool newsletter) entered =>
        (nicknameInputField.text.Trim(), emailInputField.text.Trim(), referrerInputField.text.Trim(), newsletterToggle.value);

    // Read from whoever is signed in at the time: a sign-out while the popup is open leaves nobody to edit.
    public override void Init()
    {
        // Any other Init leaves the inputs alone, so what the player has typed is kept.
        if (isOpening)
        {
            accountInputField.text = user?.address ?? "";
            (nicknameInputField.text, emailInputField.text, referrerInputField.text, _) = Present(user);
            newsletterToggle.SetValue(user?.newsletter ?? false);
            nicknameInputField.Select();
        }
        OnInputValueChanged();
    }

    /// <summary>
    /// Both sides are value tuples, and the entered one is trimmed: "Ann " against a stored "Ann"
    /// is no change, and saving stays off. The referrer may be blank.
    /// </summary>
    public override void OnInputValueChanged() =>
        mainButton!.SetInteractable(user is not null && entered.name != "" && entered.email != "" && entered != Present(user));

    protected override Widget Build() => Popup(Title("profileEdit"),
        Field("signUpAccount", accountInputField = new() { readOnly = true, isTabStop = false }),
        Column(Field("nickname", nicknameInputField = LineInput()), nameTip = FieldTip()).Gap(6),
        Field("email", emailInputField = LineInput()),
        Field("referrer", referrerInputField = LineInput("referrerPlaceholder")),
        newsletterToggle = Switch("newsletter", _ => OnInputValueChanged()),
        errorTip,
        mainButton = PrimaryButton("save", Submit)).Width(480);

    /// <summary>
    /// Nulls become "", as an empty input reads, or an untouched form would count as changed.
    /// </summary>
    static (string name, string email, string referrer, bool newsletter) Present(User? player) =>
        (player?.name ?? "", player?.email ?? "", player?.referrer ?? "", player?.newsletter ?? false);

    void Submit()
    {
        var (nickname, email, referrer, newsletter) = entered;
        // After a sign-out nothing is sent; the refresh only switches the button off.
        if (user is not { } player)
            OnInputValueChanged();
        else if (email.IsValidEmail())
            Ask(server.UserSerProperties(player.address, nickname, email, referrer, newsletter), request => OnReply(request, player));
        else
            Refuse("emailError".Localize());
    }

    void OnReply(Download request, User player)
    {
        // Both refusals are listed in UI.ignoredErrors, so the common popup stays silent and these
        // tips are what the player sees.
        if (request.Reply() is { } profile)
            Reload(player, profile);
        else if (request.errorMessage == Errors.nameAlreadyExists)
            Refuse("nameAlreadyTakenError".Localize(), nameTip);
        else if (request.errorMessage == Errors.emailAlreadyExists)
            Refuse("emailAlreadyTakenError".Localize());
    }

    void Reload(User player, JsonDict profile)
    {
        // The loader counts its calls, so this one needs the matching false in the callback.
        ui.SetBusy(true);
        player.Setup(profile, planetsDownload: true, () =>
        {
            ui.SetBusy(false);
            Close();
        });
    }
}
