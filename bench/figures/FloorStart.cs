namespace Bench;

/// <summary>From the start of the process to the first frame of a bare window.</summary>
sealed class FloorStart : Benchmark
{
    public override int runs => 5;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var window = new Window("Astravel");
        window.Render(new());
        yield return ("floor.start_ms", millisecondsSinceLaunch);
    }
}
