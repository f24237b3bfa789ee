namespace Zet.Astravel;

// What only the planet in the scene does: it turns its building to the camera, and carries its owner's pictures.
public sealed partial class PlanetData
{
    const float turnTime = 1;

    Quaternion? freeRotation;
    List<Spinning> halted = [];
    Tween? turning;

    /// <summary>Stops the globe and rolls it until a place is on top. Otherwise the camera could end up inside.</summary>
    /// <param name="yaw">The heading that the place gets, in degrees.</param>
    public void Present(Node place, float yaw)
    {
        if (halted.Count > 0)
            return;
        freeRotation ??= node.rotation;
        halted = node.FindAll<Spinning>().FindAll(spin => spin.enabled && place.IsWithin(spin.node));
        halted.ForEach(spin => spin.enabled = false);
        TurnTo(Rotations.Euler(0, yaw, 0) * Quaternion.Inverse(place.worldRotation) * node.worldRotation);
    }

    /// <summary>Undoes <see cref="Present"/>.</summary>
    public void Release()
    {
        halted.ForEach(spin => spin.enabled = true);
        halted.Clear();
        if (freeRotation is { } rotation)
            TurnTo(rotation);
    }

    /// <summary>Lets up to two of the signed-in player's collectibles float over the planet, as their pictures arrive.</summary>
    public void PlaceCryptoAssets()
    {
        if (user is not { } collector)
            return;
        cryptoAssetManager.Download(collector.address, _ =>
        {
            if (IsWanted())
                cryptoAssetManager.GetAssetsByPlanetName(name).ForEach(asset => asset.DownloadSprite(Float));
        });

        bool IsWanted() => !isDestroyed && user == collector;

        void Float(Asset asset)
        {
            if (IsWanted() && asset.sprite is { } picture)
                cryptoAssets.Add(new Node(asset.id)).Attach(new CryptoAssetView()).Init(picture, ui.universe.camOrbit.cam);
        }
    }

    void TurnTo(Quaternion rotation)
    {
        turning?.Kill();
        turning = node.RotateTo(rotation, turnTime).Eased(Ease.InOutQuad);
    }
}
