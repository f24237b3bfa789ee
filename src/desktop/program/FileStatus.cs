using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// What Linux tells of a file, in the layout of statx, which is the same on every processor. Each call throws
/// <see cref="EntryPointNotFoundException"/> where the C library lacks it.
/// </summary>
static class FileStatus
{
    public const int currentFolder = -100, noFollow = 0x100;
    public const uint typeModeAndOwner = 0x1 | 0x2 | 0x8;
    public const int ownerAt = 20, modeAt = 28;

    const int emptyPath = 0x1000;
    const uint inode = 0x100;
    // The inode, then the device's major and minor numbers, which come with every call.
    const int inodeAt = 32, deviceAt = 136;

    /// <summary>For tests: the calls that count as missing, as in an older C library.</summary>
    internal static IReadOnlyCollection<string> missing = [];

    /// <summary>Null where the path names nothing that can be reached.</summary>
    public static byte[]? Of(int folder, string path, int flags, uint wanted)
    {
        var status = new byte[256];
        return Call("statx", () => StatusOf(folder, path, flags, wanted, status)) == 0 ? status : null;
    }

    /// <summary>The device and inode, which tell a file apart from any other, or null where there is none.</summary>
    public static byte[]? IdentityOf(string path) => Identity(Of(currentFolder, path, 0, inode));

    /// <inheritdoc cref="IdentityOf(string)"/>
    public static byte[]? IdentityOf(SafeHandle open) =>
        Identity(Of((int)open.DangerousGetHandle(), "", emptyPath, inode));

    /// <summary>Throws as a C library without the call does where a test says that it is missing.</summary>
    public static T Call<T>(string name, Func<T> call) =>
        missing.Contains(name) ? throw new EntryPointNotFoundException($"No {name} in this C library") : call();

    static byte[]? Identity(byte[]? status) =>
        status is null ? null : [.. status.AsSpan(inodeAt, 8), .. status.AsSpan(deviceAt, 8)];

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int StatusOf(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
