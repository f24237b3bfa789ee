namespace Zet.Astravel;

public enum AuctionSort
{
    NewestFirst, OldestFirst, CheapestFirst, MostExpensiveFirst, LeastPopulatedFirst, MostPopulatedFirst, MoreEnergyFirst,
}

public enum SaleStatus { No, Yes, All }

public enum RentStatus { Unavailable, Available, All }

public enum BuildingStatus { any, noFactory, factory1, factory2, factory3 }

/// <summary>Which planets a list shows. What is left unset does not filter.</summary>
public sealed record PlanetQuery
{
    public SaleStatus sale { get; init; } = SaleStatus.All;

    /// <summary>Pads for rent always come cheapest first, whatever order is asked for.</summary>
    public RentStatus rent { get; init; } = RentStatus.All;

    public BuildingStatus building { get; init; }

    /// <summary>A planet's name or number, or its owner's name or address.</summary>
    public string? search { get; init; }

    /// <summary>The kinds that a planet must have.</summary>
    public IReadOnlyList<Resource>? resources { get; init; }

    public Planet.Rarity? rarity { get; init; }

    public Galaxy? galaxy { get; init; }

    public int? x { get; init; }

    public int? y { get; init; }

    /// <summary>The least population.</summary>
    public long? people { get; init; }
}
