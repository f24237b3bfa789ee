using System.Text.Json.Serialization;

namespace Zet.Astravel;

public sealed partial class Spaceship
{
    /// <summary>A class of ships in the balance, with the values of an average one.</summary>
    public sealed partial class Rank
    {
        /// <summary>The name of the rank's model.</summary>
        public string model = "";

        [JsonPropertyName("sprite")]
        public string spriteName = "";

        public int people;
        public int radar;
        public int engine;

        /// <summary>The rarities of what a launch takes besides people.</summary>
        public Resource.Rarity[] resources = [];

        [JsonIgnore]
        public Sprite sprite => Sprite.Find(spriteName) ?? Sprites.spaceship;

        /// <summary>The position in the balance's table, or -1.</summary>
        public int number => Array.IndexOf(balance.ranks, this);
    }
}
