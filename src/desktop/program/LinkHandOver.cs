using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Desktop;

/// <summary>
/// The link of a later start, on its way to the game that holds the data folder. That game may still be starting, or be
/// closing: then this start tries again, and takes the folder itself once it is free.
/// </summary>
sealed class LinkHandOver(string link)
{
    // How long a start looks for a game that listens, which may be starting just now.
    static readonly TimeSpan reach = TimeSpan.FromSeconds(5);
    // How long it waits for the answer of a game that let it in, which comes from the frame loop, and for a closing game.
    static readonly TimeSpan longWait = TimeSpan.FromSeconds(30);
    static readonly TimeSpan pause = TimeSpan.FromMilliseconds(100);

    readonly long started = Stopwatch.GetTimestamp();
    long closingSince;
    bool isLastTry;

    enum Outcome { Taken, Closing, TurnedDown, Unreached }

    /// <summary>
    /// One try. Says in one line that the running game has the link; null when this start should try to take the folder,
    /// since its game may have closed.
    /// </summary>
    /// <exception cref="StartException">It is no link for the running game, or that game did not take it.</exception>
    public string? TrySend(string dataFolder)
    {
        var refusal = $"The game is already running with the data folder {dataFolder}";
        if (LinkInbox.AsLink(link) is null)
            throw new StartException($"{refusal}, and takes only astravel: links of at most {LinkInbox.longestLink} bytes.");
        string reason;
        try
        {
            (var outcome, reason) = Send(dataFolder).GetAwaiter().GetResult();
            switch (outcome)
            {
                case Outcome.Taken:
                    return "The running game opens the link.";
                case Outcome.TurnedDown:
                    throw new StartException($"{refusal}, and it turned the link down.");
                case Outcome.Closing when closingSince == 0:
                    closingSince = Stopwatch.GetTimestamp();
                    break;
            }
        }
        catch (OperationCanceledException)
        {
            throw new StartException($"{refusal}, and it gave no answer to the link within {longWait.TotalSeconds:0} seconds.");
        }
        if (closingSince != 0)
        {
            if (Stopwatch.GetElapsedTime(closingSince) > longWait)
                throw new StartException(
                    $"{refusal}, which is closing but kept the folder for over {longWait.TotalSeconds:0} seconds.");
        }
        else if (Stopwatch.GetElapsedTime(started) > reach)
        {
            if (isLastTry)
                throw new StartException($"{refusal}, and the link could not reach it: {reason}.");
            // Such as a game that hung with the link and was killed: its folder is free by now.
            isLastTry = true;
            return null;
        }
        Thread.Sleep(pause);
        return null;
    }

    /// <summary>What the game at the first place that lets this start in answers.</summary>
    async Task<(Outcome, string reason)> Send(string dataFolder)
    {
        var places = LinkPlaces.For(dataFolder);
        var reason = places is [] ? LinkPlaces.noPlace : "";
        foreach (var place in places)
        {
            using var timer = new CancellationTokenSource(longWait);
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                await socket.ConnectAsync(place.endPoint, timer.Token);
                // Anyone may take a name that no file holds: the link goes to this user's game only.
                if (!SocketPeer.IsSameUser(socket))
                {
                    reason = "another user holds its socket";
                    continue;
                }
                await socket.SendAsync(Encoding.UTF8.GetBytes(link + "\n"), SocketFlags.None, timer.Token);
                var answer = new byte[LinkInbox.closingDown.Length];
                var length = 0;
                while (length < answer.Length
                    && await socket.ReceiveAsync(answer.AsMemory(length), SocketFlags.None, timer.Token) is > 0 and var count)
                    length += count;
                var heard = answer.AsSpan(0, length);
                if (heard.SequenceEqual(LinkInbox.taken))
                    return (Outcome.Taken, "");
                if (heard.SequenceEqual(LinkInbox.closingDown))
                    return (Outcome.Closing, "");
                if (length > 0)
                    return (Outcome.TurnedDown, "");
                // Such as a game that closed just then.
                reason = "it let the link in but ended without an answer";
            }
            catch (SocketException exception)
            {
                reason = exception.Message;
            }
        }
        return (Outcome.Unreached, reason);
    }
}
