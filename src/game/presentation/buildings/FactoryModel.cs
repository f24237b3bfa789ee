namespace Zet.Astravel;

/// <summary>Shows whether a factory is producing, and how much energy waits in it.</summary>
public sealed class FactoryModel : BuildingModel
{
    public Mechanism? wheelAnimator { get; set; }

    public Mechanism? factoryAnimator { get; set; }

    /// <summary>In the order in which they fill.</summary>
    public List<CisternModel> cisterns { get; } = [];

    public List<Node> workingObjects { get; } = [];

    public List<Node> notWorkingObjects { get; } = [];

    /// <summary>Only the owner knows the stock, so to others a factory is always at work and empty.</summary>
    public override void Init(Planet planet)
    {
        Account? owner = planet.isMine ? user : planet.IsHeadedCorp() ? Corp.Find(planet.owner.address) : null;
        if (planet.factory is not { } factory || owner is null)
        {
            Init(isWorking: planet.factory is not null, fullness: 0);
            return;
        }
        var energy = factory.AccumulatedEnergy(planet, owner.UpdateAndGetResources(planet.sector.galaxy));
        Init(factory.isComplete && energy < factory.energyCapacity, (float)energy / factory.energyCapacity);
    }

    public override void InitPreview(Planet planet) => Init(isWorking: false, fullness: 0);

    public void Init(bool isWorking, float fullness)
    {
        wheelAnimator?.enabled = isWorking;
        factoryAnimator?.enabled = isWorking;
        workingObjects.ForEach(part => part.active = isWorking);
        notWorkingObjects.ForEach(part => part.active = !isWorking);
        foreach (var (i, cistern) in cisterns.Index())
            cistern.Init(isFull: i < (int)(cisterns.Count * fullness));
    }
}
