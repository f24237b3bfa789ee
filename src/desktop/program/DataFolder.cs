namespace Desktop;

/// <summary>The folder of one player's files, locked for this process.</summary>
sealed class DataFolder : IDisposable
{
    /// <exception cref="StartException">The folder is in use, or cannot be written.</exception>
    public DataFolder(string? chosenPath)
    {
        path = Path.GetFullPath(chosenPath is { Length: > 0 } ? chosenPath : defaultPath);
        instanceLock = FolderLock.Take(Path.Combine(path, "astravel.lock"), () => log = new(Path.Combine(path, "astravel.log")));
    }

    public static string defaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Astravel");

    public string path { get; }

    /// <summary>Held open until the process ends or lets the folder go.</summary>
    public FileStream instanceLock { get; }

    public LogFile log { get; private set; } = null!;

    public string sandbox => Path.Combine(path, "sandbox");

    /// <summary>The settings file that counts when the command line names none; null when there is none.</summary>
    public string? settingsFile => Path.Combine(path, "settings.json") is var file && File.Exists(file) ? file : null;

    /// <summary>Play money and real money never share a store.</summary>
    public string PreferencesFile(bool isSandbox) => Path.Combine(isSandbox ? sandbox : path, "preferences.json");

    public void Dispose()
    {
        log.Dispose();
        instanceLock.Dispose();
    }
}
