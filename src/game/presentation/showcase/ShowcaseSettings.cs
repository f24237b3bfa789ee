namespace Zet.Astravel;

/// <summary>The marketplace that lists a player's collectibles. Without an address, none are shown.</summary>
[SettingsSection("showcase")]
public sealed class ShowcaseSettings
{
    [WebAddress] public string serviceUrl = "";
    [Secret("ASTRAVEL_SHOWCASE_API_KEY")] public string apiKey = "";
}
