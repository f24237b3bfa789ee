using System.Reflection;
using System.Text;

namespace Engine;

/// <summary>Read-only files packed with the program: whatever lies in a project's content folder, by its path there.</summary>
[Lasting]
public static class Packed
{
    static readonly SortedDictionary<string, Assembly> files = new(StringComparer.Ordinal);

    public static void Mount(Assembly assembly)
    {
        foreach (var path in assembly.GetManifestResourceNames())
            files[path] = assembly;
    }

    /// <summary>The paths that begin with a prefix, in order.</summary>
    public static IEnumerable<string> List(string prefix) =>
        files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));

    public static byte[]? ReadBytes(string path)
    {
        using var stream = files.GetValueOrDefault(path)?.GetManifestResourceStream(path);
        if (stream is null)
            return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string? ReadText(string path) => ReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
}
