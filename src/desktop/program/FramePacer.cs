using System.Diagnostics;

namespace Desktop;

/// <summary>Holds the loop to a frame rate. A late frame is not made up for.</summary>
sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        due += framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        var left = due - clock.Elapsed;
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
        else
            due -= left;
    }
}
