namespace Engine;

/// <summary>Another process holds the folder, most likely a game that is running.</summary>
public sealed class FolderInUseException(string folder)
    : StartException($"The game is already running with the data folder {folder}. Close it, or use --data-dir.")
{
    public string folder { get; } = folder;
}
