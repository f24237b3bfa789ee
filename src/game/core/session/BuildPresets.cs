using static Zet.BuildSettings;

namespace Zet.Astravel;

/// <summary>The usual kinds of build, so that the debug level and the game server are changed together.</summary>
public static class BuildPresets
{
    static GameServerSettings servers => AppSettings.Get<GameServerSettings>();

    /// <summary>Applies the preset that the settings name, before anything reads them.</summary>
    public static void Apply()
    {
        switch (Core.build.config)
        {
            case Preset.Release:
                Use(DebugLevel.Release, servers.release, nameof(servers.release));
                break;
            case Preset.ReleaseDebug:
                Use(DebugLevel.Debug, servers.release, nameof(servers.release));
                break;
            case Preset.QA:
                Use(DebugLevel.Debug, servers.debugRinkeby, nameof(servers.debugRinkeby));
                break;
            case Preset.Manual when servers.serverUrl.IsEmpty():
                throw new StartException($"gameServer.{nameof(servers.serverUrl)} must be an address.");
        }
    }

    static void Use(DebugLevel level, string serverUrl, string setting)
    {
        if (serverUrl.IsEmpty())
            throw new StartException($"build.config is {Core.build.config}, so gameServer.{setting} must be an address.");
        (Core.build.debugLevel, Core.build.scaleUI, servers.serverUrl) = (level, ScaleUI.Auto, serverUrl);
    }
}
