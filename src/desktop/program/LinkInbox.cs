using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Desktop;

/// <summary>
/// Takes the links that later starts on the same data folder hand to this game, through a socket that only this user can
/// open, and raises each on the frame loop as a deep link. Whatever else comes is logged and dropped.
/// </summary>
sealed class LinkInbox : IDisposable
{
    /// <summary>The most that a link may take as UTF-8, which keeps a read small.</summary>
    public const int longestLink = 2048;

    static readonly TimeSpan longestRead = TimeSpan.FromSeconds(2);
    // Any user may reach a name without a file: a flood of their messages is logged once, until none has come for this long.
    static readonly TimeSpan quietSpell = TimeSpan.FromMinutes(1);
    // The most log lines that wait for the frame loop, which writes each of them.
    const int mostNotes = 16;
    static readonly UTF8Encoding strictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // A message to log, or a link with the start that waits for its answer.
    readonly ConcurrentQueue<(string text, Socket? client)> arrived = [];
    // The start whose link waits in the queue keeps the next one out until the frame loop has answered it.
    readonly SemaphoreSlim answered = new(0);
    readonly Lock gate = new();
    readonly LinkListener listener;
    bool isTaking = true;
    int waitingNotes, droppedNotes;
    // Touched by the one start that is let in at a time.
    long lastOtherUser;

    /// <summary>Takes the links for the data folder whose lock this process holds.</summary>
    public LinkInbox(string dataFolder, FileStream folderLock) => listener = new(dataFolder, folderLock, ServeAsync, Note);

    /// <summary>The answer to a link that was taken.</summary>
    public static ReadOnlySpan<byte> taken => "ok\n"u8;

    /// <summary>The answer of a game that closes: the start opens its link itself once the folder is free.</summary>
    public static ReadOnlySpan<byte> closingDown => "closing\n"u8;

    /// <summary>Whether the link of a start that was let in waits for the frame loop to take it.</summary>
    internal bool isLinkWaiting => arrived.Any(message => message.client is not null);

    /// <summary>The text itself when it is an absolute astravel: link of bounded length, else null.</summary>
    public static string? AsLink(string text) =>
        text.Length > 0 && Encoding.UTF8.GetByteCount(text) <= longestLink && !text.Any(char.IsControl)
            && Uri.TryCreate(text, UriKind.Absolute, out var link) && link.Scheme == "astravel"
                ? text
                : null;

    /// <summary>On the frame loop: raises the links that have come since the last call, and logs what was dropped.</summary>
    public void Deliver(Action beforeLink)
    {
        while (arrived.TryDequeue(out var message))
        {
            if (message.client is not { } client)
                Log(message.text);
            // Opened only once the other start has its answer, so that it never says that a link failed which opens.
            else if (Answer(client, taken))
            {
                beforeLink();
                App.ReceiveDeepLink(message.text);
            }
            else
                Logger.Warning("Links - A link from another start was dropped: that start no longer waited for it");
        }
        LogDropped();
    }

    /// <summary>
    /// First of all when the game closes: a link that waits, and every one after it, hears so instead of being lost with the
    /// game, and its start opens it.
    /// </summary>
    public void StopTaking()
    {
        lock (gate)
            isTaking = false;
        while (arrived.TryDequeue(out var message))
            if (message.client is { } client)
                Answer(client, closingDown);
            else
                Log(message.text);
        LogDropped();
    }

    public void Dispose()
    {
        StopTaking();
        listener.Dispose();
    }

    bool Answer(Socket client, ReadOnlySpan<byte> answer)
    {
        var isSent = client.Send(answer, SocketFlags.None, out var error) == answer.Length && error == SocketError.Success;
        answered.Release();
        return isSent;
    }

    async Task ServeAsync(Socket client, CancellationToken closing)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing);
        patience.CancelAfter(longestRead);
        string fault;
        try
        {
            if (!SocketPeer.IsSameUser(client))
            {
                NoteOtherUser();
                return;
            }
            if (await ReceiveLineAsync(client, patience.Token) is not { } line)
                fault = $"it is longer than {longestLink} bytes";
            else if (!TryDecode(line, out var text))
                fault = "it is no UTF-8 text";
            else if (AsLink(text) is not { } link)
                fault = "it is no astravel: link";
            else
            {
                await HandOnAsync(client, link, closing);
                return;
            }
        }
        catch (OperationCanceledException) when (closing.IsCancellationRequested)
        {
            return;
        }
        catch (OperationCanceledException)
        {
            fault = $"nothing ended it within {longestRead.TotalSeconds:0} seconds";
        }
        catch (SocketException exception)
        {
            fault = exception.Message;
        }
        Note($"Links - A message from another start was dropped: {fault}");
    }

    void NoteOtherUser()
    {
        var now = Stopwatch.GetTimestamp();
        var isNewSpell = lastOtherUser == 0 || Stopwatch.GetElapsedTime(lastOtherUser, now) > quietSpell;
        lastOtherUser = now;
        if (isNewSpell)
            Note("Links - A message from another start was dropped: it came from another user. "
                + "Until none has come for a minute, more such are dropped unlogged");
    }

    /// <summary>Queues a line for the log of the frame loop, unless too many wait: then it is only counted.</summary>
    void Note(string text)
    {
        if (Interlocked.Increment(ref waitingNotes) > mostNotes)
        {
            Interlocked.Decrement(ref waitingNotes);
            Interlocked.Increment(ref droppedNotes);
            return;
        }
        arrived.Enqueue((text, null));
    }

    void Log(string text)
    {
        Interlocked.Decrement(ref waitingNotes);
        Logger.Warning(text);
    }

    void LogDropped()
    {
        if (Interlocked.Exchange(ref droppedNotes, 0) is > 0 and var dropped)
            Logger.Warning($"Links - {dropped} more lines about other starts were dropped unlogged");
    }

    async Task HandOnAsync(Socket client, string link, CancellationToken closing)
    {
        bool isQueued;
        lock (gate)
        {
            isQueued = isTaking;
            if (isQueued)
                arrived.Enqueue((link, client));
        }
        if (isQueued)
            await answered.WaitAsync(closing);
        else
            await client.SendAsync(closingDown.ToArray(), SocketFlags.None, closing);
    }

    /// <summary>What comes before the first line end, or before the end of the stream; null when that is too long.</summary>
    static async Task<byte[]?> ReceiveLineAsync(Socket client, CancellationToken token)
    {
        var buffer = new byte[longestLink + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var count = await client.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, token);
            if (count == 0)
                return buffer[..length];
            var end = Array.IndexOf(buffer, (byte)'\n', length, count);
            if (end >= 0)
                return buffer[..end];
            length += count;
        }
        return null;
    }

    static bool TryDecode(byte[] bytes, out string text)
    {
        try
        {
            text = strictText.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }
}
