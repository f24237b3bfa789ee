/*
 * Shows the address and, while it is unconfirmed, offers to send the letter again. The time of the
 * last successful request is stored under resendTimeKey; canResend is worked out from it, and
 * ShowEmail swaps the button for a note until the pause is over.
 */
namespace Zet.Astravel;

// The e-mail address, and the letter that confirms it.
public sealed partial class ScreenUser
{
    const string resendTimeKey = "emailConfirmResendTime";

    static readonly TimeSpan resendPause = TimeSpan.FromMinutes(15);

    Label emailText = null!, resentText = null!;
    CustomButton resendButton = null!;
    Widget unconfirmed = null!;

    static bool canResend => ServerTime.now - Dates.FromStored(ProtectedPreferences.GetString(resendTimeKey)) > resendPause;

    public void EmailConfirmationResend()
    {
        if (!canResend)
            return;
        // Off until the answer comes, so that a second click cannot send a second request.
        resendButton.SetInteractable(false);
        server.EmailConfirmationResend().SetCallback(request =>
        {
            resendButton.SetInteractable(true);
            // Only a success starts the pause; after a failure the player may try again at once.
            if (request.success)
                ProtectedPreferences.Set(resendTimeKey, ServerTime.now.ToStored());
            ShowEmail();
        }).Run();
    }

    Flow Email() => Column(
        Fact("email", emailText = Text().With(label => (label.isRich, label.minScale) = (false, 0.8f))),
        unconfirmed = Row(
            Section("notConfirmed").Tinted(Theme.error),
            Spacer(),
            resendButton = LinkButton("emailResend", EmailConfirmationResend),
            resentText = Note("emailResent")).Gap(4));

    void ShowEmail()
    {
        emailText.text = account.email ?? "";
        unconfirmed.active = !account.isEmailConfirmed;
        (resendButton.active, resentText.active) = (canResend, !canResend);
    }
}
