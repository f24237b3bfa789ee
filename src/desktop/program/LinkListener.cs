using System.Net.Sockets;

namespace Desktop;

/// <summary>
/// The socket of a link inbox, at the first place that holds one, and made again when its file is removed or none could be
/// made: later starts then need no restart of the game to get in. It lets in one start at a time.
/// </summary>
sealed class LinkListener : IDisposable
{
    // Well within the time for which a later start tries to reach the game.
    static readonly TimeSpan lookAgain = TimeSpan.FromSeconds(1);
    static readonly TimeSpan pause = TimeSpan.FromMilliseconds(100);
    const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly CancellationTokenSource closing = new();
    readonly Lock gate = new();
    readonly string dataFolder;
    readonly FileStream folderLock;
    readonly Func<Socket, CancellationToken, Task> serve;
    readonly Action<string> warn;
    Socket? socket;
    LinkPlace place;

    /// <summary>Listens for the data folder whose lock this is: a socket in its place is a crashed game's.</summary>
    public LinkListener(
        string dataFolder, FileStream folderLock, Func<Socket, CancellationToken, Task> serve, Action<string> warn)
    {
        (this.dataFolder, this.folderLock, this.serve, this.warn) = (dataFolder, folderLock, serve, warn);
        var reason = Listen();
        if (reason is not null)
            warn($"Links - The links of later starts cannot reach this game for now: {reason}");
        _ = Task.Run(AcceptAsync);
        _ = Task.Run(() => WatchAsync(isFailing: reason is not null));
    }

    public void Dispose()
    {
        closing.Cancel();
        lock (gate)
        {
            socket?.Dispose();
            Remove(place);
        }
    }

    /// <summary>Null once a socket listens at the first place that holds one, else why none does.</summary>
    string? Listen()
    {
        var places = LinkPlaces.For(dataFolder);
        var reason = places is [] ? LinkPlaces.noPlace : null;
        lock (gate)
        {
            if (closing.IsCancellationRequested)
                return null;
            // Closing a socket removes its file, which must not be that of the next one.
            socket?.Dispose();
            socket = null;
            foreach (var candidate in places)
            {
                try
                {
                    (socket, place) = (Open(candidate), candidate);
                    return null;
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SocketException)
                {
                    // Such as a file system that holds no sockets: a later place may.
                    reason ??= exception.Message;
                }
            }
        }
        return reason;
    }

    static Socket Open(LinkPlace place)
    {
        if (place.file is { } file)
        {
            var folder = Path.GetDirectoryName(file)!;
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                // Until the socket's own mode is set, the folder alone keeps other users out.
                File.SetUnixFileMode(Directory.CreateDirectory(folder, ownerOnly).FullName, ownerOnly);
            File.Delete(file);
        }
        var opened = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            opened.Bind(place.endPoint);
            if (place.file is { } bound && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(bound, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            opened.Listen();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    static void Remove(LinkPlace place)
    {
        if (place.file is null)
            return;
        try
        {
            File.Delete(place.file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next game on this folder removes it.
        }
    }

    async Task AcceptAsync()
    {
        var isFailing = false;
        while (!closing.IsCancellationRequested)
        {
            Socket? listening;
            lock (gate)
                listening = socket;
            if (listening is null)
            {
                // Until the watch makes a socket again.
                await Task.Delay(pause);
                continue;
            }
            Socket client;
            try
            {
                client = await listening.AcceptAsync(closing.Token);
            }
            catch (Exception) when (closing.IsCancellationRequested)
            {
                return;
            }
            catch (Exception) when (IsReplaced(listening))
            {
                continue;
            }
            catch (SocketException exception)
            {
                // A passing failure, such as too many open files, must neither leave the later starts unheard for the whole
                // run nor fill the log while it lasts.
                if (!isFailing)
                    warn($"Links - Later starts cannot be let in: {exception.Message}");
                isFailing = true;
                await Task.Delay(pause);
                continue;
            }
            isFailing = false;
            using (client)
                await serve(client, closing.Token);
        }
    }

    bool IsReplaced(Socket listening)
    {
        lock (gate)
            return socket != listening;
    }

    async Task WatchAsync(bool isFailing)
    {
        using var timer = new PeriodicTimer(lookAgain);
        var isFolderLost = false;
        try
        {
            while (await timer.WaitForNextTickAsync(closing.Token))
            {
                bool isListening;
                LinkPlace current;
                lock (gate)
                    (isListening, current) = (socket is not null, place);
                if (isListening && (current.file is not { } file || File.Exists(file)))
                    continue;
                // A folder removed with its lock may be another game's by now, which its own socket serves.
                if (!HeldFile.IsAt(folderLock.SafeFileHandle, folderLock.Name))
                {
                    if (!isFolderLost)
                        warn("Links - The data folder was removed or replaced, so later starts on it cannot reach this game");
                    isFolderLost = true;
                    continue;
                }
                var reason = Listen();
                if (reason is not null && !isFailing)
                    warn($"Links - The socket of later starts cannot be made again: {reason}");
                isFailing = reason is not null;
            }
        }
        catch (OperationCanceledException)
        {
            // The game closes.
        }
    }
}
