namespace Vek;

/// <summary>
/// A list kept as JSON in one preference. A stored text that is no list is never overwritten: before anything takes its
/// place it gets a preference of its own, named after its digest, so that a newer build or a person can still read it.
/// </summary>
public static class StoredList
{
    /// <summary>The stored entries, or null with <paramref name="unreadableText"/> set when the text is no list.</summary>
    public static JsonList? Read(string preferenceKey, out string? unreadableText)
    {
        var text = Preferences.GetString(preferenceKey, "[]");
        var entries = Json.Deserialize(text) as JsonList;
        unreadableText = entries is null ? text : null;
        return entries;
    }

    /// <summary>False when the disk refused. The unreadable text is set aside first, once.</summary>
    public static bool Write(string preferenceKey, JsonList entries, ref string? unreadableText)
    {
        if (unreadableText is { } text && !Preferences.Set($"{preferenceKey}.unreadable.{Utils.MD5(text)}", text))
            return false;
        unreadableText = null;
        return Preferences.Set(preferenceKey, Json.Serialize(entries));
    }
}
