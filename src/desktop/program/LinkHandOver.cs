using System.Net.Sockets;
using System.Text;

namespace Desktop;

/// <summary>A second start gives its link to the game that holds the data folder, and goes.</summary>
static class LinkHandOver
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(5);

    /// <summary>Says in one line that the running game has the link.</summary>
    /// <exception cref="StartException">It is no link for the running game, or that game did not take it.</exception>
    public static string Send(string dataFolder, string link)
    {
        var refusal = $"The game is already running with the data folder {dataFolder}";
        if (LinkInbox.AsLink(link) is null)
            throw new StartException($"{refusal}, and takes only astravel: links of at most {LinkInbox.longestLink} bytes.");
        string reason;
        try
        {
            if (IsTaken(LinkInbox.PathIn(dataFolder), link).GetAwaiter().GetResult())
                return "The running game opens the link.";
            reason = "it turned the link down";
        }
        catch (OperationCanceledException)
        {
            reason = $"it gave no answer within {patience.TotalSeconds:0} seconds";
        }
        catch (Exception exception) when (exception is SocketException or ArgumentOutOfRangeException)
        {
            reason = exception.Message;
        }
        throw new StartException($"{refusal}, and the link could not reach it: {reason}.");
    }

    static async Task<bool> IsTaken(string inbox, string link)
    {
        using var timer = new CancellationTokenSource(patience);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        await socket.ConnectAsync(new UnixDomainSocketEndPoint(inbox), timer.Token);
        await socket.SendAsync(Encoding.UTF8.GetBytes(link + "\n"), SocketFlags.None, timer.Token);
        var answer = new byte[LinkInbox.taken.Length];
        var length = 0;
        while (length < answer.Length
            && await socket.ReceiveAsync(answer.AsMemory(length), SocketFlags.None, timer.Token) is > 0 and var count)
            length += count;
        return answer.AsSpan(0, length).SequenceEqual(LinkInbox.taken);
    }
}
