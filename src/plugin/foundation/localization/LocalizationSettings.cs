namespace Vek;

/// <summary>The languages of the string table.</summary>
[SettingsSection("localization")]
public sealed class LocalizationSettings
{
    public SystemLanguage defaultLanguage = SystemLanguage.English;

    public Localization.LanguageMapping[] otherLanguages =
        [new() { language = SystemLanguage.Russian, mapping = [SystemLanguage.Belarusian] }];
}
