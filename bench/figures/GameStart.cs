namespace Bench;

/// <summary>
/// From the start of the process to a galaxy that takes input. The first run seeds the world; the median leaves it out.
/// </summary>
sealed class GameStart : Benchmark
{
    public override int runs => 5;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var game = new PlayedGame(folder);
        yield return ("start_ms", millisecondsSinceLaunch);
    }
}
