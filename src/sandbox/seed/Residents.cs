namespace Sandbox;

/// <summary>The made-up players of a new world, and the names that they give their planets.</summary>
public static class Residents
{
    public static readonly string[] names =
    [
        "Nova", "Orrin", "Kestrel", "Mirabel", "Tycho", "Juniper", "Halcyon", "Brannock", "Sable", "Quill", "Ilyana", "Dax",
        "Perihelion", "Wren", "Castellan", "Yuki", "Old Marrow", "Zephyr", "Amara", "Corvus", "Lumen", "Fenwick", "Solvei",
        "Rook", "Tamsin", "Vesper", "Oberon", "Nadir", "Pilar", "Gideon", "Echo Nine", "Isolde", "Kwame", "Radomir", "Звездочёт",
        "Полярник",
    ];

    static readonly string[] stems =
    [
        "Ald", "Bel", "Cor", "Dray", "Esk", "Fen", "Gal", "Hes", "Ith", "Jor", "Kal", "Lyr", "Mor", "Nym", "Oss", "Pel", "Quor",
        "Ryn", "Sev", "Tal", "Ul", "Vor", "Wyn", "Xan", "Yar", "Zel",
    ];

    static readonly string[] endings = ["ara", "eon", "ia", "ion", "is", "ora", "os", "une", "yx", "essa", "ador", "imar"];
    static readonly string[] epithets = ["", "", "", "_Prime", "_Minor", "_II", "_IV", "_Reach"];

    /// <summary>The built-in owner, who finds planets and puts them up for auction.</summary>
    public static string earth => AddressOf(Tuning.current.earth.owner.name);

    public static string AddressOf(string name) => Addresses.Of($"resident {name}");

    internal static string PlanetName(Random dice) => dice.Pick(stems) + dice.Pick(endings) + dice.Pick(epithets);
}
