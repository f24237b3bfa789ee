namespace Tests;

/// <summary>
/// A file that another process writes and may move aside or replace at any moment, as a start of the game does with the
/// log of the last run, and a running game with a log grown too long.
/// </summary>
public static class SharedFile
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    /// <summary>What it holds now, or "" while there is none: between the move and the new file there is none.</summary>
    public static string Read(string path)
    {
        var end = DateTime.UtcNow + patience;
        while (true)
        {
            try
            {
                // Shared for writing and deleting, so that the reader never stands in the writer's way.
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            }
            catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                return "";
            }
            catch (IOException) when (DateTime.UtcNow < end)
            {
                Thread.Sleep(20);
            }
        }
    }

    /// <summary>Its last characters, as many as a failure message can show.</summary>
    public static string ReadEnd(string path, int length = 3000)
    {
        var text = Read(path);
        return text[Math.Max(0, text.Length - length)..];
    }
}
