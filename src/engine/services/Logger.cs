using System.Diagnostics;

namespace Engine;

public enum LogType { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogType type, string text, string stackTrace);

/// <summary>The log. It keeps nothing itself: the log file and the exception cards listen to it.</summary>
public static class Logger
{
    static bool isWriting;

    public static event Action<LogEntry>? onEntry;

    public static void Info(string text) => Write(new(LogType.Info, text, ""));

    public static void Warning(string text) => Write(new(LogType.Warning, text, ""));

    public static void Error(string text) => Write(new(LogType.Error, text, new StackTrace(skipFrames: 1).ToString()));

    public static void Exception(Exception exception) =>
        Write(new(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    static void Write(LogEntry entry)
    {
        // A listener that fails, or logs, must not start an avalanche.
        if (isWriting)
            return;
        isWriting = true;
        onEntry.Raise(entry);
        isWriting = false;
    }
}
