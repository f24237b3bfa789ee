/*
 * Holds one shared object for each kind of resource and the lookups that lead to it by rarity, id
 * or name. Static fields are initialized from top to bottom, and each group is built from those
 * above it: kinds, lists by rarity, planetResources, then the dictionaries. Moving one above its
 * source would make it read null. Readers such as ResourceEx find a kind through GetType and make
 * their own amounts from it.
 */
using static Zet.Astravel.Resource.Rarity;

namespace Zet.Astravel;

public sealed partial class Resource
{
    /// <summary>
    /// Each kind is its own parent, so code can compare parents by reference. Don't write to a
    /// kind's value, since the object is shared; make an amount with new Resource(kind, value). The
    /// id is the key in the server's data and must be unique among people and the planets' kinds.
    /// The first five share id 0, and of them only people can be looked up by it.
    /// </summary>
    public static readonly Resource
        engine = new("engine", null, 0, Common, Icons.Turbine, 0xFFA45B),
        radar = new("radar", null, 0, Common, Icons.Radar, 0x5BE49B),
        knowledge = new("knowledge", null, 0, Common, Icons.School, 0x4CC9F0),
        ether = new("ether", null, 0, Common, Icons.Ethereum, 0xFFC857),
        people = new("people", null, 0, Common, Icons.AccountGroup, 0xE8EEFC),

        iron = new("iron", "In", 1, Common, Icons.Anvil, 0xA9B0BC),
        aluminium = new("aluminium", "Al", 2, Common, Icons.LayersTriple, 0xD5E3F0),
        quartz = new("quartz", "Qu", 3, Common, Icons.RhombusSplit, 0xF6D9EA),
        nickel = new("nickel", "Ni", 4, Common, Icons.Nut, 0xC2C9A8),
        zinc = new("zinc", "Zn", 5, Common, Icons.HexagonSlice4, 0x9FC4CC),
        copper = new("copper", "Co", 6, Common, Icons.Pipe, 0xE8935A),
        tin = new("tin", "Tn", 7, Common, Icons.Database, 0xCFC6BA),
        tungsten = new("tungsten", "Tu", 8, Common, Icons.Cog, 0x8E9CC0),
        mercury = new("mercury", "Me", 9, Common, Icons.Water, 0xC9C4F0),
        lead = new("lead", "Le", 10, Common, Icons.Weight, 0x828A99),

        gold = new("gold", "Go", 21, Rare, Icons.Gold, 0xFFD24A),
        silver = new("silver", "Si", 22, Rare, Icons.CircleMultiple, 0xE4E9F2),
        platinum = new("platinum", "Pt", 23, Rare, Icons.Cube, 0xBFEDEA),
        ruby = new("ruby", "Ru", 24, Rare, Icons.CardsDiamond, 0xFF4D6D),
        sapphire = new("sapphire", "Sa", 25, Rare, Icons.Octahedron, 0x4D8DFF),
        emerald = new("emerald", "Em", 26, Rare, Icons.Diamond, 0x2EDB8B),
        uranium = new("uranium", "Ur", 27, Rare, Icons.Radioactive, 0xB6F03C),

        iridium = new("iridium", "Ir", 41, Epic, Icons.Meteor, 0xB8A6FF),
        diamond = new("diamond", "Di", 42, Epic, Icons.DiamondStone, 0xA8F0FF),
        titanium = new("titanium", "Ti", 43, Epic, Icons.ShieldHalfFull, 0x7FB2D9),
        californium = new("californium", "Cf", 44, Epic, Icons.Decagram, 0xFFB03B),
        plutonium = new("plutonium", "Pu", 45, Epic, Icons.Atom, 0xFF7F50),
        tritium = new("tritium", "Tr", 46, Epic, Icons.Molecule, 0x5EEAD4),

        kryptonite = new("kryptonite", "Kr", 61, Legendary, Icons.Shimmer, 0x6BFF5C),
        adamantium = new("adamantium", "Ad", 62, Legendary, Icons.Shuriken, 0x7C83FF),
        redMercury = new("redMercury", "Rm", 63, Legendary, Icons.Flask, 0xFF5A4A),
        mithril = new("mithril", "Mi", 64, Legendary, Icons.Feather, 0xD6F5FF),
        neutronium = new("neutronium", "Ne", 65, Legendary, Icons.Orbit, 0xC77DFF),
        unobtainium = new("unobtainium", "Un", 66, Legendary, Icons.Infinity, 0xFF6FD8);

    /// <summary>
    /// The order here sets the positions in planetResources: iron is 0, gold 10, iridium 17 and
    /// kryptonite 23. A kind inserted among the common ones would move gold to 11 and shift all
    /// that follow.
    /// </summary>
    public static readonly IReadOnlyList<Resource>
        common = [iron, aluminium, quartz, nickel, zinc, copper, tin, tungsten, mercury, lead],
        rare = [gold, silver, platinum, ruby, sapphire, emerald, uranium],
        epic = [iridium, diamond, titanium, californium, plutonium, tritium],
        legendary = [kryptonite, adamantium, redMercury, mithril, neutronium, unobtainium];

    /// <summary>What planets produce besides people, by id. Filters name a resource by its position here.</summary>
    public static readonly Resource[] planetResources = [.. common, .. rare, .. epic, .. legendary];

    /// <summary>
    /// Has no entry for BlackHole, so indexing with that rarity throws.
    /// </summary>
    public static readonly Dictionary<Planet.Rarity, IReadOnlyList<Resource>> resLists = new()
    {
        [Planet.Rarity.Common] = common,
        [Planet.Rarity.Rare] = rare,
        [Planet.Rarity.Epic] = epic,
        [Planet.Rarity.Legendary] = legendary,
    };

    /// <summary>
    /// A repeated id makes ToDictionary throw while the class is being initialized, which is why
    /// engine, radar, knowledge and ether, also of id 0, stay out.
    /// </summary>
    static readonly Dictionary<int, Resource> dictionaryId =
        planetResources.Append(people).ToDictionary(kind => (int)kind.id);
    /// <summary>
    /// Built from the values above, so it knows the same kinds: "people" is found, "engine" is not.
    /// </summary>
    static readonly Dictionary<string, Resource> dictionaryName = dictionaryId.Values.ToDictionary(kind => kind.name);

    /// <summary>Makes the icons known to rich text by their names.</summary>
    public static void Init()
    {
        // The four kinds missing from the dictionary are added by hand, because their icon tags
        // use names too.
        foreach (var kind in dictionaryId.Values.Concat([engine, radar, knowledge, ether]))
            kind.sprite.Named(kind.name);
        // A tag must use exactly the name given here, as ToPlanetFormat does with "boxes".
        Sprites.boxes.Named("boxes");
        Sprites.rent.Named("rent");
        Sprites.problem.Named("problem");
        Sprites.time.Named("time");
        Sprites.energy.Named("energy");
    }

    /// <summary>Knows people and what planets produce.</summary>
    public static Resource? GetType(int id) => dictionaryId.GetValueOrDefault(id);

    /// <summary>
    /// Gives null for an unknown name, but a null name throws.
    /// </summary>
    public static Resource? GetType(string name) => dictionaryName.GetValueOrDefault(name);

    /// <summary>
    /// The cast goes by number, so both enums must keep Common to Legendary in the same order, from
    /// 0 to 3.
    /// </summary>
    public static IReadOnlyList<Resource> OfRarity(Rarity rarity) => resLists[(Planet.Rarity)rarity];
}
