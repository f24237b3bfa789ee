/*
 * Checks how a build preset turns loaded settings into the debug level, the server address and the
 * real-money flag. Load feeds settings JSON to AppSettings, BuildPresets.Apply resolves the
 * preset, and a Server created after that carries the chosen address. xUnit builds a new instance
 * for each data row, so each row gets its own TestApp.
 */
using Desktop;
using Zet.Astravel;
using static Zet.BuildSettings;

namespace Tests;

public sealed class BuildPresetTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("Manual", DebugLevel.Error, "own", false)]
    [InlineData("Release", DebugLevel.Release, "play", true)]
    [InlineData("ReleaseDebug", DebugLevel.Debug, "play", true)]
    [InlineData("QA", DebugLevel.Debug, "qa", false)]
    public void APresetChoosesTheLevelAndTheServer(string preset, DebugLevel level, string host, bool isRealMoney)
    {
        // The three hosts differ, so the address shows which key was read; the JSON asks for level
        // Error, which only Manual keeps.
        Load(preset, """ "serverUrl": "https://own", "release": "https://play", "debugRinkeby": "https://qa" """);
        BuildPresets.Apply();
        Core.server = Scene.Create(new Server());
        Assert.Equal((level, $"https://{host}", isRealMoney), (Core.build.debugLevel, Core.server.serverUrl, Core.isProduction));
    }

    [Theory]
    [InlineData("QA", """ "serverUrl": "https://play", "release": "https://play" """, "gameServer.debugRinkeby")]
    [InlineData("Manual", """ "release": "https://play" """, "gameServer.serverUrl")]
    public void APresetWithoutItsServerStopsTheStart(string preset, string servers, string key)
    {
        // The QA row fills both other keys, so a silent fallback to either would fail here.
        Load(preset, servers);
        Assert.Contains(key, Assert.Throws<StartException>(BuildPresets.Apply).Message);
    }

    static void Load(string preset, string servers) => AppSettings.Load(
        $$"""{ "build": { "config": "{{preset}}", "debugLevel": "Error" }, "gameServer": { {{servers}} } }""",
        GameAssemblies.all);
}
