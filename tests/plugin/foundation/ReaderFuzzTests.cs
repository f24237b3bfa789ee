/*
 * Feeds broken text to the JSON, CSV and query readers and fails if one throws or the whole run
 * exceeds two minutes. A test passes Fuzz a good sample and the action that reads it; Inputs
 * yields the variants one at a time, and Fuzz remembers the latest so that a failure message can
 * show it.
 */
using System.Text;
using Vek;
using Vek.ExternalParametersPlugin;

namespace Tests;

/// <summary>The readers of outside text get every truncation of a good sample, damaged copies of it, and noise.</summary>
public sealed class ReaderFuzzTests
{
    /// <summary>
    /// Mixes the punctuation of the three formats with a NUL and half of a surrogate pair, so
    /// random picks often form nearly valid text.
    /// </summary>
    const string troublemakers = "{}[]\",:\\/u0129-+.Ee tfn\r\n\t&=%#;?é\0\ud83d";

    [Fact]
    public Task JsonNeverHangsOrThrows() => Fuzz(
        """{"success":true,"data":{"result":{"a":[1,-2.5,3E-2,null,"x\u00e9\n"]}},"error":{"status":"ABORTED"},"raw_error":[]}""",
        text =>
        {
            var written = Json.Serialize(Json.Deserialize(text));
            // A negative zero loses its sign at the first pass, and nothing changes after that.
            Assert.Equal(written.Replace("-0", "0"), Json.Serialize(Json.Deserialize(written)).Replace("-0", "0"));
            _ = new Result(text);
        });

    [Fact]
    public Task CsvNeverHangsOrThrows() => Fuzz(
        "note,key,English,Russian\r\n,a,\"x, \"\"y\"\"\nz\",б\\n\n,b,,\n",
        text => Localization.Load("fuzz", Encoding.UTF8.GetBytes(text)));

    [Fact]
    public Task QueriesNeverHangOrThrow() => Fuzz(
        "astravel://open?planet=12&ref=%D0%B0+b&amp;x=&X=1.5&#38;y&#x1F600;#part",
        text =>
        {
            ExternalParameters.ParseQuery(text);
            ExternalParameters.TryGetParameters(text);
        });

    static async Task Fuzz(string sample, Action<string> read)
    {
        using var app = new TestApp();
        Localization.Init();
        var current = "";
        // Runs on another thread because an endless loop cannot be interrupted. On timeout
        // WaitAsync only stops waiting, and the stuck work goes on.
        var run = Task.Run(() =>
        {
            foreach (var input in Inputs(sample))
                read(current = input);
        });
        var failure = await Record.ExceptionAsync(() => run.WaitAsync(TimeSpan.FromMinutes(2)));
        Assert.True(failure is null, $"{Json.Serialize(current)}: {failure}");
    }

    static IEnumerable<string> Inputs(string sample)
    {
        // The fixed seed repeats the same inputs, so a failure can be reproduced.
        var random = new Random(1);
        // The bound includes the full length, so both the whole sample and an empty text are
        // tried.
        for (var cut = 0; cut <= sample.Length; cut++)
        {
            yield return sample[..cut];
            yield return sample[cut..];
        }
        for (var i = 0; i < 3000; i++)
        {
            yield return random.GetString(troublemakers, random.Next(24));
            var damaged = sample.ToCharArray();
            // Next excludes its upper bound, so one to four characters are replaced.
            for (var hits = random.Next(1, 5); hits > 0; hits--)
                damaged[random.Next(damaged.Length)] = troublemakers[random.Next(troublemakers.Length)];
            yield return new string(damaged);
        }
    }
}
