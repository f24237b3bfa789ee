using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Desktop;

/// <summary>Whether a file that this process holds open is still the one at its path.</summary>
static class HeldFile
{
    // Linux's stat starts with the device and the inode, each in 64 bits, on every 64-bit processor.
    const int statSize = 256, identitySize = 16;

    /// <summary>
    /// False once the file was removed, or its folder removed or replaced. Only Linux says which file a path names;
    /// elsewhere a file at the path counts, and Windows removes no folder that holds an open file.
    /// </summary>
    public static bool IsAt(SafeFileHandle held, string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);
        byte[] heldStat = new byte[statSize], pathStat = new byte[statSize];
        try
        {
            return FileStat((int)held.DangerousGetHandle(), heldStat) == 0 && PathStat(path, pathStat) == 0
                && heldStat.AsSpan(0, identitySize).SequenceEqual(pathStat.AsSpan(0, identitySize));
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than 2.33 names these calls otherwise.
            return File.Exists(path);
        }
    }

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    static extern int FileStat(int descriptor, [Out] byte[] stat);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    static extern int PathStat(string path, [Out] byte[] stat);
}
