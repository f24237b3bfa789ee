namespace Vek;

/// <summary>The string table, from which comes every text that a player reads: its loading and its language.</summary>
public static partial class Localization
{
    public const string folder = "strings/";
    public const string fileSuffix = "_localization.csv";

    const string languagePreference = "language";

    static readonly Dictionary<string, string[]> dictionary = [];

    public static event Action<SystemLanguage>? onLanguageChanged;

    public static SystemLanguage language { get; private set; } = SystemLanguage.Unknown;

    /// <summary>The position of <see cref="language"/> in <see cref="languages"/>; -1 when it has no column.</summary>
    public static int languageIndex { get; private set; } = -1;

    /// <summary>The default language, then the others.</summary>
    public static SystemLanguage[] languages { get; private set; } = [];

    /// <summary>The paths of the packed tables.</summary>
    public static IEnumerable<string> files =>
        Packed.List(folder).Where(path => path.EndsWith(fileSuffix, StringComparison.Ordinal));

    static LocalizationSettings settings => AppSettings.Get<LocalizationSettings>();

    /// <summary>Loads every packed table and selects the stored language, or the one that suits the device.</summary>
    public static void Init()
    {
        languages = [settings.defaultLanguage, .. settings.otherLanguages.Select(other => other.language)];
        dictionary.Clear();
        foreach (var path in files)
            Load(path, Packed.ReadBytes(path)!);
        Texts.translate = LocalizationExtensions.Localize;
        SetLanguage(ChooseLanguage());
    }

    public static void SetLanguage(SystemLanguage selected)
    {
        language = selected;
        languageIndex = Array.IndexOf(languages, selected);
        Preferences.Set(languagePreference, selected.ToString());
        Utils.Log($"Localization - {selected} language selected");
        Texts.language = selected;
        Texts.Refresh();
        onLanguageChanged.Raise(selected);
    }

    public static int GetLanguageIndex() => languageIndex;

    /// <summary>An index outside <see cref="languages"/> changes nothing.</summary>
    public static void SetLanguageIndex(int index)
    {
        if (index >= 0 && index < languages.Length)
            SetLanguage(languages[index]);
    }

    public static void SetNextLanguage() => SetLanguageIndex(languageIndex + 1 < languages.Length ? languageIndex + 1 : 0);

    public static void SetPreviousLanguage() => SetLanguageIndex((languageIndex > 0 ? languageIndex : languages.Length) - 1);

    /// <summary>Adds one CSV table. Its keys stand in the column before the first that is headed by a language.</summary>
    internal static void Load(string name, byte[] file)
    {
        var reader = new ByteReader(file);
        var header = ReadHeader(reader);
        var keyColumn = KeyColumn(header);
        if (keyColumn < 0)
        {
            Utils.LogError($"Localization - '{name}' needs a key column followed by language columns");
            return;
        }
        var columns = Array.ConvertAll(languages, wanted => header.IndexOf(wanted));
        while (reader.GetRow() is { } row)
        {
            if (row.ElementAtOrDefault(keyColumn) is { Length: > 0 } key
                && !dictionary.TryAdd(key, Array.ConvertAll(columns, column => row.ElementAtOrDefault(column) ?? "")))
                Utils.LogError($"Localization - Unable to add '{key}' to the dictionary");
        }
    }

    static List<SystemLanguage?> ReadHeader(ByteReader reader) => reader.GetRow()?.ConvertAll(LanguageNamed) ?? [];

    static int KeyColumn(List<SystemLanguage?> header) => header.FindIndex(heading => heading is not null) - 1;

    static SystemLanguage ChooseLanguage()
    {
        var device = Device.language;
        Utils.LogDebug($"Localization - System language: {device}");
        if (LanguageNamed(Preferences.GetString(languagePreference)) is { } stored && languages.Contains(stored))
            return stored;
        var suited = Array.Find(settings.otherLanguages, other => other.language == device || other.mapping.Contains(device));
        return suited?.language ?? settings.defaultLanguage;
    }

    static SystemLanguage? LanguageNamed(string name) =>
        name.All(char.IsLetter) && Enum.TryParse(name, ignoreCase: true, out SystemLanguage named) ? named : null;

    /// <summary>A language of the table, and the other device languages that select it.</summary>
    public sealed class LanguageMapping
    {
        public SystemLanguage language;
        public SystemLanguage[] mapping = [];
    }
}
