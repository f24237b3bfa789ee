namespace Vek;

// The content tools.
public static partial class Localization
{
    /// <summary>Fetches the sheets that are not packed yet, or all of them, and reports whether every one arrived.</summary>
    public static Routine Download(bool force, Action<bool>? callback = null)
    {
        var allArrived = true;
        foreach (var source in settings.sources.Where(source => force || !source.isPacked))
            yield return Wait.For(source.Download(arrived => allArrived &= arrived));
        callback.Raise(allArrived);
    }

    public static Routine DownloadAll(Action<bool>? callback = null) => Download(force: true, callback);

    /// <summary>Writes, and returns, every character that a font needs for the tables in either letter case.</summary>
    public static string SaveUniqueChars()
    {
        var texts = string.Concat(files.Select(Packed.ReadText));
        var needed = (settings.additionalChars + texts.ToLowerInvariant() + texts.ToUpperInvariant())
            .EnumerateRunes().Except(" \n\r".EnumerateRunes()).Order().ToList();
        var uniqueChars = string.Concat(needed);
        Utils.SaveToFile(
            PluginSettings.ResourcePath($"{AppSettings.Get<Configurator.AppInfo>().name}_unique-chars.txt"), uniqueChars);
        Utils.Log($"Unique Chars: {needed.Count}");
        return uniqueChars;
    }

    internal static bool IsTable(byte[] file) => KeyColumn(ReadHeader(new ByteReader(file))) >= 0;
}
