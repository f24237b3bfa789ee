/*
 * Holds a table of emoji code points, each with a tinted picture and a name key. The table is
 * built at its first read and then kept, so the keypad, the lookup and the text renderer work with
 * the same sprites. Most entries recolour an icon or a path drawn here; the banana alone is
 * composed of several layers. Register hands the sprites over to stand for their characters in
 * texts.
 */
namespace Zet.Astravel;

/// <summary>The emoji that terminal codes are made of, with pictures of our own: a desktop may have no emoji font.</summary>
[Lasting]
public static class TerminalGlyphs
{
    /// <summary>
    /// Six hexadecimal digits each, two for red, green and blue in turn; Color.Hex turns them into
    /// colours when the table is built.
    /// </summary>
    const uint gold = 0xFFD166, skin = 0xF5BE8E, red = 0xFF6B6B, orange = 0xFF9447, green = 0x6FE3A1, blue = 0x5AB8FF,
        ice = 0xB8ECFF, violet = 0xC792FF, pink = 0xFF8FC0, grey = 0xB4BFD8, brown = 0xC08A5A, white = 0xF2F5FF,
        moonlight = 0xFFF0B8, ripe = 0xF2B33D, stalk = 0x8A5A2E;

    /// <summary>
    /// SVG path data like the other drawings here: a capital letter takes absolute coordinates, a
    /// small one takes steps from the current point.
    /// </summary>
    const string fist = "M4 7a1.8 1.8 0 0 1 3.6 0v4H4zM8.3 5.5a1.8 1.8 0 0 1 3.6 0V11H8.3zM12.6 5a1.8 1.8 0 0 1 3.6 0v4.6h-3.6z"
        + "M16.9 6a1.7 1.7 0 0 1 3.4 0v3.6h-3.4zM14.3 10.5h6V15q0 3-3.3 4.5V22H8v-2.5Q4 18 4 14v-2h7.6q0 3.2 3.4 3.2h2"
        + "v-1.2h-2.7a1.75 1.75 0 0 1 0-3.5z";

    // Thick, two-toned and with a stalk, so that it is not taken for the crescent moon.
    const string banana = "M15.6 5.2Q20.6 8.6 18.6 14.6 15.6 21.2 6.6 20.4 3.6 19.8 2.4 17.6L3.2 16.6Q8.8 18 12.6 14.4"
        + " 15.8 11 14.4 6.4z";

    /// <summary>
    /// Runs back along the inner curve of the banana, from 14.4 6.4 to 3.2 16.6, and returns a
    /// little deeper inside the fruit. Whoever reshapes that curve must change both paths, or the
    /// shade will no longer meet the edge.
    /// </summary>
    const string bananaShade = "M14.4 6.4Q15.8 11 12.6 14.4 8.8 18 3.2 16.6L3.6 17.9Q9.6 19.3 13.7 15.2 17.2 11.4 15.5 6z";

    /// <summary>
    /// Two closed four-cornered pieces, one for each tip. They come last in the sprite's layers.
    /// </summary>
    const string bananaEnds = "M14.2 6.6 13.6 2.6 15.8 2.2 16.4 5.6zM2 17.2 3.2 16.4 3.9 18 2.8 18.8z";

    /// <summary>
    /// The last subpath is the eye, a circle of radius 1 made of two half arcs.
    /// </summary>
    const string dragon = "M2 9.5 7 7l2-2 .5-3.5L12 4.5 16 2l-1 3.5 4 .3-2.3 2.2 4 1.7-3 1.3 3.8 3-3.2.4L21 19l-3-.6"
        + "L18.5 22H7q.5-3.5 3.5-6 1.5-1.7.3-3L5 15l-1.3-1.3L8 11.5H2.8zM10.3 7.2a1 1 0 0 0 0 2 1 1 0 0 0 0-2z";

    /// <summary>
    /// Three subpaths: the body, an eye around 6 15, and the spout that starts at 7.5 8.
    /// </summary>
    const string whale = "M1.5 15q0-6 7-6 4 0 6.5 3.5 2 2.5 3.2.5.4-.8.2-2Q16 10 16 7q2.5 0 3.5 1.5Q20.5 7 23 7q0 3-2.2 4"
        + "Q21.5 21 10 21q-8.5 0-8.5-6zM6 14a1 1 0 0 0 0 2 1 1 0 0 0 0-2zM7.5 8Q7 5.5 4 5q1.5-3 4-.5 2.5-2.5 4 .5-3 .5-3.5 3z";

    /// <summary>
    /// Both eyes are circles of radius 1.3, around 9.5 9.3 and 14.5 9.3, so they lie evenly about
    /// the middle line at 12.
    /// </summary>
    const string octopus = "M12 2q6.5 0 6.5 6.5 0 2.5-1.5 4.5 2.5 2.5 4.5-.5L23 14q-2 4.5-6.5 2 1 3.5 4 3.5v2q-5 0-6.5-5"
        + "h-1V22h-2v-5.5h-1q-1.5 5-6.5 5v-2q3 0 4-3.5Q3 18.5 1 14l1.5-1.5q2 3 4.5.5-1.5-2-1.5-4.5Q5.5 2 12 2z"
        + "M9.5 8a1.3 1.3 0 0 0 0 2.6 1.3 1.3 0 0 0 0-2.6zM14.5 8a1.3 1.3 0 0 0 0 2.6 1.3 1.3 0 0 0 0-2.6z";

