namespace Sandbox;

/// <summary>A planet. Numbers are unique across galaxies, because the game draws a planet from its number alone.</summary>
public sealed record PlanetRow(int number, int galaxy, int x, int y, PlanetRarity rarity, string owner) : IRow
{
    public string key => $"{number}";

    public string? name { get; init; }
    public long discoveredDate { get; init; }

    /// <summary>People first; the amounts are those of <see cref="updatedDate"/>.</summary>
    public Deposit[] deposits { get; init; } = [];

    public long updatedDate { get; init; }

    /// <summary>What its factory has taken out so far.</summary>
    public int energy { get; init; }

    /// <summary>For 100 people; 0 when it is not for rent.</summary>
    public decimal rent { get; init; }

    public AuctionTerms? auction { get; init; }
    public FactoryState? factory { get; init; }
    public GateState? gate { get; init; }

    public bool isDestroyed => owner == Addresses.nobody;
    public bool isForRent => rent > 0 && auction == null;
    public int energyMax => Tuning.current.planets.maxEnergy.ElementAtOrDefault((int)rarity);

    public long People(long date) => Amount(deposits[0], date);

    public long Amount(Deposit deposit, long date)
    {
        var tuning = Tuning.current;
        var daysToFill = gate != null ? tuning.buildings.gate.peopleMaxModifier : tuning.planets.resourcesMaxModifier;
        var grown = (long)(deposit.velocity * Millis.Days(updatedDate, date));
        return Math.Min(deposit.amount + grown, deposit.velocity * daysToFill);
    }

    /// <summary>The planet with its amounts brought up to a date, and some of one kind taken away.</summary>
    public PlanetRow Less(int kind, long amount, long date) => this with
    {
        deposits = [.. deposits.Select(each => each with { amount = Amount(each, date) - (each.kind == kind ? amount : 0) })],
        updatedDate = date,
    };

    /// <summary>What its people learn between two dates: their number grows in a line until it reaches the cap.</summary>
    public long Knowledge(long from, long to)
    {
        var rules = Tuning.current.planets;
        var start = Math.Max(from, updatedDate);
        var days = Millis.Days(start, to);
        double people = People(start), velocity = deposits[0].velocity, cap = velocity * rules.resourcesMaxModifier;
        var growing = velocity > 0 ? Math.Min(days, (cap - people) / velocity) : 0;
        var peopleDays = growing * (people + growing * velocity / 2) + (days - growing) * cap;
        return (long)Math.Round(peopleDays * rules.knowledgePerPeoplePerDay);
    }
}

/// <summary>One resource of a planet, with its growth a day.</summary>
public sealed record Deposit(int kind, long velocity, long amount);

/// <summary>A price that falls in a line and then stays, on the auction contract of that name.</summary>
public sealed record AuctionTerms(string contract, long startDate, long endDate, decimal startPrice, decimal endPrice)
{
    public decimal Price(long date) =>
        Coins.Floor(startPrice + (endPrice - startPrice) * Math.Clamp((decimal)(date - startDate) / (endDate - startDate), 0, 1));
}

/// <summary>A factory; its date is the end of the building work, and later the start of the running production.</summary>
public sealed record FactoryState(int level, long date, Dictionary<int, long> consumes, Dictionary<int, long>? upgradeCost);

/// <summary>A gate, which opens at its date and leads to another black hole.</summary>
public sealed record GateState(int level, long date, int leadsTo);
