/*
 * Each entry becomes one UTF-8 write to an unbuffered stream, made under a lock. Opening the log,
 * at construction or once it has outgrown its limit, first renames the existing file, so at most
 * one predecessor survives.
 */
using System.Text;

namespace Desktop;

/// <summary>The log of this run, readable by its owner only. The one before it is kept beside it. Any thread may write.</summary>
sealed class LogFile(string path) : IDisposable
{
    /// <summary>
    /// 8 &lt;&lt; 20 is 8,388,608 bytes; it is compared before a write, so the last entry may run
    /// past it.
    /// </summary>
    const long largestSize = 8 << 20;

    readonly Lock gate = new();
    FileStream file = StartAfresh(path);

    public string path { get; } = path;

    public void Write(LogEntry entry)
    {
        // An empty stack trace leaves a trailing line break, which TrimEnd removes below.
        var line = FormattableString.Invariant(
            $"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry.type}: {entry.text}\n{entry.stackTrace}");
        lock (gate)
        {
            try
            {
                if (file.Position > largestSize)
                {
                    file.Dispose();
                    file = StartAfresh(path);
                }
                file.Write(Encoding.UTF8.GetBytes(line.TrimEnd() + '\n'));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk costs the log, not the game.
            }
        }
    }

    public void Write(Exception exception) => Write(new LogEntry(LogType.Exception, exception.ToString(), ""));

    public void Dispose() => file.Dispose();

    static FileStream StartAfresh(string path)
    {
        // A path ending in "game.log" moves to "game.previous.log". Moving first also means the
        // file is created anew, and the Unix mode below applies only on creation.
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new(path, options);
    }
}
