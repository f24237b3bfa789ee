/*
 * Checks how settings are read from JSON, completed from the environment and refused with a
 * StartException. A test calls Load first and Complete second, because secrets are filled in and
 * checked after the file is read, and then reads a section with Get. The nested Harbour and Dock
 * classes are the schema the tests run against, found through the assembly passed in.
 */
using System.Reflection;
using Desktop;

namespace Tests;

public sealed class SettingsTests : IDisposable
{
    static readonly Assembly[] assemblies = [typeof(SettingsTests).Assembly];

    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("""{"harbor":{}}""", "\"harbor\" is unknown: expected one of harbour")]
    [InlineData("""{"harbour":{"docks":[{},{"depth":"hunter2"}]}}""",
        "\"harbour.docks[1].depth\" is wrong: expected a whole number")]
    [InlineData("""{"harbour":{"docks":[{"depth":0}]}}""", "\"harbour.docks[0].depth\" is wrong: expected at least 1")]
    [InlineData("""{"harbour":{"docks":[{"depth":1e20}]}}""", "expected a number in range")]
    [InlineData("""{"harbour":{"url":"ftp://hunter2"}}""", "\"harbour.url\" is wrong: expected an http or https address")]
    [InlineData("""{"harbour":{"closedOn":"hunter2"}}""", "expected one of Sunday, Monday")]
    [InlineData("{}", "in the environment variable HARBOUR_KEY")]
    [InlineData("{\n\"harbour\": hunter2}", "not valid JSON: see line 2")]
    public void A_wrong_setting_is_named_but_its_value_is_not_shown(string json, string expected)
    {
        // Load and Complete share one lambda because the cases fail at different stages: an empty
        // object loads, and the missing secret shows up in Complete. The word hunter2 marks wrong
        // input, so finding it in the message would mean a leaked value.
        var message = Assert.Throws<StartException>(() =>
        {
            AppSettings.Load(json, assemblies);
            AppSettings.Complete(assemblies, _ => null);
        }).Message;
        Assert.Contains(expected, message);
        Assert.DoesNotContain("hunter2", message);
    }

    [Fact]
    public void The_environment_overrides_a_secret_and_absent_keys_keep_their_defaults()
    {
        // The remark and the trailing commas are accepted. The empty dock has no depth, so it
        // keeps the 5 of its field initializer.
        AppSettings.Load("""{"harbour":{"key":"from the file", /* remark */ "docks":[{}],}}""", assemblies);
        AppSettings.Complete(assemblies, name => name == "HARBOUR_KEY" ? "from the environment" : null);
        Assert.Equal(("from the environment", 5), (AppSettings.Get<Harbour>().key, AppSettings.Get<Harbour>().docks[0].depth));
    }

    [Fact]
    public void The_example_file_is_valid_once_its_secrets_are_given()
    {
        AppSettings.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.example.json")), GameAssemblies.all);
        // There is no assertion: an exception from either call fails the test. The lookup answers
        // any variable name, so a missing secret can't be the cause.
        AppSettings.Complete(GameAssemblies.all, _ => "secret");
    }

    [SettingsSection("harbour")]
    public sealed class Harbour
    {
        public List<Dock> docks = [];
        public DayOfWeek closedOn;
        [WebAddress] public string url = "";
        [Secret("HARBOUR_KEY", required: true)] public string key = "";
    }

    public sealed class Dock
    {
        /// <summary>
        /// The limit is inclusive: 0 is refused with "at least 1".
        /// </summary>
        [AtLeast(1)] public int depth = 5;
    }
}
