namespace Zet.Astravel;

/// <summary>A gate, which is lit once the black hole has one.</summary>
public sealed class GateModel : BuildingModel
{
    public List<Node> workingObjects { get; } = [];

    public override void Init(Planet planet) => workingObjects.ForEach(part => part.active = planet.gate is not null);
}
