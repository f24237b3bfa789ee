namespace Vek;

/// <summary>The short form of a look-up in the string table.</summary>
public static class LocalizationExtensions
{
    public static string Localize(this string key) => Localization.Get(key);

    public static string Localize(this string key, params object?[] parameters) => Localization.Get(key, parameters);
}
