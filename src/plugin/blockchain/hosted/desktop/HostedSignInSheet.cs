/*
 * Collects email and password for signing in or registering, with one form that SetRegistering
 * switches between the two. Each input change runs Validate, which updates the mismatch note and
 * the main button. The sheet sends nothing: its owner awaits Ask, then reads isRegistering, email
 * and password.
 */
namespace Vek.BlockchainPlugin;

/// <summary>Signs in to the hosted wallet service, or opens an account there.</summary>
sealed class HostedSignInSheet : HostedSheet
{
    readonly TextInput emailInput = new() { placeholder = { text = "name@example.com" } };
    readonly TextInput passwordInput = new(InputType.Secret);
    readonly TextInput repeatInput = new(InputType.Secret);
    readonly Label mismatchText = Note("hostedPasswordsDiffer").Tinted(Theme.error);
    readonly VekButton switchButton;
    readonly Widget repeatField;

    public HostedSignInSheet()
    {
        switchButton = new VekButton(ButtonStyle.link, (string?)null, () => SetRegistering(!isRegistering)).Compact();
        foreach (var input in new[] { emailInput, passwordInput, repeatInput })
            input.onValueChanged += _ => Validate();
        BuildSheet(460, Note("hostedAbout").Wrapped(),
            Field("hostedEmail", emailInput),
            Field("hostedPassword", passwordInput),
            repeatField = Column(Field("hostedRepeatPassword", repeatInput), mismatchText),
            switchButton.At(Align.Center));
        // Comes last because it uses switchButton and repeatField, which are assigned above.
        SetRegistering(false);
    }

    public bool isRegistering { get; private set; }

    public string email => emailInput.text.Trim();

    public string password => passwordInput.text;

    /// <summary>
    /// The repeated password counts only while registering, as its field is hidden otherwise.
    /// </summary>
    protected override bool isComplete =>
        Utils.IsValidEmail(email) && password != "" && (!isRegistering || repeatInput.text == password);

    /// <summary>
    /// Puts the cursor where typing is needed: in the password field once an email is there, as
    /// after a failed attempt.
    /// </summary>
    protected override void OnAsking() => (email == "" ? emailInput : passwordInput).Select();

    void SetRegistering(bool value)
    {
        isRegistering = repeatField.active = value;
        (titleText.key, mainButton!.key, switchButton.key) = value
            ? ("hostedRegisterTitle", "hostedRegister", "hostedHaveAccount")
            : ("hostedSignInTitle", "hostedSignIn", "hostedNoAccount");
        passwordInput.placeholder.text = value ? "hostedPasswordRule".Localize() : "";
        ShowError(null);
        Validate();
        if (isLive)
            OnAsking();
    }

    void Validate()
    {
        // Warns only once the repetition departs from the password: for "secret", "sec" is still
        // fine, while "sex" or "secrets" shows the note. The button waits for full equality.
        mismatchText.active = !password.StartsWith(repeatInput.text, StringComparison.Ordinal);
        UpdateMainButton();
    }
}
