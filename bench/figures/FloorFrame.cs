namespace Bench;

/// <summary>A frame of one full-screen texture at 1280 x 720, with no frame cap.</summary>
sealed class FloorFrame : Benchmark
{
    public override int runs => 3;

    public override IEnumerable<(string name, double value)> Measure()
    {
        using var window = new Window(1280, 720);
        var list = new DrawList();
        list.Reset(window.size);
        var picture = Texture.Paint(1280, 720, point => new(point.X, point.Y, 0.5f));
        list.Sprite(new(picture), new(Vector2.Zero, window.size), Color.white);
        yield return ("floor.frame_ms", Timing.Repeat(() => window.Render(list)).Percentile(0.5));
    }
}
