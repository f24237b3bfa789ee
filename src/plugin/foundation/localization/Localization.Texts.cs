using System.Diagnostics.CodeAnalysis;

namespace Vek;

// Looking texts up, with their parameters, plural forms and durations.
public static partial class Localization
{
    /// <summary>A key without a text was asked for, so the player sees the bare key.</summary>
    public static event Action<string>? onMissingKey;

    public static bool IsKey([NotNullWhen(true)] string? key) => key is not null && dictionary.ContainsKey(key);

    /// <summary>The text in the current language, else in the default one, else the key itself.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? Get(string? key)
    {
        if (key.IsEmpty())
            return key;
        if (dictionary.TryGetValue(key, out var texts))
        {
            if (languageIndex < 0)
            {
                Utils.LogError($"Localization - Language index {languageIndex} is wrong");
                return key;
            }
            if ((texts[languageIndex].IsEmpty() ? texts[0] : texts[languageIndex]) is { Length: > 0 } text)
                return text;
        }
        Utils.LogWarning($"Localization - Key '{key}' not found");
        onMissingKey.Raise(key);
        return key;
    }

    /// <summary>
    /// For texts that need not have an entry, such as a server's errors: those come back as they are, unreported.
    /// </summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? GetOrKey(string? key) => IsKey(key) ? Get(key) : key;

    /// <summary>
    /// Fills in {0}, {1} and so on. The first parameter picks the form in a block such as "[ships|ship|ships]".
    /// </summary>
    public static string Get(string key, params object?[] parameters)
    {
        var text = Get(key);
        if (text == key || parameters is null or [])
            return text;
        try
        {
            return string.Format(Helpers.InvariantCulture, WithPluralForm(text, Utils.ToText(parameters[0])), parameters);
        }
        catch (FormatException)
        {
            Utils.LogError($"Localization - The text of '{key}' does not fit its {parameters.Length} parameters");
            return text;
        }
    }

    /// <summary>"1d 5h": up to three units from the largest that is not zero; with any other count, all of them.</summary>
    public static string Get(TimeSpan time, int count = 0)
    {
        char[] text = [];
        return new(Write(ref text, time, count).Span);
    }

    public static string GetWithNoSeconds(TimeSpan time) =>
        time.TotalMinutes < 1 ? Get("lessThanOneMinute") : Get(time, time.Days > 0 ? 3 : time.Hours > 0 ? 2 : 1);

    /// <summary>
    /// Writes what <see cref="Get(TimeSpan, int)"/> gives, and returns the characters written. The buffer grows when the text
    /// needs more room, so that one which is kept allocates nothing once it has met the longest text.
    /// </summary>
    public static ReadOnlyMemory<char> Write(ref char[] text, TimeSpan time, int count)
    {
        time = time < TimeSpan.Zero ? TimeSpan.Zero : time;
        ReadOnlySpan<(int amount, string key)> units =
        [
            (time.Days, "daysShort"), (time.Hours, "hoursShort"), (time.Minutes, "minutesShort"), (time.Seconds, "secondsShort"),
        ];
        while (units is [(0, _), _, ..])
            units = units[1..];
        Span<char> digits = stackalloc char[11];
        var length = 0;
        foreach (var (amount, key) in count >= 1 && count < units.Length ? units[..count] : units)
        {
            amount.TryFormat(digits, out var digitCount, provider: Helpers.InvariantCulture);
            var name = Get(key);
            var end = length + (length > 0 ? 1 : 0) + digitCount + name.Length;
            if (end > text.Length)
                Array.Resize(ref text, Math.Max(end, 2 * text.Length));
            if (length > 0)
                text[length++] = ' ';
            digits[..digitCount].CopyTo(text.AsSpan(length));
            name.CopyTo(text.AsSpan(length + digitCount));
            length = end;
        }
        return text.AsMemory(0, length);
    }

    static string WithPluralForm(string text, string number)
    {
        if (text.Split('[') is not [var prefix, var rest] || rest.Split(']') is not [var block, var suffix, ..])
            return text;
        var forms = block.Split('|');
        var form = number switch
        {
            [.., '1', _] => 0,
            [.., '1'] => 1,
            [.., '2' or '3' or '4'] => 2,
            _ => 0,
        };
        return prefix + forms[form < forms.Length ? form : 0] + suffix;
    }
}
