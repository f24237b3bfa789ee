/*
 * Checks that a log can be read while its writer moves it aside and starts a new one. The first
 * test races SharedFile.Read against a task that does nothing else, and the second lets a LogFile
 * outgrow its limit while a LogTrail follows it.
 */
using System.Text.RegularExpressions;
using Desktop;

namespace Tests;

public sealed class SharedFileTests
{
    [Fact]
    public async Task A_log_that_each_start_moves_aside_and_makes_anew_reads_as_some_run_or_as_none()
    {
        using var folder = new TempFolder();
        var log = folder.File("astravel.log");
        File.WriteAllText(log, "run 0\n");
        var starts = 0;
        using var stop = new CancellationTokenSource();
        var starting = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                File.Move(log, folder.File("astravel.previous.log"), overwrite: true);
                File.WriteAllText(log, $"run {Interlocked.Increment(ref starts)}\n");
            }
        });

        List<string> read = [];
        try
        {
            // Both sides must reach 1000, so that neither finishes before the other has properly
            // begun.
            while (read.Count < 1000 || Volatile.Read(ref starts) < 1000)
                read.Add(SharedFile.Read(log));
        }
        finally
        {
            stop.Cancel();
            // The task must end before the folder is disposed, or it would move files in a folder
            // that is gone. Awaiting it also brings out any exception it met.
            await starting;
        }
        // Empty text is right between the move and the write, but a line without its end is not.
        Assert.All(read, text => Assert.Matches(@"^(run \d+\n)?$", text));
    }

    [Fact]
    public void A_trail_of_the_log_holds_every_line_past_each_move_aside_of_a_log_grown_too_long()
    {
        using var folder = new TempFolder();
        var path = folder.File("astravel.log");
        using var trail = new LogTrail(path);
        var padding = new string('.', 1000);
        // Past two moves, and read as often as a test that waits for a line looks.
        const int lines = 20_000;
        using (var log = new LogFile(path))
            for (var line = 0; line < lines; line++)
            {
                log.Write(new LogEntry(LogType.Info, $"line {line} {padding}", ""));
                if (line % 1000 == 0)
                    trail.Read();
            }

        Assert.True(File.Exists(folder.File("astravel.previous.log")));
        // What the earlier reads returned was dropped, so the last one must give all the text
        // since the start, in order and without repeats.
        Assert.Equal(Enumerable.Range(0, lines),
            Regex.Matches(trail.Read(), @"line (\d+) ").Select(match => int.Parse(match.Groups[1].Value)));
    }
}
