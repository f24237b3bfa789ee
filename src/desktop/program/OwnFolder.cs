using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>A folder that only this user can open, made or found without following a link at its path.</summary>
static class OwnFolder
{
    const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const int othersBits = 0b000_111_111;

    /// <summary>
    /// Makes the folder where nothing is at its path. False where what is there is a link, another user's or open to others:
    /// another user may have put it there, in a folder that they can write.
    /// </summary>
    public static bool TryMake(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return true;
        }
        // The umask can only narrow these bits. A link to a folder counts as made, and is never followed to change a mode.
        Directory.CreateDirectory(path, ownerOnly);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return IsOwnOnLinux(path);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than 2.28, which cannot tell the owner: the kind of file and its mode still must hold.
            }
        }
        var folder = new DirectoryInfo(path);
        return folder.Exists && folder.LinkTarget is null && ((int)folder.UnixFileMode & othersBits) == 0;
    }

    /// <summary>Asks of the path itself, a link included, in the layout that is the same on every processor.</summary>
    static bool IsOwnOnLinux(string path)
    {
        const int currentFolder = -100, noFollow = 0x100, typeModeAndOwner = 0x1 | 0x2 | 0x8;
        const int ownerAt = 20, modeAt = 28, typeBits = 0xF000, folderType = 0x4000;
        var status = new byte[256];
        if (StatusOf(currentFolder, path, noFollow, typeModeAndOwner, status) != 0)
            return false;
        var mode = BitConverter.ToUInt16(status, modeAt);
        return (mode & typeBits) == folderType && (mode & othersBits) == 0
            && BitConverter.ToUInt32(status, ownerAt) == SocketPeer.EffectiveUserId();
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int StatusOf(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
