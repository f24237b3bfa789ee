namespace Sandbox;

/// <summary>The planets: finding, making and handing them over, and spending what they yield.</summary>
public sealed class Planets : GameTopic
{
    /// <summary>All that still exist, in no particular order.</summary>
    public IEnumerable<PlanetRow> all => table.all.Where(planet => !planet.isDestroyed);

    Table<PlanetRow> table => Table<PlanetRow>();

    /// <summary>Also finds a destroyed planet, which the game loads to show its end.</summary>
    public PlanetRow this[int number] => table.Find($"{number}") ?? throw Refusal.NotFound("planet not found");

    public PlanetRow Find(int galaxy, int number) =>
        this[number] is var planet && planet.galaxy == galaxy ? planet : throw Refusal.NotFound("planet not found");

    /// <summary>A planet that an account may act on: its own, and not on auction.</summary>
    public PlanetRow Managed(string owner, int galaxy, int number)
    {
        var planet = Find(galaxy, number);
        Refusal.Unless(planet.owner == owner, "not the owner", 403);
        Refusal.Unless(planet.auction == null, "the planet is on auction");
        return planet;
    }

    public PlanetRow Managed(Call call, GalaxyMap galaxy) => Managed(call.actor, galaxy.id, call.Int("planetId"));

    public IEnumerable<PlanetRow> In(GalaxyMap galaxy) => all.Where(planet => planet.galaxy == galaxy.id);

    public IEnumerable<PlanetRow> Of(string owner) => all.Where(planet => planet.owner == owner).OrderBy(planet => planet.number);

    /// <summary>Letter case does not count, and '_' stands for a blank.</summary>
    public PlanetRow? Named(string name) =>
        all.FirstOrDefault(planet => planet.name != null && Plain(planet.name) == Plain(name));

    public static string Plain(string name) => name.Replace('_', ' ').Trim().ToLowerInvariant();

    /// <summary>Stores a new or changed planet.</summary>
    public PlanetRow Put(PlanetRow planet)
    {
        if (table.Find(planet.key) is { } before)
            accounts.SettleKnowledge(before.owner);
        accounts.SettleKnowledge(planet.owner);
        return table.Put(planet);
    }

    public PlanetRow HandOver(PlanetRow planet, string owner) =>
        Put(planet with { owner = owner, auction = null, rent = planet.gate == null ? 0 : planet.rent });

    /// <summary>A planet that is not stored yet, with as many days of growth behind it.</summary>
    public PlanetRow Make(string owner, PlanetRarity rarity, GalaxyMap galaxy, (int x, int y) sector, Random dice, int days) =>
        new(world.Next("planets"), galaxy.id, sector.x, sector.y, rarity, owner)
        {
            deposits = PlanetGeology.Roll(rarity, dice, days),
            discoveredDate = now,
            updatedDate = now,
        };

    /// <summary>Gives new planets as <see cref="Create"/> does, and lists them, with their bundle under that type.</summary>
    public PlanetRow[] Grant(string owner, IEnumerable<PlanetRarity> rarities, string type = "PlanetGetPromo", int? bundle = null)
    {
        var granted = Create(owner, rarities);
        if (bundle != null)
            history.Record(owner, type, new { bundle });
        foreach (var planet in granted)
            history.Record(owner, "PlanetGetPromo", new { galaxyId = planet.galaxy, planetId = planet.number });
        return granted;
    }

    /// <summary>Stores new planets of the first galaxy, with people for a launch. Legendary ones come as epic.</summary>
    public PlanetRow[] Create(string owner, IEnumerable<PlanetRarity> rarities)
    {
        var dice = world.Dice();
        return [.. rarities.Select(rarity => Put(MakeGift(rarity)))];

        // Only the known legends have a model, so a further legendary planet cannot be made.
        PlanetRow MakeGift(PlanetRarity rarity) => Make(owner, rarity == PlanetRarity.Legendary ? PlanetRarity.Epic : rarity,
            GalaxyMap.home, GalaxyMap.home.RandomSector(dice), dice, days: 10);
    }

    /// <summary>How much of each kind an account has in a galaxy, on planets that are not on auction.</summary>
    public Dictionary<int, long> Stock(string owner, int galaxy) => Suppliers(owner, galaxy)
        .SelectMany(planet => planet.deposits.Select(deposit => (deposit.kind, amount: planet.Amount(deposit, now))))
        .AggregateBy(each => each.kind, 0L, (sum, each) => sum + each.amount)
        .ToDictionary();

    public bool CanAfford(string owner, int galaxy, IReadOnlyDictionary<int, long> cost) =>
        Stock(owner, galaxy) is var stock && cost.All(item => stock.GetValueOrDefault(item.Key) >= item.Value);

    public void Spend(string owner, int galaxy, IReadOnlyDictionary<int, long> cost)
    {
        Refusal.Unless(CanAfford(owner, galaxy, cost), "not enough resources");
        foreach (var (kind, amount) in cost)
        {
            var left = amount;
            foreach (var planet in Suppliers(owner, galaxy).ToList())
            {
                var held = planet.deposits.Where(each => each.kind == kind).Sum(each => planet.Amount(each, now));
                var taken = Math.Min(left, held);
                if (taken > 0)
                    Put(planet.Less(kind, taken, now));
                left -= taken;
            }
        }
    }

    IEnumerable<PlanetRow> Suppliers(string owner, int galaxy) =>
        Of(owner).Where(planet => planet.galaxy == galaxy && planet.auction == null);
}
