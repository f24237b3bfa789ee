using System.Diagnostics.CodeAnalysis;
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>An account that shareholders own together and an elected head acts for.</summary>
public sealed partial class Corp : Account
{
    /// <summary>Every corporation has its shares. Comes again after each one's refresh.</summary>
    public static event Action? onCorpsUpdated;

    /// <summary>In the server's order, which is by number.</summary>
    public static Corp[] all { get; private set; } = [];

    public int id { get; private set; }

    public Account? head { get; private set; }

    public Sprite logo { get; private set; } = Sprites.corp;

    public Color color { get; private set; } = Color.white;

    /// <summary>The balance on the default chain.</summary>
    public decimal funds => blockchainBalances.GetValueOrDefault(Blockchain.byDefault);

    /// <summary>Largest first; null until the first download ends.</summary>
    public List<Share>? shares { get; private set; }

    /// <summary>The offers that their owners can honour; null until the first download ends.</summary>
    public List<Share>? sharesSale { get; private set; }

    /// <summary>Null until a reply has carried them.</summary>
    public List<HeadElection>? currentHeadElections { get; private set; }

    public static Corp? Get(int id) => Array.Find(all, corp => corp.id == id);

    public static Corp? Find(string? account) => account.IsEmpty() ? null : Array.Find(all, corp => corp.address == account);

    public static bool Find(string? account, [NotNullWhen(true)] out Corp? corp) => (corp = Find(account)) is not null;

    /// <summary>Reads the overview's list. Known corporations stay the same objects, and new ones join them.</summary>
    public static void Setup(JsonList corpList, bool isQuiet = false)
    {
        var records = corpList.OfType<JsonDict>().DistinctBy(Number).ToList();
        var founded = records.Select(Number).Where(number => Get(number) is null).Select(number => new Corp { id = number });
        all = [.. all.Concat(founded).OrderBy(corp => corp.id)];
        foreach (var record in records)
            Get(Number(record))!.Setup(record, planetsDownload: false, InvokeOnCorpsUpdated, isQuiet);
    }

    public override Corp Setup(JsonDict? data, bool planetsDownload, Action? callback = null, bool isQuiet = false)
    {
        id = data.GetInt("number", id);
        head = data.GetAccount("head");
        ReadIdentity(data);
        if (Core.content.corps.ElementAtOrDefault(id) is { } look)
            (logo, color) = (look.logo, look.color);
        if (data.TryGetList("currentElections", out var elections))
            SetHeadElections(elections);
        Core.server.Run(SharesReload(() => base.Setup(data, planetsDownload, callback, isQuiet), isQuiet));
        return this;
    }

    public void SetHeadElections(JsonList electionList) =>
        currentHeadElections = [.. electionList.OfType<JsonDict>().Select(election => new HeadElection(this, election))];

    public HeadElection? GetElection(string? nameOrAccount) =>
        currentHeadElections?.Find(election => election.head?.IsNameOrAccount(nameOrAccount) == true);

    public override string ToString() => $"Corp #{id} '{nameToPrint}'";

    static int Number(JsonDict record) => record.GetInt("number");

    static void InvokeOnCorpsUpdated()
    {
        if (Array.Exists(all, corp => corp.shares is null || corp.sharesSale is null))
            return;
        // The player's standing comes first, because the screens that listen show it.
        Core.user?.OnCorpsUpdated();
        onCorpsUpdated.Raise();
    }
}
