using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>A player or a corporation. Named inside another record, it has only an address and a name.</summary>
public partial class Account
{
    /// <summary>The screens' own signal that they have presented a new ship.</summary>
    public static Action<Account>? onSpaceshipInventUI;

    public string address = "";
    public string? name;
    public DateTime createdDate;

    /// <summary>The history as the server knows it.</summary>
    public List<Transaction> transactions = [];

    /// <summary>What the server had counted by <see cref="updatedKnowledgeDate"/>; see <see cref="GetKnowledge"/>.</summary>
    public long knowledge;

    public DateTime updatedKnowledgeDate;
    public List<Spaceship> spaceships = [];
    public long spaceshipWrecks;
    public Dictionary<Blockchain, decimal> blockchainBalances = [];
    public long energy;

    /// <summary>Energy turned into tokens.</summary>
    public long krl;

    public long krlOnSale;

    /// <summary>For one token, in the default chain's currency.</summary>
    public decimal krlOnSalePrice;

    /// <summary>An account has been read, with its history and, when asked for, its planets.</summary>
    public static event Action<Account>? onUpdated;

    public static event Action<Account>? onSpaceshipInvent;

    /// <summary>The name, or failing that the address, cut to fit a line and ready for rich text.</summary>
    public string nameToPrint => RichText.Escape(name switch
    {
        null or "" => Utils.MakeShorter(address),
        { Length: < 24 } => name,
        _ => name[..(char.IsHighSurrogate(name[19]) ? 19 : 20)] + "...",
    });

    /// <summary>Reads a record at once, then downloads what belongs to it. Calls back in every case.</summary>
    /// <param name="isQuiet">For a reload that is repeated until it succeeds, and so need not report its failure.</param>
    public virtual Account Setup(JsonDict? data, bool planetsDownload, Action? callback = null, bool isQuiet = false)
    {
        ReadIdentity(data);
        if (!data.IsValue("createdDate"))
        {
            callback?.Invoke();
            return this;
        }
        ReadHoldings(data);
        Core.server.Run(Download(planetsDownload, callback, isQuiet));
        return this;
    }

    public bool IsNameOrAccount(string? text) =>
        text is not null && (address.IsEqualIgnoreCase(text) || name.IsEqualIgnoreCase(text));

    public int CountSpaceships(int rank) => spaceships.Count(ship => ship.rank.number == rank);

    /// <summary>Records an invention, which uses all knowledge up.</summary>
    public void SpaceshipInvent(Spaceship ship)
    {
        spaceships.Add(ship);
        knowledge = 0;
        updatedKnowledgeDate = ship.createdDate;
        onSpaceshipInvent.Raise(this);
    }

    public override string ToString() => $"Account '{nameToPrint}'";

    private protected void ReadIdentity(JsonDict? data)
    {
        address = data.GetString("wallet", address);
        name = data.GetString("name");
    }

    void ReadHoldings(JsonDict data)
    {
        createdDate = data.GetDateTime("createdDate");
        knowledge = data.GetAmount("knowledge");
        updatedKnowledgeDate = data.GetDateTime("updatedKnowledgeDate");
        spaceships = data.GetClassList<Spaceship>("spaceships") ?? [];
        spaceshipWrecks = data.GetAmount("wrecks");
        // The server knows one chain's balance. What a wallet has told of the others stays.
        foreach (var chain in Blockchain.all)
            blockchainBalances.TryAdd(chain, 0);
        if (Blockchain.byDefault is { } home)
            blockchainBalances[home] = Currency.FromMilli(data.GetDecimal("balance"));
        if (data.TryGetList("krl", out var amounts) && amounts is [var held, var tokens, var offered, ..])
        {
            (energy, krl, krlOnSale) = (Read(held), Read(tokens), Read(offered));
            krlOnSalePrice = Currency.FromMicro(data.GetDecimal("krlPrice"));
        }

        static long Read(object? value) => Plausible.Amount(Vek.Utils.ToLong(value), "krl");
    }
}
