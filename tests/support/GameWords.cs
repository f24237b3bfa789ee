using System.Text.RegularExpressions;
using Vek;

namespace Tests;

/// <summary>Tells a text of the string tables, with its parameters filled in, from any other text.</summary>
public static class GameWords
{
    static readonly Dictionary<SystemLanguage, Regex[]> patterns = [];

    // The display tells the same few texts frame after frame.
    static readonly Dictionary<(SystemLanguage, string), bool> judged = [];

    /// <summary>Whether the plain text on the display is one of the tables' texts in the selected language.</summary>
    public static bool Are(string shown)
    {
        var text = shown.Trim();
        var key = (Localization.language, text);
        if (!judged.TryGetValue(key, out var isKnown))
            judged[key] = isKnown = text.Length > 0 && Array.Exists(Known(), pattern => pattern.IsMatch(text));
        return isKnown;
    }

    /// <summary>
    /// Whether the shown text holds the part only where one of the tables' texts says it in its own words: a part that
    /// fills a parameter, wholly or in part, came from elsewhere.
    /// </summary>
    public static bool SayOwn(string shown, string part, StringComparison comparison)
    {
        var at = Occurrences(shown, part, comparison).ToList();
        return at.Count > 0 && Array.Exists(Known(), pattern => pattern.Match(shown) is { Success: true } match
            && at.TrueForAll(start => !match.Groups.Values.Skip(1).Any(parameter => parameter.Length > 0
                && parameter.Index < start + part.Length && start < parameter.Index + parameter.Length)));
    }

    static Regex[] Known()
    {
        if (!patterns.TryGetValue(Localization.language, out var known))
            patterns[Localization.language] = known = [.. TextsOf(Localization.language).Select(PatternOf).OfType<Regex>()];
        return known;
    }

    static IEnumerable<int> Occurrences(string text, string part, StringComparison comparison)
    {
        for (var start = text.IndexOf(part, comparison); start >= 0; start = text.IndexOf(part, start + 1, comparison))
            yield return start;
    }

    static IEnumerable<string> TextsOf(SystemLanguage language)
    {
        foreach (var file in Localization.files)
        {
            var reader = new ByteReader(Packed.ReadBytes(file)!);
            var header = reader.GetRow() ?? [];
            var (column, fallback) = (header.IndexOf($"{language}"), header.IndexOf($"{Localization.languages[0]}"));
            while (reader.GetRow() is { } row)
            {
                var text = row.ElementAtOrDefault(column);
                yield return text.IsEmpty() ? row.ElementAtOrDefault(fallback) ?? "" : text;
            }
        }
    }

    /// <summary>
    /// A parameter stands for any text, a plural block for any of its forms, and a space for any line break that layout
    /// needs. A text that is little but parameters would pass anything, so it is left out.
    /// </summary>
    static Regex? PatternOf(string text)
    {
        var parts = Regex.Split(RichText.Strip(text).Trim(), @"(\{[^{}]*\}|\[[^\[\]]*\|[^\[\]]*\])");
        var words = parts.Where(part => !part.StartsWith('{') && !part.StartsWith('['));
        if (words.Sum(part => part.Count(char.IsLetter)) < 3)
            return null;
        var body = string.Concat(parts.Select(part => part switch
        {
            ['{', ..] => "(.*)",
            ['[', .. var block, ']'] when !block.Contains('{') =>
                $"(?:{string.Join('|', block.Split('|').Select(Regex.Escape))})",
            ['[', ..] => "(.*)",
            _ => Regex.Escape(Regex.Replace(part, @"\s+", " ")).Replace(@"\ ", @"\s+"),
        }));
        return new($@"^\s*{body}\s*$", RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }
}
