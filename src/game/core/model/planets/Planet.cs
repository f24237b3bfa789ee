using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>A planet as the server last described it, and the rules of owning, renting and destroying it.</summary>
public sealed partial class Planet
{
    public enum Rarity { Common, Rare, Epic, Legendary, BlackHole }

    public static readonly Dictionary<Rarity, Color> rarityColors = new()
    {
        [Rarity.Common] = new(1, 1, 1),
        [Rarity.Rare] = new(0.5f, 1, 1),
        [Rarity.Epic] = new(1, 1, 0.5f),
        [Rarity.Legendary] = new(1, 0.5f, 1),
        [Rarity.BlackHole] = new(1, 0, 0.5f),
    };

    /// <summary>The account itself for a planet of its list; otherwise only an address and a name.</summary>
    public Account owner { get => field ??= new(); set; }

    /// <summary>Unique within the galaxy only.</summary>
    public int number;

    /// <summary>With "_" for a blank.</summary>
    public string? name;

    public bool hideName;
    public string? description;

    /// <summary>With the name, finds a legendary planet's model.</summary>
    public string? url;

    /// <summary>How much of <see cref="energyMax"/> has been extracted.</summary>
    public int energy;

    public int energyMax;
    public Rarity rarity;
    public DateTime discoveredDate;
    public Sector sector = null!;

    /// <summary>For 100 people, in the currency of the galaxy's chain; zero when the pad is not for rent.</summary>
    public decimal rentPrice;

    public Auction? auction;
    public Factory? factory;
    public Gate? gate;

    public List<Building> buildings => [.. new Building?[] { factory, gate }.OfType<Building>()];

    public bool isBlackHole => rarity == Rarity.BlackHole;

    /// <summary>Nothing lives at a black hole until it has a gate.</summary>
    public bool isBarren => isBlackHole && gate is null;

    public bool isLegendary => rarity == Rarity.Legendary;

    public bool isNew => Durations.IsNew(discoveredDate);

    public bool isRent => rentPrice > 0;

    /// <summary>Null in a galaxy for which the balance has no price: planets cannot be renamed there.</summary>
    public decimal? renamePrice =>
        (decimal?)Core.balance.planets.renamePrice.Cast<double?>().ElementAtOrDefault(sector.galaxy.id);

    public bool isMine => IsOwner(Core.user);

    public bool isMineOrHeadedCorp => isMine || IsHeadedCorp();

    /// <summary>A planet on auction is the auction's to dispose of.</summary>
    public bool isManageable => isMineOrHeadedCorp && auction is null;

    /// <summary>Where the gate leads; "?" without one, or while the overview does not say.</summary>
    public string gateExitText => gate is not null && sector.galaxy.GetWay(this) is { } exit
        ? $"{exit.sector.galaxy.name} ({nameof(Rarity.BlackHole).Localize()} {exit.number})"
        : "?";

    /// <summary>A corporation's sale on an old auction contract, which a fork of the chain has made unable to pay it.</summary>
    public bool hasIstanbulBug => auction is { isDefault: false } && Corp.Find(owner.address) is not null;

    /// <summary>The name as the player reads and types it.</summary>
    public string? plainName => name?.Replace('_', ' ');

    /// <summary>Ready for rich text.</summary>
    public string nameLocalized => !name.IsEmpty() && (!hideName || isMineOrHeadedCorp)
        ? RichText.Escape(plainName!)
        : (isBlackHole ? nameof(Rarity.BlackHole) : "planet").Localize();

    /// <summary>An amount in the currency that the planet is traded in. A small ship's rent must not read as zero.</summary>
    public string PriceText(decimal amount) => sector.galaxy.blockchain.currency.ToString(amount, amount < 0.001m ? 6 : 3);

    /// <summary>The name and the number, for the title of a screen.</summary>
    public string title => $"{nameLocalized} {RichText.Colored("numbered".Localize(number), Theme.secondary)}";

    /// <summary>Whether both are records of one planet: numbers repeat across galaxies.</summary>
    public bool IsSame(Planet? other) => other?.number == number && other.sector.galaxy == sector.galaxy;

    public bool IsOwner(Account? account) => account is not null && owner.address == account.address;

    public bool IsHeadedCorp() => Core.user is { } user && user.corpsHeaded.Exists(corpId => IsOwner(Corp.Get(corpId)));

    public Building? GetBuilding(Balance.Buildings.BuildingData data) =>
        data == Core.balance.buildings.factory ? factory : data == Core.balance.buildings.gate ? gate : null;

    public decimal GetRentPrice(Spaceship ship) => isRent && !isMine ? ship.resources[0].value / 100m * rentPrice : 0;

    public bool IsCanLaunch(Spaceship ship) => auction is null && resources[0] >= ship.resources[0];

    /// <summary>The function of the contract that holds this planet's auction; null when the contract list has none.</summary>
    public SmartContract.Function? GetAuctionFunction(string type) =>
        Tx.FindFunction(auction is { isDefault: false } ? Tx.functionsGalaxyOld : Tx.functionsGalaxy, sector.galaxy.id, type);

    /// <summary>In percent.</summary>
    public int GetChanceReceiveTokensByDestroy() => 20 * ((int)rarity + 1);

    public (int min, int max) GetRangeAmountTokensByDestroy() => (60 * ((int)rarity + 1), 100 * ((int)rarity + 1));
}
