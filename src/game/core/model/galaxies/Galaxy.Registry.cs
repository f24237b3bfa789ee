using Vek;

namespace Zet.Astravel;

// All galaxies, and the one that the player looks at.
public sealed partial class Galaxy
{
    const string currentKey = "currentGalaxy";

    /// <summary>The legendary planets that have a terminal. The "o" of the tenth is Cyrillic, as the server spells it.</summary>
    public static readonly string[] planetsWithTerminal =
    [
        "khorat", "leng", "baal-ze-bub", "bhali", "boldus", "boosh-wa", "fy_sy", "haull", "homer", "ks'\u043Engo", "lugros",
        "old_garr", "st_nothing",
    ];

    /// <summary>After every overview, and when the current galaxy changes.</summary>
    public static event Action? onUpdated;

    /// <summary>A galaxy's planet counts were read, so its map can be drawn. Comes before <see cref="onUpdated"/>.</summary>
    public static event Action<Galaxy>? onGroupsUpdated;

    public static GalaxyList all { get; private set; } = new([]);

    /// <summary>Set by the first overview, which every screen waits for.</summary>
    public static Galaxy current { get; private set; } = null!;

    public static Galaxy? Get(int id) => all.FirstOrDefault(galaxy => galaxy.id == id);

    public static Galaxy? Find(string? name) => all.FirstOrDefault(galaxy => galaxy.name.IsEqualIgnoreCase(name));

    public static void SetCurrent(Galaxy galaxy)
    {
        if (galaxy == current)
            return;
        current = galaxy;
        Preferences.Set(currentKey, galaxy.id);
        onUpdated.Raise();
    }

    /// <summary>Reads the overview's list. The first usable one fixes the set of galaxies; later ones refresh them.</summary>
    public static void Update(JsonList list)
    {
        var records = list.OfType<JsonDict>().DistinctBy(record => record.GetInt("id")).ToList();
        if (all.Count == 0)
            all = new([.. records.ToClassList<Galaxy>()!.OrderBy(galaxy => galaxy.id)]);
        else
            records.ForEach(record => Get(record.GetInt("id"))?.FromDictionary(record));
        if (all.Count == 0)
            return;
        current ??= Get(Preferences.GetInt(currentKey)) ?? all.First();
        foreach (var galaxy in all)
            onGroupsUpdated.Raise(galaxy);
        onUpdated.Raise();
    }
}
