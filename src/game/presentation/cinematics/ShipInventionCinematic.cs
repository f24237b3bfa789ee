namespace Zet.Astravel;

/// <summary>A hologram tries one module after another, faster and faster, until the finished ship takes its place.</summary>
public sealed class ShipInventionCinematic : Cinematic
{
    const float changingTime = 4, disappearTime = 0.2f, appearTime = 1.5f;
    const float changeTime = 0.75f, changeTimeMul = 0.75f, shortestChange = 0.05f;

    static readonly Vector3 finalRotation = new(0, 720, 0);

    readonly Node shipPosition = new("Ship") { scale = Vector3.Zero, eulerAngles = new(0, 155, 0) };
    readonly Node vfx = InventionSet.Appearance();
    readonly Node beam = InventionSet.Beam();

    /// <summary>Starts the film, which takes the model and ends by itself.</summary>
    public ShipInventionCinematic Init(SpaceshipModel shipModelHologram, Action? callback)
    {
        // Every rank fills the same picture.
        var fitted = shipPosition.Add(new Node("Fit") { scale = new(3.6f / shipModelHologram.height) });
        fitted.position.Y = -1.5f;
        Cast(shipModelHologram, fitted, 1);
        var shipModelNormal = Node.Copy(shipModelHologram.node);
        shipModelNormal.active = false;
        fitted.Add(shipModelNormal);
        Project(shipModelHologram);

        foreach (var piece in new[] { shipPosition, InventionSet.Projector(), beam, vfx, lookCamera })
            node.Add(piece);
        (lookCamera.position, lookCamera.eulerAngles) = (new(0, 1.3f, -7.4f), new(11, 0, 0));
        lookCamera.MoveTo(new(0, 1.05f, -6.6f), changingTime + disappearTime + 2 * appearTime).Eased(Ease.InOutSine);
        Roll(50);
        Play(Sounds.invention);

        // They run on the hologram, and so end when it is switched off.
        shipModelHologram.Run(Cycle(shipModelHologram.engineModules, 0));
        shipModelHologram.Run(Cycle(shipModelHologram.peopleModules, 0.2f));
        shipModelHologram.Run(Cycle(shipModelHologram.radarModules, 0.4f));
        shipPosition.ScaleTo(1, 2 * appearTime).Eased(Ease.OutExpo);
        shipPosition.RotateBy(new(0, -180, 0), changingTime).Eased(Ease.OutSine);
        shipPosition.ScaleTo(0, disappearTime).Delayed(changingTime).Then(() =>
        {
            (shipModelHologram.node.active, beam.active, shipModelNormal.active, vfx.active) = (false, false, true, true);
            shipPosition.RotateBy(finalRotation, appearTime).Eased(Ease.OutSine);
            shipPosition.ScaleTo(1, 2 * appearTime).Eased(Ease.OutBack).Then(() => Finish(callback));
        });
        return this;
    }

    /// <summary>Only the modules, which are yet to be chosen, are light; the hull stands solid among them.</summary>
    static void Project(SpaceshipModel model)
    {
        var hologram = MeshMaterial.Hologram(Theme.accent);
        foreach (var engine in model.engineModules)
        {
            foreach (var child in engine.children)
                child.active = false;
        }
        foreach (var module in model.engineModules.Concat(model.peopleModules).Concat(model.radarModules))
            module.FindAll<MeshRenderer>().ForEach(part => part.SetAllMaterials(hologram));
    }

    static Routine Cycle(Node[] variants, float delay)
    {
        yield return Wait.Seconds(delay);
        for (var (index, interval) = (0, changeTime); ; index = (index + 1) % variants.Length)
        {
            yield return Wait.Seconds(interval);
            SpaceshipModel.ShowOnly(variants, index);
            interval = Math.Max(interval * changeTimeMul, shortestChange);
        }
    }
}
