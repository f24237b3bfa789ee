using Vek;

namespace Zet.Astravel;

/// <summary>A ship design that a player has invented, and builds anew for every launch.</summary>
public sealed partial class Spaceship : IDictionarizable<Spaceship>
{
    /// <summary>Within the account, from zero; players count from one.</summary>
    public int number;

    /// <summary>The energy spent on upgrading it.</summary>
    public long krl;

    public DateTime createdDate;
    public Resource radar = new(Resource.radar, 0);
    public Resource engine = new(Resource.engine, 0);

    /// <summary>What a launch takes, people first.</summary>
    public List<Resource> resources = [];

    public Rank rank = null!;

    public static Balance.SpaceshipInvention balance => Core.balance.spaceshipInvention;

    public int engineModule => Module(engine, rank.engine);

    public int radarModule => Module(radar, rank.radar);

    public int peopleModule => Module(resources[0], rank.people);

    public bool isUpgraded => krl > 0;

    public bool isNew => Durations.IsNew(createdDate);

    public string nameLocalized => $"rankName{rank.number}".Localize();

    public JsonDict ToDictionary() => new()
    {
        ["number"] = number,
        ["krl"] = krl,
        ["rank"] = rank.number,
        ["radar"] = radar.value,
        ["engine"] = engine.value,
        ["resources"] = resources.Serialize(),
    };

    /// <summary>Falls back where it cannot read, because the count of ships is also the next ship's number.</summary>
    public Spaceship FromDictionary(JsonDict data)
    {
        number = data.GetInt("number");
        createdDate = data.GetDateTime("createdDate");
        var rankNumber = data.GetInt("rank");
        // A balance without ranks still reads the ship, as one of a rank outside the table.
        rank = balance.ranks is [] ? new() : balance.ranks[Math.Clamp(rankNumber, 0, balance.ranks.Length - 1)];
        if (rank.number != rankNumber)
            Core.LogWarning("Spaceship {0} - Unknown rank {1}", number, rankNumber);
        radar.value = data.GetAmount("radar");
        engine.value = data.GetAmount("engine");
        krl = data.GetAmount("krl");
        if (!data.TryGetDict("resources", out var needs))
            Core.LogWarning("Spaceship {0} - No resources", number);
        resources = ResourceEx.ReadSorted(needs ?? []).WithPeopleFirst();
        return this;
    }

    /// <summary>Which of the model's three variants shows a value: 0 below the rank's own, 1 equal to it, 2 above.</summary>
    static int Module(Resource actual, int usual) => Math.Sign(actual.value - usual) + 1;
}
