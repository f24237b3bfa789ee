using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>The key-value store of the data folder. Every change is on the disk when the call returns.</summary>
public static class Preferences
{
    static readonly Dictionary<string, string> values = [];
    static FileStream? instanceLock;
    static string path = "";

    // The disk refused the last write. A full disk refuses every write, so the log hears of it once until one is taken.
    static bool isRefusing;

    /// <summary>Where an unreadable file was put at this start, so that the player can be told; otherwise null.</summary>
    public static string? damagedFile { get; private set; }

    public static IReadOnlyList<string> keys => [.. values.Keys];

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Stores a value. False when the disk refused it: it then lasts only until the game quits.</summary>
    public static bool Set(string key, string value)
    {
        values[key] = value;
        return Save();
    }

    public static bool Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => DeleteWhere(other => other == key);

    public static void DeleteWhere(Predicate<string> isDoomed)
    {
        if (keys.Count(key => isDoomed(key) && values.Remove(key)) > 0)
            Save();
    }

    internal static void Open(string file)
    {
        path = file;
        instanceLock = FolderLock.Take(file + ".lock", () =>
        {
            if (File.Exists(file))
                Load();
        });
    }

    internal static void Close()
    {
        instanceLock?.Dispose();
        instanceLock = null;
        values.Clear();
    }

    static void Load()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            values.Clear();
            damagedFile = DurableFile.SetAside(path);
            Logger.Warning($"Preferences - The file could not be read and was kept as {damagedFile}");
        }
    }

    static bool Save()
    {
        if (instanceLock is null)
            return false;
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        try
        {
            DurableFile.Write(path, buffer.WrittenSpan);
            if (isRefusing)
                Logger.Info("Preferences - Saved again");
            isRefusing = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!isRefusing)
                Logger.Error($"Preferences - Not saved: {exception.Message}");
            isRefusing = true;
            return false;
        }
    }
}
