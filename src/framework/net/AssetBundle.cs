using System.IO.Compression;
using System.Text;

namespace Zet;

/// <summary>
/// A named set of data files, carried as a ZIP archive. It lives in memory only: its names never reach the disk, and
/// nothing in it is run.
/// </summary>
public sealed class AssetBundle
{
    const int mostFiles = 256;
    const long mostBytes = 32 << 20;

    readonly Dictionary<string, byte[]> files = [];

    AssetBundle() { }

    /// <summary>Null when the bytes are no archive, or would unpack to more than a bundle may hold.</summary>
    public static AssetBundle? Read(byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
            if (zip.Entries.Count > mostFiles || zip.Entries.Sum(entry => (decimal)(ulong)entry.Length) > mostBytes)
                return null;
            var bundle = new AssetBundle();
            foreach (var entry in zip.Entries)
            {
                using var stream = entry.Open();
                stream.ReadExactly(bundle.files[entry.FullName] = new byte[entry.Length]);
            }
            return bundle;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or NotSupportedException)
        {
            return null;
        }
    }

    public byte[]? ReadBytes(string name) => files.GetValueOrDefault(name);

    public string? ReadText(string name) => ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    internal void Unload() => files.Clear();
}
