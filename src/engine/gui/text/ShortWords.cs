namespace Engine.Gui;

/// <summary>
/// The short words that a line of some languages may not end on. In Russian a preposition, conjunction or particle of
/// one to three letters belongs to the word after it, and so does the first word of a sentence when it is that short.
/// </summary>
static class ShortWords
{
    const int longest = 3;

    // Particles that lean on the word before them, such as «же», «ли» and «бы», are not here: they may end a line.
    static readonly HashSet<string> russian = new(StringComparer.OrdinalIgnoreCase)
    {
        "а", "и", "в", "к", "о", "с", "у", "во", "ко", "со", "об", "на", "по", "за", "из", "от", "до", "не", "ни", "но",
        "да", "обо", "изо", "ото", "без", "для", "над", "под", "при", "про", "или", "что", "как", "чем",
    };

    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> russianWords =
        russian.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Whether the word of these items must share a line with the next one.</summary>
    public static bool HoldsToNext(ReadOnlySpan<TextItem> word, bool startsSentence)
    {
        if (Texts.language != SystemLanguage.Russian || word.Length > longest)
            return false;
        Span<char> letters = stackalloc char[longest];
        for (var i = 0; i < word.Length; i++)
        {
            if (word[i].sprite is not null || word[i].codePoint > char.MaxValue || !char.IsLetter((char)word[i].codePoint))
                return false;
            letters[i] = (char)word[i].codePoint;
        }
        return word.Length > 0 && (startsSentence || russianWords.Contains(letters[..word.Length]));
    }

    /// <summary>Whether a word after these characters begins a sentence.</summary>
    public static bool EndsSentence(int codePoint) => codePoint is '.' or '!' or '?' or '…' or '\n';
}
