using System.Globalization;

namespace Vek;

/// <summary>The short form of a look-up in the string table.</summary>
public static class LocalizationExtensions
{
    public static string Localize(this string key) => Localization.Get(key);

    public static string Localize(this string key, params object?[] parameters) => Localization.Get(key, parameters);

    /// <summary>A date as the player reads it: in local time, with the month in the chosen language.</summary>
    public static string ToLocalText(this DateTime utc, string format = Const.dateTimeFormat_DMY)
    {
        var calendar = new DateTimeFormatInfo();
        if ("monthNames".Localize().Split(' ') is { Length: 12 } months)
        {
            calendar.MonthNames = calendar.MonthGenitiveNames = [.. months, ""];
            calendar.AbbreviatedMonthNames = calendar.AbbreviatedMonthGenitiveNames = [.. months.Select(month => month[..3]), ""];
        }
        return utc.ToLocalTime().ToString(format, calendar);
    }
}
