using System.Diagnostics;
using Sandbox;

namespace Bench;

/// <summary>From starting the full sandbox in a fresh process to its first overview. The first run seeds it.</summary>
sealed class SandboxStart : Benchmark
{
    public override int runs => 5;

    public override IEnumerable<(string name, double value)> Measure()
    {
        var isSeeded = Directory.EnumerateFiles(folder, "world.db").Any();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var start = Stopwatch.GetTimestamp();
        using var sandbox = SandboxHost.Start(new() { dataFolder = folder });
        sandbox.GameSettings();
        http.Send(new(HttpMethod.Get, $"{sandbox.url}/game/heatmap")).EnsureSuccessStatusCode();
        yield return (isSeeded ? "sandbox.start_ms" : "sandbox.seed_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
