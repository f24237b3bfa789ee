using System.Globalization;
using static Zet.BuildSettings;

namespace Zet;

// Each call asks for the debug level anew, because it can rise while the game runs.
public partial class Core
{
    public static void LogError(object? text, params object?[] parameters)
    {
        if (build.debugLevel >= DebugLevel.Error)
            Logger.Error(Compose(text, parameters));
    }

    public static void LogWarning(object? text, params object?[] parameters)
    {
        if (build.debugLevel >= DebugLevel.Error)
            Logger.Warning(Compose(text, parameters));
    }

    public static void Log(object? text, params object?[] parameters)
    {
        if (build.debugLevel >= DebugLevel.Release)
            Logger.Info(Compose(text, parameters));
    }

    public static void LogDebug(object? text, params object?[] parameters)
    {
        if (build.debugLevel == DebugLevel.Debug && options is not { isDebugLogOff: true })
            Logger.Info(Compose(text, parameters));
    }

    // Without parameters the text is no format: it may be JSON, full of braces.
    static string Compose(object? text, object?[]? parameters) =>
        parameters is [] ? $"{text}" : string.Format(CultureInfo.InvariantCulture, $"{text}", parameters ?? [null]);
}
