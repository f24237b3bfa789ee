namespace Zet.Astravel;

/// <summary>The documents that a player agrees to. The game server checks signatures against the very same text.</summary>
[SettingsSection("consent")]
public sealed class ConsentSettings
{
    [WebAddress] public string privacyPolicy = "";
    [WebAddress] public string termsOfUse = "";
    [WebAddress] public string gameRules = "";

    public string text => string.Join('\n',
        "By clicking the Sign button I sign this text with my digital signature and confirm that:",
        "1. I own this digital wallet",
        "2. I have read and agree to the Privacy Policy located on " + privacyPolicy,
        "3. I have read and agree to the Terms of Use located on " + termsOfUse,
        "4. I have read and agree to the rules of the game located on " + gameRules);
}
