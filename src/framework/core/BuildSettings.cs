namespace Zet;

public enum ScaleUI { Auto, Phone, Tablet }

/// <summary>What tells one build of the game from another.</summary>
[SettingsSection("build")]
public sealed class BuildSettings
{
    public enum DebugLevel : byte { None, Error, Release, Debug }

    public enum AndroidStore { GooglePlay, Amazon }

    public enum Preset { Manual, Release, ReleaseDebug, QA }

    /// <summary>Any but <see cref="Preset.Manual"/> chooses the debug level, the scale and the game server.</summary>
    public Preset config;

    public DebugLevel debugLevel = DebugLevel.Release;

    /// <summary>Replaces the platform unless it is <see cref="Platform.Unknown"/>.</summary>
    public Platform debugPlatform = Platform.Unknown;

    /// <summary>Set for a build that goes to an Android store.</summary>
    public AndroidStore? androidStore;

    public ScaleUI scaleUI = ScaleUI.Auto;
    public bool tutorial = true;
    public bool parentGate;

    /// <summary>Backgrounds follow the tilt of the device.</summary>
    public bool acceleration;

    public string version = "1.0.0";
    public int versionCode;
    public int currentVersionCode;
    public int criticalVersionCode;

    /// <summary>Validates requests to the game server and encrypts the stored login.</summary>
    [Secret("ASTRAVEL_VALIDATION_KEY", required: true)]
    public string s = "";

    public string productName = "Astravel";

    /// <summary>The folder that screenshots go to; the user's pictures when empty.</summary>
    public string pathForScreenshots = "";

    public bool isUpdateNeeded => versionCode < currentVersionCode;

    public bool isCriticalUpdateNeeded => versionCode < criticalVersionCode;

    public Platform platform => debugPlatform != Platform.Unknown ? debugPlatform : androidStore switch
    {
        AndroidStore.Amazon => Platform.Amazon,
        AndroidStore.GooglePlay => Platform.GooglePlay,
        _ => Platform.Desktop,
    };
}
