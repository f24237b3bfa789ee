using System.Text;
using Desktop;

namespace Tests;

/// <summary>
/// All that the games on a data folder have written to its log since the trail began: it follows the log past the moves
/// aside of one grown too long and of a new start's, so that a count of its lines never falls. It must be read again before
/// the log has been moved twice, which takes the game megabytes of lines.
/// </summary>
sealed class LogTrail(string path) : IDisposable
{
    readonly StringBuilder text = new();
    readonly Decoder decoder = Encoding.UTF8.GetDecoder();
    readonly byte[] buffer = new byte[1 << 16];
    readonly char[] characters = new char[Encoding.UTF8.GetMaxCharCount(1 << 16)];
    FileStream? file;

    public string Read()
    {
        while (true)
        {
            file ??= TryOpen();
            if (file is null)
                return text.ToString();
            ReadOn();
            if (HeldFile.IsAt(file.SafeFileHandle, path))
                return text.ToString();
            // The game writes no more to a log that it has moved aside, so what came before the move is here now.
            ReadOn();
            file.Dispose();
            file = null;
        }
    }

    public void Dispose() => file?.Dispose();

    void ReadOn()
    {
        for (int count; (count = file!.Read(buffer)) > 0;)
            text.Append(characters, 0, decoder.GetChars(buffer, 0, count, characters, 0));
    }

    FileStream? TryOpen()
    {
        try
        {
            // Shared for writing and deleting, so that the reader never stands in the writer's way.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
