/*
 * Plays one long session with debug logging on and then searches the log, and each state of the
 * preferences file that was seen, for secrets. The session signs up, buys, restarts, creates a
 * second account, shows its key and changes to the hosted wallet, so that keys, signatures and a
 * session token all come into being. The secrets are gathered from the accounts, the sandbox's
 * requests and the settings, and FormsOf turns each into the pieces to search for.
 */
using System.Text;
using Sandbox;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>What a session at the most talkative log level leaves behind.</summary>
public sealed class SecrecyJourneys
{
    [Fact]
    public void No_key_signature_password_or_session_reaches_the_log_or_a_file_in_the_clear()
    {
        using var journey = new InterruptedJourney(() => Core.build.debugLevel = Zet.BuildSettings.DebugLevel.Debug);
        var sandbox = journey.sandbox;
        var file = journey.folder.File("preferences.json");
        // Signing out wipes the store, so every state that it goes through is kept.
        HashSet<string> written = [];
        journey.Play(() =>
        {
            // A failed request is logged with its bodies.
            sandbox.faults.Add("/user/signup", Fault.Refuse(), times: 1);
            journey.BeginSignIn();
            journey.Click("Newcomer");
            journey.Fill("nickname", "Stella");
            journey.Fill("email", "stella@example.com");
            journey.Click("signUp");
            // The refused sign-up raises a popup; it is closed and the form sent again, now that
            // the fault is used up.
            journey.WaitForScreen(journey.ui.commonPopup);
            journey.Click("close", "signUp");
            journey.Until(() => Core.user is not null);
            BuyAndRestart(journey, "Bargain");
            journey.Click("navigationProfile", "walletOpen", "walletCreateAccount");
            journey.Fill("walletName", "Savings");
            journey.Press(Key.Enter);
            journey.Click("gotIt");
            // Clicking the key field exercises the one place where the player handles the private
            // key directly.
            journey.Click(journey.Find<TextInput>("walletPrivateKey"));
            journey.BackToGalaxy();

            journey.Click("navigationOptions", "walletChange");
            journey.ChooseWallet(Wallet.Names.Hosted);
            journey.BackToGalaxy();
            journey.EnterByHostedWallet();
            BuyAndRestart(journey, "Azure");
        }, until: () =>
        {
            // This condition serves as a recorder: it notes the file's present text and returns
            // false, so it never ends the play early.
            written.Add(File.Exists(file) ? File.ReadAllText(file) : "");
            return false;
        });

        var keys = VekWallet.Accounts.list.Select(account => account.privateKey!).Distinct().ToList();
        var (signatures, sessions) = (Sent("Token"), Sent("Authorization"));
        // Guards against an empty search: with no secrets collected, the loop below would pass
        // without proving anything.
        Assert.Equal((3, 2, 1), (keys.Count, signatures.Count, sessions.Count));
        // Proves that request bodies really were logged, without which a clean log would mean
        // little.
        Assert.Contains(journey.log, entry => entry.text.Contains("/user/signup\nRequest:"));
        string[] secrets =
        [
            .. keys, .. signatures, .. sessions, Journey.hostedPassword, Core.build.s,
            BlockchainSettings.current.keyStorePassPhrase,
        ];
        Assert.Equal(["preferences.json", "preferences.json.lock"],
            Directory.GetFileSystemEntries(journey.folder.path).Select(Path.GetFileName).Order());
        foreach (var text in journey.log.Select(entry => entry.text + entry.stackTrace).Concat(written))
        {
            // For each secret the last 24 characters and the first 16 of its Base64 form are
            // sought, ignoring case.
            foreach (var form in secrets.SelectMany(FormsOf))
                Assert.DoesNotContain(form, text, StringComparison.OrdinalIgnoreCase);
        }

        // Takes the last word of the header, so "Bearer abc" yields "abc", and drops requests that
        // lack it.
        List<string> Sent(string header) =>
            [.. sandbox.requests.Select(request => request.Header(header)?.Split(' ')[^1]).OfType<string>().Distinct()];
    }

    static void BuyAndRestart(InterruptedJourney journey, string planet)
    {
        journey.BackToGalaxy();
        journey.VisitPlanet(planet);
        journey.Transact("buyFor");
        journey.Restart();
        journey.BackToGalaxy();
    }

    /// <summary>A piece is enough to fail, and an encoding is no protection.</summary>
    static IEnumerable<string> FormsOf(string secret) =>
        [secret[^Math.Min(secret.Length, 24)..], Convert.ToBase64String(Encoding.UTF8.GetBytes(secret))[..16]];
}
