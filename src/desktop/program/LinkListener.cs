using System.Net.Sockets;

namespace Desktop;

/// <summary>
/// The sockets of a link inbox, at the places that later starts in any environment try, and made again when a file is removed
/// or none could be made: later starts then need no restart of the game to get in. It lets in one start at a time.
/// </summary>
sealed class LinkListener : IDisposable
{
    // Well within the time for which a later start tries to reach the game.
    static readonly TimeSpan lookAgain = TimeSpan.FromSeconds(1);
    static readonly TimeSpan pause = TimeSpan.FromMilliseconds(100);

    readonly CancellationTokenSource closing = new();
    readonly Lock gate = new();
    readonly SemaphoreSlim turn = new(1);
    readonly FileStream folderLock;
    readonly Func<Socket, CancellationToken, Task> serve;
    readonly Action<string> warn;
    readonly List<LinkPlace> places;
    // The socket at each place, where one listens.
    readonly Socket?[] sockets;

    /// <summary>Listens for the data folder whose lock this is: a socket in its place is a crashed game's.</summary>
    public LinkListener(
        string dataFolder, FileStream folderLock, Func<Socket, CancellationToken, Task> serve, Action<string> warn)
    {
        (this.folderLock, this.serve, this.warn) = (folderLock, serve, warn);
        places = LinkPlaces.For(dataFolder);
        sockets = new Socket?[places.Count];
        var reason = Listen();
        if (reason is not null)
            warn($"Links - The links of later starts cannot reach this game for now: {reason}");
        _ = Task.Run(() => WatchAsync(isFailing: reason is not null));
    }

    public void Dispose()
    {
        closing.Cancel();
        lock (gate)
            for (var index = 0; index < places.Count; index++)
                if (sockets[index] is not null)
                {
                    Close(index);
                    Remove(places[index]);
                }
    }

    /// <summary>
    /// Makes each place that lacks its socket, up to the first that holds one and that every start tries, and closes those
    /// after it. Null once any socket listens, else why none does.
    /// </summary>
    string? Listen()
    {
        var reason = places is [] ? LinkPlaces.noPlace : null;
        var isListening = false;
        lock (gate)
        {
            if (closing.IsCancellationRequested)
                return null;
            var isEnough = false;
            for (var index = 0; index < places.Count; index++)
            {
                var place = places[index];
                if (isEnough || sockets[index] is not null && place.file is { } file && !File.Exists(file))
                    Close(index);
                if (!isEnough && sockets[index] is null)
                {
                    try
                    {
                        var opened = sockets[index] = Open(place);
                        _ = Task.Run(() => AcceptAsync(opened));
                    }
                    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SocketException)
                    {
                        // Such as a file system that holds no sockets: a later place may.
                        reason ??= exception.Message;
                    }
                }
                isListening |= sockets[index] is not null;
                isEnough |= sockets[index] is not null && !place.isFromEnvironment;
            }
        }
        return isListening ? null : reason;
    }

    static Socket Open(LinkPlace place)
    {
        if (place.file is { } file)
        {
            // Until the socket's own mode is set, the folder alone keeps other users out. Only the runtime folder may be
            // one that other users write, such as a shared one that the environment names.
            var folder = Path.GetDirectoryName(file)!;
            if (!OwnFolder.TryMake(folder, mayNarrow: !place.isFromEnvironment))
                throw new UnauthorizedAccessException($"{folder} is not a folder of this user's alone");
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

    /// <summary>Under the gate. Closing a socket removes the file at its path, so it comes before the next socket there.</summary>
    void Close(int index)
    {
        var socket = sockets[index];
        sockets[index] = null;
        socket?.Dispose();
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

    async Task AcceptAsync(Socket listening)
    {
        var isFailing = false;
        while (!closing.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listening.AcceptAsync(closing.Token);
            }
            catch (Exception) when (closing.IsCancellationRequested || !IsOpen(listening))
            {
                return;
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
            {
                try
                {
                    await turn.WaitAsync(closing.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                try
                {
                    await serve(client, closing.Token);
                }
                finally
                {
                    turn.Release();
                }
            }
        }
    }

    bool IsOpen(Socket listening)
    {
        lock (gate)
            return sockets.Contains(listening);
    }

    async Task WatchAsync(bool isFailing)
    {
        using var timer = new PeriodicTimer(lookAgain);
        var isFolderLost = false;
        try
        {
            while (await timer.WaitForNextTickAsync(closing.Token))
            {
                // A folder removed with its lock may be another game's by now, which must be able to take every place, a
                // name without a file as well. Should that game have made a file already, closing removes it, and it makes
                // that file again at its next look.
                if (!HeldFile.IsAt(folderLock.SafeFileHandle, folderLock.Name))
                {
                    lock (gate)
                        for (var index = 0; index < places.Count; index++)
                            Close(index);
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
