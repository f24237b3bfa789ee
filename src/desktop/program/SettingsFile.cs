namespace Desktop;

/// <summary>Brings settings from a file, or from the sandbox, into the engine.</summary>
static class SettingsFile
{
    /// <exception cref="StartException">The file cannot be read.</exception>
    public static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The settings file cannot be read: {exception.Message}", exception);
        }
    }

    /// <summary>The environment's secrets are those of real services, so they never override the sandbox's.</summary>
    /// <exception cref="StartException">A setting is wrong.</exception>
    public static void Apply(string json, bool isSandbox)
    {
        AppSettings.Load(json, GameAssemblies.all);
        AppSettings.Complete(GameAssemblies.all, isSandbox ? _ => null : Environment.GetEnvironmentVariable);
    }
}
