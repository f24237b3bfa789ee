namespace Zet.Astravel;

/// <summary>Dates as preferences keep them: milliseconds since 1970.</summary>
public static class Dates
{
    public static string ToStored(this DateTime utc) => Utils.ToInvariant(Deserialize.ToTimestamp(utc));

    /// <summary>A date that was never stored lies in 1970.</summary>
    public static DateTime FromStored(string text) => Deserialize.ToDateTime(Deserialize.TryParse(text, out long ms) ? ms : 0);
}
