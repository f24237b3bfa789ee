/*
 * Reads each packed string table and gathers its faults as text, so that one run can report
 * several. ProblemsOf checks quotes, header and rows of a file, while the dictionary passed to it
 * remembers keys across files and so exposes a key defined in two of them.
 */
using System.Text.RegularExpressions;
using Vek;

namespace Tests;

/// <summary>Checks the string tables of every layer, as the compiler would check code.</summary>
public sealed class StringTableTests
{
    [Fact]
    public void EveryPackedTableIsSound()
    {
        using var app = new TestApp();
        Assert.NotEmpty(Localization.files);
        Assert.Equal(Packed.List(Localization.folder), Localization.files);
        Dictionary<string, string> fileOfKey = [];
        var problems = Localization.files.SelectMany(file => ProblemsOf(file, fileOfKey).Select(problem => $"{file}: {problem}"));
        // The query is lazy and fills fileOfKey as it runs, so it is turned into a list just once;
        // a second pass would report the keys as duplicates of themselves.
        Assert.True(problems.ToList() is var found && found is [], string.Join('\n', found));
    }

    static IEnumerable<string> ProblemsOf(string file, Dictionary<string, string> fileOfKey)
    {
        // An escaped quote is written as two, so a well-formed file has an even number.
        if (Packed.ReadText(file)!.Count('"') % 2 != 0)
            yield return "a quote is never closed";
        var reader = new ByteReader(Packed.ReadBytes(file)!);
        if (reader.GetRow() is not ["key", "English", "Russian"])
            yield return "the header must be key,English,Russian";
        while (reader.GetRow() is { } row)
        {
            // The checks form a chain, so a row reports only its first problem, and its key is
            // registered only when three cells are filled.
            if (row is not [var key, var english, var russian] || row.Any(string.IsNullOrWhiteSpace))
                yield return $"'{row[0]}' needs three filled cells; a text with a comma goes in quotes";
            else if (!fileOfKey.TryAdd(key, file))
                yield return $"'{key}' is already in {fileOfKey[key]}";
            else if (!Placeholders(english).SetEquals(Placeholders(russian)))
                yield return $"'{key}' has other placeholders in each language";
            else if (!HasSoundPlural(english) || !HasSoundPlural(russian))
                yield return $"'{key}' may hold one plural block, with three forms";
        }
    }

    /// <summary>
    /// The closing brace is left out, so {0} and {0:N2} count as the same placeholder. Being sets,
    /// they ignore order and repetition.
    /// </summary>
    static HashSet<string> Placeholders(string text) => [.. Regex.Matches(text, @"\{\d+").Select(match => match.Value)];

    /// <summary>
    /// Text without a bar inside brackets passes at once. Otherwise there must be exactly one
    /// bracket pair with two bars: "{0} [a|b|c]" passes, while "[a|b]" or a second pair fails.
    /// </summary>
    static bool HasSoundPlural(string text) =>
        !Regex.IsMatch(text, @"\[[^\]]*\|") || Regex.IsMatch(text, @"^[^\[]*\[[^|\[\]]*(\|[^|\[\]]*){2}\][^\[\]]*$");
}
