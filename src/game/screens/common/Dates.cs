using System.Globalization;
using Vek;

namespace Zet.Astravel;

/// <summary>Dates as the player reads them: in local time, with the months in the chosen language.</summary>
public static class Dates
{
    public static string ToLocalText(this DateTime utc, string format = Const.dateFormat)
    {
        var calendar = new DateTimeFormatInfo();
        if ("monthNames".Localize().Split(' ') is { Length: 12 } months)
        {
            calendar.MonthNames = calendar.MonthGenitiveNames = [.. months, ""];
            calendar.AbbreviatedMonthNames = calendar.AbbreviatedMonthGenitiveNames = [.. months.Select(month => month[..3]), ""];
        }
        return utc.ToLocalTime().ToString(format, calendar);
    }

    /// <summary>The form that preferences keep a date in: milliseconds since 1970.</summary>
    public static string ToStored(this DateTime utc) => Utils.ToInvariant(Deserialize.ToTimestamp(utc));

    /// <summary>A date that was never stored lies in 1970.</summary>
    public static DateTime FromStored(string text) => Deserialize.ToDateTime(Deserialize.TryParse(text, out long ms) ? ms : 0);
}
