using System.Diagnostics;

namespace Desktop;

/// <summary>Holds the loop to a frame rate. A late frame is not made up for.</summary>
sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan due;

    /// <summary>Does something first when the frame is early: showing it at once costs nothing then.</summary>
    public void WaitForNextFrame(int framesPerSecond, Action whileAhead)
    {
        due += framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;
        if (due > clock.Elapsed)
            whileAhead();
        var left = due - clock.Elapsed;
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
        else
            due -= left;
    }
}
