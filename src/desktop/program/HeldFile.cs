using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Desktop;

/// <summary>Whether a file that this process holds open is still the one at its path.</summary>
static class HeldFile
{
    // Linux's stat starts with the device and the inode, each in 64 bits, on every 64-bit processor.
    const int statSize = 256, identitySize = 16;

    // Where no call tells files apart, those that were gone from their path once: what is there now may be another's.
    static readonly ConditionalWeakTable<SafeFileHandle, object> lost = [];

    /// <summary>
    /// False once the file was removed, or its folder removed or replaced. Only Linux says which file a path names;
    /// elsewhere a file at the path counts, and Windows removes no folder that holds an open file.
    /// </summary>
    public static bool IsAt(SafeFileHandle held, string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);
        try
        {
            byte[] heldStat = new byte[statSize], pathStat = new byte[statSize];
            return FileStatus.Call("fstat", () => FileStat((int)held.DangerousGetHandle(), heldStat)) == 0
                && FileStatus.Call("stat", () => PathStat(path, pathStat)) == 0
                && heldStat.AsSpan(0, identitySize).SequenceEqual(pathStat.AsSpan(0, identitySize));
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than 2.33 exports these calls under other names only.
        }
        try
        {
            return FileStatus.IdentityOf(held) is { } heldIdentity && FileStatus.IdentityOf(path) is { } pathIdentity
                && heldIdentity.SequenceEqual(pathIdentity);
        }
        catch (EntryPointNotFoundException)
        {
            // Older than 2.28, as well.
        }
        if (!lost.TryGetValue(held, out _) && File.Exists(path))
            return true;
        lost.AddOrUpdate(held, held);
        return false;
    }

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    static extern int FileStat(int descriptor, [Out] byte[] stat);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    static extern int PathStat(string path, [Out] byte[] stat);
}
