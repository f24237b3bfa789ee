namespace Zet.Astravel;

public sealed partial class PlanetView
{
    ModelView? modelParent;
    Spinner? loading;

    public void ModelRemove() => modelParent?.stage.DestroyChildren();

    Widget BuildModelView() => Layers(modelParent = new ModelView { ignoresPointer = true }, loading = new Spinner().Hidden());

    void ShowModel()
    {
        ModelRemove();
        loading?.active = planet.isLegendary;
    }
}
