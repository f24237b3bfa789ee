/*
 * Runs the localization code over small CSV tables and checks row reading, lookups, plural forms,
 * durations, language choice, table downloads and the font character list. xUnit builds a new
 * instance for each case, so every case starts with its own TestApp and Dispose ends it. Load
 * covers the common start in English, and tests that need another language set the device and call
 * Init themselves. Language, tables and event handlers are reached through static members, so the
 * order of set-up calls inside a test matters.
 */
using Vek;

namespace Tests;

public sealed class LocalizationTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The device language is set before Init, because Init chooses the current language from it.
    /// The table goes in last, on top of the shipped texts that Init makes available.
    /// </summary>
    static void Load(string table)
    {
        Device.language = SystemLanguage.English;
        Localization.Init();
        Localization.Load("test", Utils.ToBytes(table));
    }

    /// <summary>
    /// The first case drops the byte order mark and the blank line, trims the tab before c, and
    /// keeps empty cells, even after a trailing comma. In the third, a \r\n inside quotes comes out
    /// as two \n. In the last, the unclosed quote ends the reading, so just the row before it is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFa,b\r\n\r\n\tc,,d,", """[["a","b"],["c","","d"]]""")]
    [InlineData("\"a,\"\"b\"\"\",\"\"\nc\\nd", """[["a,\"b\"",""],["c\nd"]]""")]
    [InlineData("\"a\nb\r\nc\",d", """[["a\nb\n\nc","d"]]""")]
    [InlineData("a\n\"never closed,b\nc", """[["a"]]""")]
    public void ReadsCsvRows(string file, string expected)
    {
        var reader = new ByteReader(Utils.ToBytes(file));
        JsonList rows = [];
        while (reader.GetRow() is { } row)
            rows.Add(row.ToList());
        Assert.Equal(expected, Json.Serialize(rows));
    }

    [Fact]
    public void ColumnsAreFoundByNameAndGapsFallBack()
    {
        // Columns are matched by header name, whatever their case or order, and the unknown note
        // column is ignored. The second t.hello is refused with the one logged error and the first
        // text stays. The row without a key is passed over silently.
        Load("note,KEY,russian,English\nx,t.hello,Привет,Hi\n,t.half,,Half\n,t.hello,Again,Again\n,,skipped,skipped");
        List<string> missing = [];
        Localization.onMissingKey += missing.Add;
        Assert.Equal("Hi", "t.hello".Localize());

        Localization.SetNextLanguage();
        // t.half has no Russian text, so the English one is used. The unknown key t.{0} comes back
        // as it is, without the argument filled in.
        Assert.Equal(["Привет", "Half", "t.{0}"], ["t.hello".Localize(), "t.half".Localize(), "t.{0}".Localize(1)]);
        Assert.Equal(["Привет", "server words"], [Localization.GetOrKey("t.hello"), Localization.GetOrKey("server words")]);
        // GetOrKey returned "server words" unchanged without raising onMissingKey, so only the
        // failed Localize call is reported.
        Assert.Equal(["t.{0}"], missing);
        Assert.Equal(["Localization - Unable to add 't.hello' to the dictionary"], app.errors);
    }

    /// <summary>
    /// The last two digits decide: 1, 21 and 101 take the second form, 2, 23 and 104 the third, and
    /// the rest the first. 111 ends in 1 but also in 11, so it takes the first form, as does the
    /// fraction 21.5.
    /// </summary>
    [Theory]
    [InlineData("a", 0, 5, 11, 12, 14, 111, 21.5)]
    [InlineData("b", 1, 21, 101)]
    [InlineData("c", 2, 23, 104)]
    public void TheFirstParameterPicksThePluralForm(string form, params object[] numbers)
    {
        // The text prints only {1}, which shows that the first argument picks the form even when
        // it is not displayed.
        Load("key,English\nt.plural,{1} [a|b|c]!");
        Assert.All(numbers, number => Assert.Equal($"x {form}!", "t.plural".Localize(number, "x")));
    }

    /// <summary>
    /// These keys come from the shipped tables, so editing their Russian texts can break this test.
    /// The figure is passed as text and still picks the form: 21 behaves like 1, 12 like many, and
    /// "?" falls back to the form for many.
    /// </summary>
    [Theory]
    [InlineData("planetsCounted", "1", "планета")]
    [InlineData("planetsCounted", "3", "планеты")]
    [InlineData("planetsCounted", "16", "планет")]
    [InlineData("sectorsCounted", "21", "сектор")]
    [InlineData("sectorsCounted", "12", "секторов")]
    [InlineData("sectorsCounted", "?", "секторов")]
    [InlineData("missionPlanetCount", "10", "Станьте владельцем 10\u00A0планет")]
    [InlineData("missionPlanetCount", "21", "Станьте владельцем 21\u00A0планеты")]
    [InlineData("missionPlanetCount", "250", "Станьте владельцем 250\u00A0планет")]
    public void ARussianNounAgreesWithItsFigure(string key, string figure, string noun)
    {
        Device.language = SystemLanguage.Russian;
        Localization.Init();
        Assert.Equal(noun, key.Localize(figure));
    }

    [Fact]
    public void ABrokenTextIsShownRatherThanThrown()
    {
        // The number 2 asks for a third form; t.few has only two, so the first is used. t.open
        // never closes its bracket, so the block stays as plain text. t.more needs a second
        // argument that is not given, so the whole text is returned unfilled.
        Load("key,English\nt.few,{0} [a|b]\nt.open,{0} [a|b\nt.more,{0} {1}");
        Assert.Equal(["2 a", "2 [a|b", "{0} {1}"], new[] { "t.few", "t.open", "t.more" }.Select(key => key.Localize(2)));
    }

    /// <summary>
    /// The count limits how many units are written, starting from the largest that is not zero, and
    /// 0 means no limit. 86,705 seconds is 1d 0h 5m 5s, so a count of 2 gives "1d 0h": the zero
    /// hour still takes a place. Negative time is written as zero.
    /// </summary>
    [Theory]
    [InlineData(86_705, 2, "1d 0h", "1d 0h 5m")]
    [InlineData(86_705, 0, "1d 0h 5m 5s", "1d 0h 5m")]
    [InlineData(3_661, 1, "1h", "1h 1m")]
    [InlineData(61, 3, "1m 1s", "1m")]
    [InlineData(45, 2, "45s", "less than a minute")]
    [InlineData(-90, 2, "0s", "less than a minute")]
    public void WritesDurations(int seconds, int count, string text, string withNoSeconds)
    {
        Load("key,English");
        var time = TimeSpan.FromSeconds(seconds);
        Assert.Equal((text, withNoSeconds), (Localization.Get(time, count), Localization.GetWithNoSeconds(time)));
    }

    [Theory]
    [InlineData(SystemLanguage.English, long.MaxValue, 0, "10675199d 2h 48m 5s")]
    [InlineData(SystemLanguage.Russian, long.MaxValue, 0, "10675199д 2ч 48мин 5с")]
    [InlineData(SystemLanguage.Russian, long.MaxValue, 3, "10675199д 2ч 48мин")]
    [InlineData(SystemLanguage.English, 36_000_000_000, 0, "1h 0m 0s")]
    public void ALongDurationIsWrittenWholeIntoABufferThatGrows(SystemLanguage language, long ticks, int count, string text)
    {
        Device.language = language;
        Localization.Init();
        var time = new TimeSpan(ticks);
        // One character is too small for any of the results, so Write has to put a larger array
        // into the variable through ref.
        char[] buffer = ['-'];

        var written = Localization.Write(ref buffer, time, count).ToString();
        // Remembered so that the last assertion can prove that a shorter text reuses the grown
        // array instead of allocating another.
        var grown = buffer;
        var shorter = Localization.Write(ref buffer, TimeSpan.FromSeconds(5), count).ToString();

        Assert.Equal([text, text, "5" + "secondsShort".Localize()], [Localization.Get(time, count), written, shorter]);
        Assert.Same(grown, buffer);
    }

    /// <summary>
    /// A stored name is matched in any case, but it must be a language the game has texts for:
    /// French is a valid enum name and is still passed over for the device language. Belarusian
    /// devices get Russian, and French ones English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Belarusian, null, SystemLanguage.Russian)]
    [InlineData(SystemLanguage.French, null, SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian, "english", SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian, "French", SystemLanguage.Russian)]
    [InlineData(SystemLanguage.Russian, "nonsense", SystemLanguage.Russian)]
    public void AUsableStoredLanguageWinsOverTheDevice(SystemLanguage device, string? stored, SystemLanguage chosen)
    {
        Device.language = device;
        if (stored is not null)
            Preferences.Set("language", stored);
        Localization.Init();
        Assert.Equal(chosen, Localization.language);
    }

    [Fact]
    public void SteppingWrapsAndSurvivesARestart()
    {
        Load("key,English");
        List<SystemLanguage> selected = [];
        Localization.onLanguageChanged += selected.Add;
        // Going back from English, the first language, wraps to Russian, and going forward wraps
        // to English again. Index 2 raises no event, as there are two languages, and index 1
        // selects Russian.
        Localization.SetPreviousLanguage();
        Localization.SetNextLanguage();
        Localization.SetLanguageIndex(2);
        Localization.SetLanguageIndex(1);
        Assert.Equal([SystemLanguage.Russian, SystemLanguage.English, SystemLanguage.Russian], selected);

        // Init after the restart has to find the stored Russian choice.
        app.RestartEngine();
        Localization.Init();
        Assert.Equal("Отмена", "cancel".Localize());
    }

    [Fact]
    public void OnlyARealSheetReplacesATable()
    {
        using var server = new StubServer();
        var source = new LocalizationSource { name = "shop", spreadsheetId = "doc" };
        var settings = AppSettings.Get<LocalizationSettings>();
        (settings.spreadsheetService, settings.sources) = (server.url, [source]);
        AppSettings.Get<PluginSettings>().resourcesPath = app.folder.File("content");
        List<bool> outcomes = [];
        // Both replies have status 200, so the content alone tells a sheet from a sign-in page.
        // The good one goes first, which leaves a file that the bad one must not overwrite.
        foreach (var reply in new[] { "key,English\nbuy,Buy", "<html>Sign in</html>" })
        {
            server.Answer(200, reply);
            app.Finish(Localization.DownloadAll(outcomes.Add));
        }
        Assert.Equal([true, false], outcomes);
        Assert.Equal("/spreadsheets/d/doc/export?gid=0&format=csv", server.requests[0].target);
        Assert.Equal("key,English\nbuy,Buy", File.ReadAllText(app.folder.File("content/strings/shop_localization.csv")));
    }

    [Fact]
    public void TheFontToolListsEachCharacterOnceInBothCases()
    {
        AppSettings.Get<PluginSettings>().resourcesPath = app.folder.File("content");
        Localization.SaveUniqueChars();
        var listed = File.ReadAllText(app.folder.File("content/Astravel_unique-chars.txt"));
        // Single requires exactly one occurrence, so a letter must not be listed twice when both
        // of its cases are added.
        Assert.All("ёЁΞ₽", needed => Assert.Single(listed, needed));
        Assert.DoesNotContain(' ', listed);
    }
}
