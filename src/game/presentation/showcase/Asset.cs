using Vek;

namespace Zet.Astravel;

/// <summary>A collectible token of another game, and its picture.</summary>
/// <param name="game">The collection's name.</param>
/// <param name="id">The token's id in its collection.</param>
/// <param name="imageUrl">As the marketplace gave it, so not to be trusted.</param>
/// <param name="pivot">Where the creature's feet are, in shares of the picture's size.</param>
public sealed record Asset(string game, string id, string imageUrl, Vector2 pivot)
{
    /// <summary>Null until it is loaded, and when it cannot be.</summary>
    public WorldSprite? sprite { get; private set; }

    /// <summary>Loads the picture once. A vector picture, or an address off the web, is never called back for.</summary>
    public void DownloadSprite(Action<Asset> callback)
    {
        if (sprite is not null)
        {
            callback(this);
        }
        else if (Links.IsWeb(imageUrl) && !imageUrl.Contains(".svg"))
        {
            new Download(imageUrl).InBackground().SetCallback(request =>
            {
                sprite = request.GetCryptoAssetSprite(pivot);
                callback(this);
            }).Run();
        }
    }
}
