using System.Text;
using Sandbox;

namespace Desktop;

/// <summary>The sandbox of a data folder, inside the game's process or on its own.</summary>
static class LocalSandbox
{
    /// <exception cref="StartException">The world cannot be opened, or the port is taken.</exception>
    public static SandboxHost Start(DataFolder folder, int port = 0)
    {
        try
        {
            return SandboxHost.Start(new() { dataFolder = folder.sandbox, port = port, onError = folder.log.Write });
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The sandbox cannot start: {exception.Message}", exception);
        }
    }

    /// <summary>Serves until the process is told to end.</summary>
    public static void Serve(string? dataDir, int port)
    {
        using var folder = new DataFolder(dataDir);
        using var sandbox = Start(folder, port);
        using var stop = new StopSignal();

        // The game gets a folder of its own, so that its sandbox wallet never lands in the store of the real one.
        var player = Directory.CreateDirectory(Path.Combine(folder.sandbox, "player")).FullName;
        var settings = sandbox.GameSettings().ToJsonString(new() { WriteIndented = true });
        DurableFile.Write(Path.Combine(player, "settings.json"), Encoding.UTF8.GetBytes(settings));
        Console.WriteLine($"The sandbox listens on {sandbox.url}. To play in it, start the game with --data-dir \"{player}\"");
        stop.Wait();
    }
}
