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
            while (read.Count < 1000 || Volatile.Read(ref starts) < 1000)
                read.Add(SharedFile.Read(log));
        }
        finally
        {
            stop.Cancel();
            await starting;
        }
        Assert.All(read, text => Assert.Matches(@"^(run \d+\n)?$", text));
    }
}
