namespace Desktop;

/// <summary>A folder that only this user can open, made or found without following a link at its path.</summary>
static class OwnFolder
{
    const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const int othersBits = 0b000_111_111;

    /// <summary>
    /// Makes the folder where nothing is at its path. False where what is there is a link or another user's, or is open to
    /// others and may not be narrowed: in a folder that other users can write, they may have put it there.
    /// </summary>
    public static bool TryMake(string path, bool mayNarrow)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return true;
        }
        // The umask can only narrow these bits. A link to a folder counts as made, and is never followed to change a mode.
        Directory.CreateDirectory(path, ownerOnly);
        if (Find(path) is not (true, true, var mode))
            return false;
        if ((mode & othersBits) == 0)
            return true;
        if (mayNarrow)
            File.SetUnixFileMode(path, ownerOnly);
        return mayNarrow;
    }

    /// <summary>What is at the path itself, a link included.</summary>
    static (bool isFolder, bool isOwn, int mode) Find(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return FindOnLinux(path);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than 2.28, which cannot tell the owner: the kind of file and its mode still count.
            }
        }
        var folder = new DirectoryInfo(path);
        return (folder.Exists && folder.LinkTarget is null, true, folder.Exists ? (int)folder.UnixFileMode : 0);
    }

    static (bool isFolder, bool isOwn, int mode) FindOnLinux(string path)
    {
        const int typeBits = 0xF000, folderType = 0x4000;
        if (FileStatus.Of(FileStatus.currentFolder, path, FileStatus.noFollow, FileStatus.typeModeAndOwner) is not { } status)
            return (false, false, 0);
        var mode = BitConverter.ToUInt16(status, FileStatus.modeAt);
        return ((mode & typeBits) == folderType,
            BitConverter.ToUInt32(status, FileStatus.ownerAt) == SocketPeer.EffectiveUserId(), mode & 0xFFF);
    }
}
