namespace Engine;

/// <summary>Keeps a second process out of a folder. The system lifts the lock when its holder dies.</summary>
public static class FolderLock
{
    /// <summary>
    /// Creates and locks a file, with its folder, and then runs the first use of that folder. Dispose to unlock.
    /// </summary>
    /// <exception cref="StartException">The lock is taken, or the folder cannot be used.</exception>
    public static FileStream Take(string file, Action firstUse)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            firstUse();
            return held;
        }
        catch (IOException exception) when (held is null && IsSharingViolation(exception))
        {
            throw new FolderInUseException(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            throw new StartException($"The data folder {folder} cannot be used: {exception.Message}", exception);
        }
    }

    // The codes of Linux, macOS and Windows.
    static bool IsSharingViolation(IOException exception) => exception.HResult is 11 or 35 or unchecked((int)0x80070020);
}
