namespace Zet.Astravel;

/// <summary>A kind of resource from the catalogue, or an amount of one.</summary>
public sealed partial class Resource
{
    public enum Rarity { Common, Rare, Epic, Legendary }

    Traits traits;

    public long value;

    public Resource(Resource kind, long value)
    {
        parent = kind.parent;
        traits = kind.traits;
        this.value = value;
    }

    Resource(string name, string? abb, byte id, Rarity rarity, Sprite sprite, uint color)
    {
        parent = this;
        traits = new(name, abb, id, rarity, sprite, Color.Hex(color));
    }

    /// <summary>The catalogue's kind; a kind is its own parent.</summary>
    public Resource parent { get; private set; }

    /// <summary>Zero for people and for the kinds that planets do not produce.</summary>
    public byte id => traits.id;

    /// <summary>Also the key of the kind's text and the name of its sprite.</summary>
    public string name => traits.name;

    public string? abb => traits.abb;

    public Rarity rarity => traits.rarity;

    /// <summary>A white shape. Texts tint it by rarity, pictures with <see cref="color"/>.</summary>
    public Sprite sprite => traits.sprite;

    public Color color => traits.color;

    public string colorTag => traits.colorTag;

    public string iconTag => traits.iconTag;

    /// <summary>What a ship's parameter was before its upgrade.</summary>
    public long valueBase => (long)Math.Floor(value / Core.balance.planetDiscovery.shipUpgradeModifier);

    public void SetParent(Resource kind)
    {
        parent = kind.parent;
        traits = kind.traits;
    }

    public static bool operator >(Resource a, Resource b) => a.value > b.value;

    public static bool operator <(Resource a, Resource b) => a.value < b.value;

    public static bool operator >=(Resource a, Resource b) => a.value >= b.value;

    public static bool operator <=(Resource a, Resource b) => a.value <= b.value;

    static string RarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Rare => "80FFFF",
        Rarity.Epic => "FFFF80",
        Rarity.Legendary => "FF80FF",
        _ => "FFFFFF",
    };

    /// <summary>Shared by a kind and all its amounts, of which a large empire has a hundred thousand.</summary>
    sealed record Traits(string name, string? abb, byte id, Rarity rarity, Sprite sprite, Color color)
    {
        public string colorTag { get; } = Const.TagColorOpen(RarityColor(rarity));

        public string iconTag { get; } = Const.TagSprite(name, RarityColor(rarity));
    }
}
