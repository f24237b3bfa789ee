/*
 * Checks a dictionary that is serialized as two parallel arrays, and the loading of one from the
 * app's settings with languages as keys.
 */
using Desktop;
using Zet;

namespace Tests;

public class SerializableDictionaryTests
{
    [Fact]
    public void EntriesSurviveTheArraysUnlessTheseDoNotPairUp()
    {
        var saved = new StringIntDictionary { ["a"] = 1, ["b"] = 2 };
        saved.OnBeforeSerialize();
        // Repeats the key "a": the later value 3 wins, but the entry keeps its first place.
        var loaded = new StringIntDictionary { m_keys = [.. saved.m_keys!, "a"], m_values = [.. saved.m_values!, 3] };
        loaded.OnAfterDeserialize();
        Assert.Equal([new("a", 3), new("b", 2)], loaded.ToList());
        Assert.Null(loaded.m_keys);

        // Two keys against three values cannot be paired, so nothing is loaded and the arrays are
        // left in place, whereas a good load clears them.
        var broken = new StringIntDictionary { m_keys = ["a", "b"], m_values = [1, 2, 3] };
        broken.OnAfterDeserialize();
        Assert.Empty(broken);
        Assert.NotNull(broken.m_keys);

        // Copying replaces the content, so an empty source empties the target.
        loaded.CopyFrom(broken);
        Assert.Empty(loaded);
    }

    [Fact]
    public void TheSettingsFillOneAndRefuseAnUnknownLanguage()
    {
        using var app = new TestApp();
        AppSettings.Load("""{ "links": { "helpPages": { "Russian": "https://example.com/ru" } } }""", GameAssemblies.all);
        Assert.Equal("https://example.com/ru", AppSettings.Get<Server.Links>().helpPages[SystemLanguage.Russian]);
        // A misspelt language must stop the start, not be skipped.
        Assert.Throws<StartException>(() =>
            AppSettings.Load("""{ "links": { "helpPages": { "Rusian": "" } } }""", GameAssemblies.all));
    }
}
