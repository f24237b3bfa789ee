/*
 * Keeps one generated model on the card and replaces it when what it depends on changes. ShowModel
 * compares the wanted key with modelled, drops the old model through ModelRemove and starts a
 * generation, whose callback stores, tilts and scales the result. Light cards build no model view,
 * so modelParent stays null and ShowModel returns at once.
 */
namespace Zet.Astravel;

public sealed partial class PlanetView
{
    const float modelTilt = -12;

    // A legendary planet's landmarks stand far above its ground.
    const float viewRadius = 1.3f, landmarkRoom = 0.2f;

    ModelView? modelParent;
    Spinner? loading;

    // What the model on show, or on its way, depends on.
    (Galaxy galaxy, int number, int? factory, int? gate)? modelled;

    public PlanetData? planetData { get; private set; }

    /// <summary>Also drops a model that is still being downloaded.</summary>
    public void ModelRemove()
    {
        if (modelParent is not null)
            Core.ui.universe.planetGenerator.Cancel(modelParent.stage);
        planetData?.Destroy();
        (planetData, modelled) = (null, null);
        modelParent?.Redraw();
    }

    Widget BuildModelView() => Layers(
        modelParent = new ModelView { takesTurns = true, ignoresPointer = true },
        loading = new Spinner().Hidden());

    void ShowModel()
    {
        var wanted = (planet.sector.galaxy, planet.number, planet.factory?.level, planet.gate?.level);
        if (modelParent is null || modelled == wanted)
            return;
        // Comes before modelled is set, because it clears that key; in the other order each call
        // would generate again.
        ModelRemove();
        (modelled, loading!.active) = (wanted, planet.isLegendary);
        // A legendary planet gets radius 1.5 centred 0.2 up, so the view reaches from -1.3 to 1.7
        // and gains its room only at the top.
        var above = planet.isLegendary ? landmarkRoom : 0;
        (modelParent.viewRadius, modelParent.viewCenter) = (viewRadius + above, new(0, above, 0));
        Core.ui.universe.planetGenerator.GeneratePlanet(planet, modelParent.stage, loading: false, background: true, callback: model =>
        {
            (planetData, loading.active) = (model, false);
            model.node.eulerAngles = model.node.eulerAngles with { Z = modelTilt };
            model.node.scale = new(model.unitScale);
            modelParent.Redraw();
        });
    }
}
