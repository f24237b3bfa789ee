namespace Zet.Astravel;

/// <summary>Where the game server is.</summary>
[SettingsSection("gameServer")]
public sealed class GameServerSettings
{
    /// <summary>Every path is appended to this.</summary>
    [WebAddress] public string serverUrl = "";

    /// <summary>The production server. The game plays with real money exactly when <see cref="serverUrl"/> is this.</summary>
    [WebAddress] public string release = "";

    /// <summary>The server of the test networks, which the QA preset plays against.</summary>
    [WebAddress] public string debugRinkeby = "";

    /// <summary>For the operator's tools; playing needs none.</summary>
    [Secret("ASTRAVEL_ADMIN_CODE")] public string adminCode = "";

    /// <summary>The login of the built-in player; playing needs none.</summary>
    [Secret("ASTRAVEL_EARTH_SIGNATURE")] public string earthSignature = "";
}
