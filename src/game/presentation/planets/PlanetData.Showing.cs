namespace Zet.Astravel;

// What only the planet in the scene does: it turns its building to the camera, and carries its owner's pictures.
public sealed partial class PlanetData
{
    const float turnTime = 1;

    // How far from the axis the pictures wander, and how high they float.
    const float pictureReach = 0.6f, pictureLift = 0.06f;

    Quaternion? freeRotation;
    List<Spinning> halted = [];
    Tween? turning;

    /// <summary>The parent of the owner's pictures: over the pole, where they stay upright and never set.</summary>
    public Node cryptoAssets => field ??= globe.Add(new Node("Pictures")
    {
        position = new(0, HeightAtPole() + pictureLift, 0),
        layer = node.layer,
    });

    Node globe => node.children[0];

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
            if (!IsWanted() || asset.sprite is not { } picture)
                return;
            cryptoAssets.Add(new Node(asset.id)).Attach(new CryptoAssetView()).Init(picture, ui.universe.camOrbit.cam);
            CryptoAssetView.LineUp(cryptoAssets.FindAll<CryptoAssetView>());
        }
    }

    /// <summary>Of the ground and of whatever stands or hovers there, in the globe's space.</summary>
    float HeightAtPole()
    {
        Matrix4x4.Invert(globe.worldMatrix, out var toGlobe);
        return globe.FindAll<MeshRenderer>().Where(part => part is { active: true, material.blend: Blend.Opaque })
            .SelectMany(PointsOf).Where(point => float.Hypot(point.X, point.Z) < pictureReach)
            .Select(point => point.Y).DefaultIfEmpty(1).Max();

        IEnumerable<Vector3> PointsOf(MeshRenderer part)
        {
            var pose = part.worldMatrix * toGlobe;
            return part.mesh.vertices.ToArray().Select(vertex => Vector3.Transform(vertex.position, pose));
        }
    }

    void TurnTo(Quaternion rotation)
    {
        turning?.Kill();
        turning = node.RotateTo(rotation, turnTime).Eased(Ease.InOutQuad);
    }
}
