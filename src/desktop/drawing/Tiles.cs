namespace Desktop;

/// <summary>The stamps of one kind that are in the atlas.</summary>
sealed class Tiles<T> where T : struct, IStamp, IEquatable<T>
{
    readonly Dictionary<T, Tile> tiles = [];
    readonly Atlas atlas;

    public Tiles(Atlas atlas)
    {
        this.atlas = atlas;
        atlas.onEmptied += tiles.Clear;
    }

    public Tile this[T stamp] => tiles.TryGetValue(stamp, out var tile) ? tile : tiles[stamp] = atlas.Add(stamp);
}
