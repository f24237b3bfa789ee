using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>A lottery that the last ticket's buyer wins, once nobody has bought another for long enough.</summary>
public sealed partial class Contest
{
    /// <summary>How long a contest is still shown after its end.</summary>
    public static readonly TimeSpan visibleTime = TimeSpan.FromDays(1);

    Download? download;

    public static event Action<Contest>? onContestUpdated;

    public static Contest[] all { get; private set; } = [];

    public Blockchain blockchain => Blockchain.ethereum ?? Blockchain.byDefault;

    public bool isActive => endDate == default;

    public bool isVisible => isActive || ServerTime.now - endDate < visibleTime;

    public string ticketPriceFormated => blockchain.currency.ToString(ticketPrice);

    /// <summary>Zero when the challenger may claim the prize.</summary>
    public TimeSpan timeToClaimPrize => Durations.OrZero(challengerDate - ServerTime.now + timeToWin);

    /// <summary>Reads the overview's list. Known contests stay the same objects, so that a view of one stays current.</summary>
    public static void Setup(JsonList list)
    {
        all = [.. list.OfType<JsonDict>().Select(record =>
            (Array.Find(all, known => known.id == record.GetInt("id")) ?? new()).FromDictionary(record))];
        foreach (var contest in all)
            onContestUpdated.Raise(contest);
    }

    /// <summary>The contest whose prize is this planet.</summary>
    public static Contest? Find(Planet planet) => Array.Find(all, contest => planet.IsSame(contest.prize.planet));

    public bool Ischallenger(Account? user) => user is not null && challenger?.address == user.address;

    /// <summary>Reloads the contest, with its transactions. Calls back, failed or not.</summary>
    public Routine Update(Action? callback = null, bool isQuiet = false)
    {
        if (download is { completed: false })
        {
            Core.LogWarning("{0} - Contest Update: Already running!", this);
            callback?.Invoke();
            yield break;
        }
        Core.LogDebug("{0} - Contest Update: Started", this);
        download = Core.server.ContestGet(id);
        yield return download.QuietIf(isQuiet);
        var reply = download.Reply();
        if (reply is not null)
            FromDictionary(reply);
        callback?.Invoke();
        if (reply is not null)
            onContestUpdated.Raise(this);
    }
}
