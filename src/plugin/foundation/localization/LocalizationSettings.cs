namespace Vek;

/// <summary>The languages of the string table, and what its content tools need.</summary>
[SettingsSection("localization")]
public sealed class LocalizationSettings
{
    public SystemLanguage defaultLanguage = SystemLanguage.English;

    public Localization.LanguageMapping[] otherLanguages =
        [new() { language = SystemLanguage.Russian, mapping = [SystemLanguage.Belarusian] }];

    [WebAddress] public string spreadsheetService = "";

    /// <summary>The sheets that the download tool fetches.</summary>
    public LocalizationSource[] sources = [];

    /// <summary>What the font tool lists although no table may hold it.</summary>
    public string additionalChars = "0123456789 ?!~*%/@$€£₽ØΞ";
}
