/*
 * Covers the way from choosing a wallet to having an account: the sign-up popup with its refusals,
 * failed sign-ins, automatic sign-up through a hosted wallet, and the change to another wallet.
 * Refusals come either from the sandbox's own checks or from faults laid on a request path. The
 * tests then compare what the popup shows with the state in Core and Blockchain, or with the
 * account the sandbox holds.
 */
using Sandbox;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>From the choice of a wallet to a signed-in player.</summary>
public sealed class SignInJourneys
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void The_sign_up_popup_explains_each_refusal_and_keeps_what_was_typed(SystemLanguage language)
    {
        using var journey = new Journey(language);
        journey.ExpectErrors("/user/me", "/user/signup");
        // Counts how often the caller is resumed. After all the refusals below it must be exactly
        // once.
        var continuations = 0;
        journey.ui.UserSignInOrUp(() => continuations++);
        journey.Look($"sign_in_wallets_{language}");
        journey.ChooseWallet(Wallet.Names.VekWallet);
        journey.Click("Newcomer");
        journey.WaitForScreen(journey.ui.popups.userSignUp);
        journey.Type("Nova");
        Assert.False(journey.CanClick("signUp"));

        // Each submission passes the check that stopped the one before: a malformed address, a
        // taken address, then the name "Nova" typed earlier. The last tip must therefore stand
        // under the nickname although the email was edited.
        Submit("email", "nobody", "emailError");
        Submit("email", "veteran@example.com", "emailAlreadyTakenError");
        Submit("email", "stella@example.com", "nameAlreadyTakenError");
        journey.SeesUnder("nickname", "nameAlreadyTakenError");
        journey.Look($"sign_up_{language}");
        // Fails a single request, so the later click on "signUp" succeeds with the values still in
        // the fields.
        journey.sandbox.faults.Add("/user/signup", Fault.Refuse(502), times: 1);
        Submit("nickname", "Stella", "server unavailable");
        journey.WaitForScreen(journey.ui.commonPopup);
        journey.Press(Key.Escape);
        journey.Click("newsletter");
        journey.Click("signUp");
        journey.WaitForScreen(journey.ui.screens.galaxy);

        var account = journey.sandbox.HoldingsOf(journey.sandbox.newcomer).account;
        Assert.Equal(("Stella", "stella@example.com", true, 1), (account.name, account.email, account.newsletter, continuations));

        void Submit(string field, string text, string refusal)
        {
            journey.Fill(field, text);
            journey.Press(Key.Enter);
            journey.WaitFor(refusal);
        }
    }

    [Fact]
    public void A_sign_in_that_fails_for_any_other_reason_than_an_unknown_player_starts_no_sign_up()
    {
        using var journey = new Journey();
        journey.ExpectErrors("/user/me");
        // No connection, a refusal with a different error code, and a successful answer without
        // content: none of them says that the player is unknown, so none may open the sign-up.
        foreach (var fault in new[] { Fault.unreachable, Fault.Refuse(401, Errors.invalidUserId), Fault.Answer("{}") })
        {
            // Disposed at the end of each pass, which lifts the fault before the next one is laid
            // on the same path.
            using var laid = journey.sandbox.faults.Add("/user/me", fault);
            journey.BeginSignIn();
            journey.Click("Veteran");
            journey.WaitForScreen(journey.ui.commonPopup);
            journey.Press(Key.Escape);
            journey.WaitForScreen(journey.ui.screens.galaxy);
            // Neither a user nor a signature may linger from the failed attempt, or the next pass
            // would start half signed in.
            Assert.Equal((null, null), (Core.user, User.Sign));
        }
    }

    [Fact]
    public void A_wallet_that_knows_the_email_signs_up_by_itself_and_changing_the_wallet_signs_out()
    {
        using var journey = new Journey();
        journey.ExpectErrors(Errors.nameAlreadyExists);
        journey.RegisterWithHostedWallet("nova@elsewhere.example");
        // The name is made from the part of the address before the @ and four digits, such as
        // nova0427.
        Assert.Matches(@"^nova\d{4}$", journey.user.name);

        // Kept now because the change below puts another wallet in its place, and the old one must
        // be shown to have dropped its accounts.
        var hosted = Blockchain.byDefault.wallet!;
        journey.Open(journey.ui.popups.walletChoose);
        journey.Look("wallet_change");
        Assert.False(journey.CanClick("walletInUse"));
        journey.ChooseWallet(Wallet.Names.VekWallet);
        journey.WaitForScreen(journey.ui.screens.galaxy);

        Assert.Null(Core.user);
        Assert.Empty(hosted.loginedAccounts);
        Assert.All(Blockchain.all, chain => Assert.IsType<VekWallet>(chain.wallet));
    }

    /// <summary>
    /// A taken name is worth another try with a new one, so four requests are made before the
    /// player is asked. A taken email would be refused under any name, so one request is enough.
    /// </summary>
    [Theory]
    [InlineData(Errors.nameAlreadyExists, 4, "nameAlreadyTakenError", "nickname")]
    [InlineData(Errors.emailAlreadyExists, 1, "emailAlreadyTakenError", null)]
    public void A_sign_up_that_cannot_finish_by_itself_asks_the_player(string refusal, int attempts, string tip, string? under)
    {
        using var journey = new Journey();
        journey.ExpectErrors(refusal);
        // Stays in force for every attempt, so the automatic sign-up cannot succeed and has to
        // hand over to the popup.
        journey.sandbox.faults.Add("/user/signup", Fault.Refuse(409, refusal));
        journey.RegisterWithHostedWallet();

        journey.WaitForScreen(journey.ui.popups.userSignUp);
        Assert.True(journey.Sees(tip));
        if (under is not null)
            journey.SeesUnder(under, tip);
        Assert.Equal(attempts, journey.RequestsTo("/user/signup"));
    }
}
