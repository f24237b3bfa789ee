using Material.Icons;

namespace Engine;

/// <summary>One filled shape of a vector sprite. White takes the tint as it is.</summary>
public readonly record struct SpriteLayer(string svgPath, Color color);

/// <summary>
/// A picture for the interface: vector shapes, sharp at any size, or a texture. Any of <c>Icons</c> converts to one.
/// </summary>
[Lasting]
public sealed class Sprite
{
    static readonly Dictionary<Icons, Sprite> icons = [];
    static readonly Dictionary<string, Sprite> named = [];
    static readonly Dictionary<int, Sprite> characters = [];

    readonly Icons? icon;

    /// <summary>Shapes painted in order on a square of 24 units.</summary>
    public Sprite(params SpriteLayer[] layers) => this.layers = layers;

    public Sprite(string svgPath) : this(new SpriteLayer(svgPath, Color.white)) { }

    public Sprite(Texture texture)
    {
        this.texture = texture;
        size = new(texture.width, texture.height);
    }

    Sprite(Icons icon) => this.icon = icon;

    public Texture? texture { get; }

    /// <summary>The extent that the paths are drawn on, or the texture's pixels.</summary>
    public Vector2 size { get; init; } = new(24, 24);

    public IReadOnlyList<SpriteLayer> layers =>
        field ??= icon is { } kind ? [new(MaterialIconDataProvider.GetData(kind), Color.white)] : [];

    /// <summary>
    /// The sprite that rich text shows for a name: one given to <see cref="Named"/>, or a member of <c>Icons</c>.
    /// </summary>
    public static Sprite? Find(string name) =>
        named.GetValueOrDefault(name) ?? (Enum.TryParse<Icons>(name, out var icon) && Enum.IsDefined(icon) ? (Sprite)icon : null);

    /// <summary>The sprite that texts show in place of a font's glyph, if one was given to <see cref="StandsFor"/>.</summary>
    public static Sprite? OfCharacter(int codePoint) => characters.GetValueOrDefault(codePoint);

    public void StandsFor(int codePoint) => characters[codePoint] = this;

    public Sprite Named(string name) => named[name] = this;

    public static implicit operator Sprite(Icons icon) =>
        icons.TryGetValue(icon, out var sprite) ? sprite : icons[icon] = new Sprite(icon);
}
