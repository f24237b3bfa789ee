/*
 * Holds the fixed table of legendary planets and derives a legend's sector, terminal code and
 * story from its entry. Ownership reserves the names in it, PlanetSearch adds the story to a
 * planet's description, and Terminals checks answers against the code and gives out sectors. A
 * legend and a stored planet are tied together by name alone. The order of the table carries
 * meaning as well, because sectors and terminal fragments are computed from a legend's index.
 */
namespace Sandbox;

/// <summary>A legendary planet: one of a kind, with a hand-made model, a story, and mostly a terminal.</summary>
/// <param name="name">Also the name of its model.</param>
/// <param name="galaxy">Where it lies.</param>
/// <param name="glyphs">The code points that end its story and that its terminal answers to.</param>
/// <param name="english">The story.</param>
/// <param name="russian">The story in Russian.</param>
public sealed record Legend(string name, GalaxyMap galaxy, int[] glyphs, string english, string russian)
{
    /// <summary>Follows the name in the model's file name.</summary>
    public const string modelVersion = "1";

    /// <summary>
    /// The order is data. The index sets a legend's sector, Terminals picks its fragment of the
    /// master code by the index modulo three, and the first undiscovered entry is the one whose
    /// sector is revealed. Inserting or moving an entry shifts those behind it, so new ones belong
    /// at the end. For example, khorat at index 1 and bhali at index 4 both yield the second
    /// fragment. With empty glyphs, as for startree, Terminals refuses the planet as having no
    /// terminal.
    /// </summary>
    public static readonly Legend[] all =
    [
        new("startree", GalaxyMap.home, [],
            "One tree has grown around a cooling star. Its keepers tell the year by which branch is lit.",
            "Одно дерево оплело остывающую звезду. Смотрители узнают год по тому, какая ветвь освещена."),
        new("khorat", GalaxyMap.home, [0x1F525, 0x1F30B, 0x1F409],
            "The smiths left their furnaces burning and never came back. Three signs are struck into every anvil.",
            "Кузнецы ушли, не погасив горнов, и не вернулись. На каждой наковальне выбиты три знака."),
        new("leng", GalaxyMap.home, [0x02744, 0x1F318, 0x1F52D],
            "An observatory stands on the frozen plateau, aimed at an empty patch of sky. Its log repeats one line.",
            "На ледяном плато стоит обсерватория, нацеленная в пустоту. В её журнале повторяется одна строка."),
        new("baal-ze-bub", GalaxyMap.home, [0x1F451, 0x1F480, 0x026A1],
            "A swarm rules here, and crowns a new king with every storm. It hums the same three notes to each.",
            "Здесь правит рой и с каждой бурей коронует нового короля. Каждому он гудит одни и те же три ноты."),
        new("bhali", GalaxyMap.home, [0x02693, 0x1F40B, 0x1F41F],
            "An ocean without a shore. The first crew let down an anchor, and something wrote back along the chain.",
            "Океан без берегов. Первый экипаж бросил якорь, и по цепи кто-то ответил."),
        new("boldus", GalaxyMap.home, [0x0270A, 0x1F48E, 0x1F4A5],
            "Miners dug until the planet rang hollow. They sealed the last shaft and marked the lid.",
            "Шахтёры копали, пока планета не зазвенела пустотой. Последнюю шахту закрыли и пометили крышку."),
        new("boosh-wa", GalaxyMap.home, [0x1F344, 0x1F36C, 0x1F3B5],
            "The forests are sweet and they sing. Visitors remember nothing but a recipe.",
            "Здешние леса сладки, и они поют. Гости не помнят ничего, кроме рецепта."),
        new("fy_sy", GalaxyMap.edge, [0x02601, 0x1F426, 0x02614],
            "There is no ground, only cloud. The birds that never land trace the same figures every dawn.",
            "Здесь нет тверди, одни облака. Птицы, что никогда не садятся, каждое утро чертят одни и те же фигуры."),
        new("homer", GalaxyMap.edge, [0x1F3E0, 0x1F6B6, 0x1F415],
            "Every road on this world leads to the same door. A traveller scratched his whole journey into it.",
            "Все дороги этого мира ведут к одной двери. Странник нацарапал на ней весь свой путь."),
        // The letter after the apostrophe is Cyrillic, as in the game's list of terminals.
        new("ks'\u043Engo", GalaxyMap.edge, [0x1F47D, 0x1F419, 0x1F511],
            "Nobody agrees on how to say its name. Its builders had eight arms, and left one key.",
            "Никто не знает, как произносится её имя. У её строителей было восемь рук, а ключ они оставили один."),
        new("old_garr", GalaxyMap.plasma, [0x1F680, 0x1F50B, 0x1F400],
            "A thousand years of scrapped ships, pressed into a globe. Deep inside, one beacon still blinks.",
            "Тысяча лет списанных кораблей, спрессованных в шар. В глубине всё ещё мигает один маяк."),
        new("st_nothing", GalaxyMap.plasma, [0x0270B, 0x02B50, 0x1F320],
            "Pilgrims come here to see nothing, and say that it was worth the trip. Their badge bears three marks.",
            "Паломники летят сюда, чтобы увидеть ничто, и не жалеют. На их значке три отметки."),
        new("haull", GalaxyMap.home, [0x1F6A9, 0x1F3C3, 0x02600],
            "Its one city walks west for ever, a day ahead of the burning sunrise. Its banner tells why.",
            "Её единственный город вечно идёт на запад, на день опережая палящий рассвет. Почему, сказано на знамени.")
        { isHidden = true },
        new("lugros", GalaxyMap.edge, [0x1F3B2, 0x1F408, 0x1F40D],
            "It was won at dice and lost again before the night was out. The last throw still lies on the table.",
            "Её выиграли в кости и проиграли в ту же ночь. Последний бросок так и лежит на столе.")
        { isHidden = true },
    ];

    /// <summary>Not in a new world, but waiting to be discovered.</summary>
    public bool isHidden { get; init; }

    /// <summary>
    /// Computed from the index at each read, so it is stored nowhere. Rings run from 2 to 14: as 5
    /// and 13 share no factor, indexes 0 to 12 get thirteen different rings, and index 13 starts
    /// again at 2.
    /// </summary>
    public (int x, int y) sector
    {
        get
        {
            // The lookup uses record equality, which compares the glyph arrays by reference. A
            // legend that equals no entry gets index -1 and so ring -3, which is why this needs an
            // entry of the table. For leng at index 2 the ring is 2 + 10 = 12; for baal-ze-bub at
            // index 3 it is 2 + 15 % 13 = 4.
            var index = Array.IndexOf(all, this);
            return galaxy.OnArm(index % galaxy.arms, ring: 2 + index * 5 % 13);
        }
    }

    /// <summary>What to type into its terminal.</summary>
    public string code => string.Concat(glyphs.Select(char.ConvertFromUtf32));

    /// <summary>
    /// Compares exactly, letter case and '_' included, unlike the lookup of planets by name. Null
    /// or an unknown name gives null.
    /// </summary>
    public static Legend? Named(string? name) => Array.Find(all, legend => legend.name == name);

    /// <summary>
    /// Anything but exactly "Russian", null included, gives the English text. Glyphs follow as
    /// five-digit hex without separators, so khorat ends in 0x1F5250x1F30B0x1F409. Trimming removes
    /// the blank that is left when there are no glyphs.
    /// </summary>
    public string Story(string? language) =>
        $"{(language == "Russian" ? russian : english)} {string.Concat(glyphs.Select(glyph => $"0x{glyph:X5}"))}".TrimEnd();
}
