using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Runtime.InteropServices;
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
    static readonly UTF8Encoding strictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly ConcurrentQueue<(string text, bool isLink)> arrived = [];
    readonly CancellationTokenSource closing = new();
    readonly Socket? listener;
    readonly string path;

    /// <summary>Listens in the data folder, whose lock this process holds: so a socket found there is a crashed game's.</summary>
    public LinkInbox(string dataFolder)
    {
        path = PathIn(dataFolder);
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
            {
                // Until the socket's own mode is set, the folder alone keeps other users out.
                const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
                File.SetUnixFileMode(Directory.CreateDirectory(folder, ownerOnly).FullName, ownerOnly);
            }
            File.Delete(path);
            listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            listener.Listen();
            _ = Task.Run(ListenAsync);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SocketException
            or ArgumentOutOfRangeException)
        {
            listener?.Dispose();
            listener = null;
            arrived.Enqueue(($"Links - The links of later starts cannot reach this game: {exception.Message}", false));
        }
    }

    /// <summary>The answer to a link that was taken.</summary>
    public static ReadOnlySpan<byte> taken => "ok\n"u8;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "links", "inbox");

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
            if (!message.isLink)
            {
                Logger.Warning(message.text);
                continue;
            }
            beforeLink();
            App.ReceiveDeepLink(message.text);
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        if (listener is null)
            return;
        listener.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next game on this folder removes it.
        }
    }

    /// <summary>One message at a time: a client that sends nothing holds the others up for a moment only.</summary>
    async Task ListenAsync()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await listener!.AcceptAsync(closing.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException
                || closing.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException exception)
            {
                // A passing failure, such as too many open files, must not leave the later starts unheard for the whole run.
                arrived.Enqueue(($"Links - A start could not be let in: {exception.Message}", false));
                await Task.Delay(longestRead / 20);
                continue;
            }
            using (client)
                await ServeAsync(client);
        }
    }

    async Task ServeAsync(Socket client)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        patience.CancelAfter(longestRead);
        string fault;
        try
        {
            if (!IsSameUser(client))
                fault = "it came from another user";
            else if (await ReceiveLineAsync(client, patience.Token) is not { } line)
                fault = $"it is longer than {longestLink} bytes";
            else if (!TryDecode(line, out var text))
                fault = "it is no UTF-8 text";
            else if (AsLink(text) is not { } link)
                fault = "it is no astravel: link";
            else
            {
                // Opened only once the other start has its answer, so that it never says that a link failed which opens.
                await client.SendAsync(taken.ToArray(), SocketFlags.None, patience.Token);
                arrived.Enqueue((link, true));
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
        arrived.Enqueue(($"Links - A message from another start was dropped: {fault}", false));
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

    /// <summary>Linux names the user at the other end; elsewhere the owner-only folder is the guard.</summary>
    static bool IsSameUser(Socket client)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        const int socketLevel = 1, peerCredentials = 17;
        Span<byte> credentials = stackalloc byte[12];
        client.GetRawSocketOption(socketLevel, peerCredentials, credentials);
        return BitConverter.ToUInt32(credentials[4..]) == EffectiveUserId();
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    static extern uint EffectiveUserId();
}