    /// <summary>In the keypad's order.</summary>
    public static Glyph[] all => field ??=
    [
        Of(0x02600, "Sun", Icons.WhiteBalanceSunny, gold),
        Of(0x0270A, "Fist", new(fist), skin),
        Of(0x0270B, "Hand", Icons.HandFrontRight, skin),
        Of(0x02764, "Heart", Icons.Heart, red),
        Of(0x02B50, "Star", Icons.Star, gold),
        Of(0x1F30E, "Earth", Icons.Earth, blue),
        Of(0x1F318, "Moon", Icons.MoonWaningCrescent, moonlight),
        Of(0x1F3C3, "Runner", Icons.Run, orange),
        Of(0x1F408, "Cat", Icons.Cat, orange),
        Of(0x1F415, "Dog", Icons.DogSide, brown),
        Of(0x1F426, "Bird", Icons.Bird, blue),
        Of(0x1F511, "Key", Icons.Key, gold),
        Of(0x1F525, "Fire", Icons.Fire, orange),
        Of(0x02601, "Cloud", Icons.Cloud, white),
        Of(0x02614, "Umbrella", Icons.Umbrella, violet),
        Of(0x02693, "Anchor", Icons.Anchor, grey),
        Of(0x026A1, "Lightning", Icons.LightningBolt, gold),
        Of(0x0270C, "Victory", Icons.HandPeace, skin),
        Of(0x0270F, "Pencil", Icons.Pencil, orange),
        Of(0x02744, "Snowflake", Icons.Snowflake, ice),
        Of(0x1F30B, "Volcano", Icons.Volcano, red),
        Of(0x1F320, "ShootingStar", Icons.StarShooting, ice),
        Of(0x1F344, "Mushroom", Icons.Mushroom, red),
        Of(0x1F34C, "Banana", new Sprite(Layer(banana, gold), Layer(bananaShade, ripe), Layer(bananaEnds, stalk))),
        Of(0x1F36C, "Candy", Icons.Candy, pink),
        Of(0x1F3B2, "Die", Icons.Dice5, white),
        Of(0x1F3B5, "Note", Icons.MusicNote, violet),
        Of(0x1F3E0, "House", Icons.Home, brown),
        Of(0x1F400, "Rat", Icons.Rodent, grey),
        Of(0x1F409, "Dragon", new(dragon), green),
        Of(0x1F40B, "Whale", new(whale), blue),
        Of(0x1F40D, "Snake", Icons.Snake, green),
        Of(0x1F419, "Octopus", new(octopus), pink),
        Of(0x1F41F, "Fish", Icons.Fish, ice),
        Of(0x1F44D, "ThumbUp", Icons.ThumbUp, skin),
        Of(0x1F451, "Crown", Icons.Crown, gold),
        Of(0x1F47D, "Alien", Icons.Alien, green),
        Of(0x1F47E, "Monster", Icons.SpaceInvaders, violet),
        Of(0x1F480, "Skull", Icons.Skull, white),
        Of(0x1F48E, "Gem", Icons.DiamondStone, ice),
        Of(0x1F4A5, "Burst", Icons.Flare, red),
        Of(0x1F4A9, "Pile", Icons.EmoticonPoop, brown),
        Of(0x1F50B, "Battery", Icons.Battery, green),
        Of(0x1F52D, "Telescope", Icons.Telescope, grey),
        Of(0x1F680, "Rocket", Icons.RocketLaunch, white),
        Of(0x1F6A9, "Flag", Icons.FlagTriangle, red),
        Of(0x1F6B6, "Walker", Icons.Walk, blue),
    ];

    /// <summary>
    /// Searches the table from its start, and builds it if nothing has read it yet.
    /// </summary>
    public static bool Contains(int codePoint) => Array.Exists(all, glyph => glyph.codePoint == codePoint);

    /// <summary>From now on every text shows these pictures, so a planet's story and the keypad look alike.</summary>
    public static void Register()
    {
        // The text renderer gets the very sprites that the table holds, not copies.
        foreach (var glyph in all)
            glyph.sprite.StandsFor(glyph.codePoint);
    }

    /// <summary>
    /// Takes the first layer only, so an outline of several layers would lose the rest. The with
    /// expression copies that layer and a new sprite wraps it, which leaves the shared icon in its
    /// own colour and free of the emoji's role.
    /// </summary>
    static Glyph Of(int codePoint, string name, Sprite outline, uint color) =>
        Of(codePoint, name, new Sprite(outline.layers[0] with { color = Color.Hex(color) }));

    /// <summary>
    /// The key is put together from the name: "Sun" becomes "glyphSun". Renaming an entry therefore
    /// changes the key that its text is looked up by.
    /// </summary>
    static Glyph Of(int codePoint, string name, Sprite picture) => new(codePoint, "glyph" + name, picture);

    static SpriteLayer Layer(string svgPath, uint color) => new(svgPath, Color.Hex(color));

    public sealed record Glyph(int codePoint, string nameKey, Sprite sprite)
    {
        /// <summary>
        /// Code points above 0xFFFF take two chars: 0x1F680 gives a string of length 2, 0x2600 one
        /// of length 1. Callers that cut or count such text must not split the pair. No variation
        /// selector is appended.
        /// </summary>
        public string text => char.ConvertFromUtf32(codePoint);
    }
}
