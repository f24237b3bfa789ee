using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>A transaction with the game's meaning: screens build one to act, and wrap any other to read it.</summary>
public sealed partial class Tx : Transaction
{
    /// <summary>The key of the text that tells the player why an action without a contract function cannot be sent.</summary>
    public const string unmappedError = "actionUnavailable";

    /// <summary>A view for reading; it is neither sent nor tracked.</summary>
    public Tx(Transaction transaction) : base(transaction)
    {
        isMapped = function is not null;
        Cache();
    }

    /// <summary>A call of a contract that serves a whole chain.</summary>
    public Tx(string type, Blockchain blockchain, JsonDict? content = null, decimal money = 0)
        : this(type, FindFunction(functions, blockchain, type), blockchain, null, content, money) { }

    /// <summary>A call of one of a galaxy's contracts.</summary>
    public Tx(string type, Galaxy galaxy, JsonDict? content = null, decimal money = 0)
        : this(type, FindFunction(functionsGalaxy, galaxy.id, type), galaxy.blockchain, null, content, money) { }

    /// <summary>A call of a function that the caller has found, as <see cref="Planet.GetAuctionFunction"/> does.</summary>
    public Tx(string type, SmartContract.Function? function, JsonDict? content = null, decimal money = 0)
        : this(type, function, Blockchain.byDefault, null, content, money) { }

    /// <summary>A call of the corporation at an address, made by its head or a shareholder.</summary>
    public Tx(string type, Blockchain blockchain, string to, JsonDict? content = null, decimal money = 0)
        : this(type, FindFunction(functionsCorp, blockchain, type), blockchain, to, content, money) { }

    Tx(string type, SmartContract.Function? function, Blockchain blockchain, string? to, JsonDict? content, decimal money)
        : base(function is null
            ? new Transaction(hash: "", blockchain) { type = type, to = to, content = content ?? [], money = money }
            : new Transaction(function, type, to: to, money: money, content: content))
    {
        isMapped = function is not null;
        Cache();
    }

    /// <summary>
    /// False when the contract list had no function for the action. Such a transaction must not be sent, although
    /// <c>function</c> may find one by the type alone: that would spend the player's own tokens in a corporation's place.
    /// </summary>
    public bool isMapped { get; }

    public int galaxyId { get; private set; }

    /// <summary>Like the other numbers here, -1 when the transaction names none.</summary>
    public int planetId { get; private set; }

    public int shipId { get; private set; }

    public int corpId { get; private set; }

    public int productId { get; private set; }

    public int amount { get; private set; }

    public decimal price { get; private set; }

    public string? name { get; private set; }

    /// <summary>The other party.</summary>
    public string? address { get; private set; }

    public int shipWrecks { get; private set; }

    public decimal currencyAmount { get; private set; }

    public Sector? sector { get; private set; }

    /// <summary>The amount as a percentage of a corporation.</summary>
    public double corpShareAmount => amount / 100.0;

    /// <summary>Whether a corporation's own contract is called, so that the corporation's history will hold it.</summary>
    public bool isCorp => FindFunction(functionsCorp, blockchain, type) is not null && Corp.Find(to) is not null;

    /// <summary>Numbers repeat across galaxies. A corporation's contract serves every galaxy of its chain.</summary>
    public bool IsAbout(Planet planet) => IsAbout(planet.sector.galaxy, planet.number);

    public bool IsAbout(Galaxy galaxy, int number) =>
        planetId == number && (isCorp ? blockchain == galaxy.blockchain : galaxyId == galaxy.id);

    void Cache()
    {
        // Only the server's records name the galaxy. Until then, the contract that was called tells it.
        galaxyId = content.GetInt("galaxyId", GalaxyOfContract());
        planetId = content.GetInt("planetId", -1);
        shipId = content.GetInt("spaceshipId", -1);
        corpId = content.GetInt("corpId", -1);
        productId = content.GetInt("bundle", -1);
        amount = content.GetInt("amount", -1);
        price = content.TryGetLong("price", out var micro) ? Currency.FromMicro(micro)
            : content.TryGetLong("rentPrice", out var milli) ? Currency.FromMilli(milli)
            : content.GetDecimal("priceDouble", -1);
        name = content.GetString("name");
        address = content.GetString("wallet");
        shipWrecks = content.GetInt("shipWrecks");
        if (content.TryGetBigInteger("currencyAmount", out var min))
            currencyAmount = blockchain.currency.FromMin(min);
        if (content.TryGetList("sector", out var place) && place is [var id, var x, var y]
            && Galaxy.Get(Deserialize.ToInt(id)) is { } galaxy
            && galaxy.GetSector(Deserialize.ToInt(x), Deserialize.ToInt(y), out var found))
            sector = found;
    }
}
