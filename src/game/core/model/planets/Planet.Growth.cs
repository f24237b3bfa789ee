namespace Zet.Astravel;

// What the client works out between two replies of the server. The three lists are parallel, and people come first.
public sealed partial class Planet
{
    /// <summary>When <see cref="resourcesUpdated"/> was true.</summary>
    public DateTime updatedDate;

    /// <summary>Growth per day.</summary>
    public List<Resource> resourcesVelosity { get; private set; } = [];

    public List<Resource> resourcesUpdated { get; private set; } = [];

    /// <summary>The amounts as of the last <see cref="UpdateResourcesCurrent"/>.</summary>
    public List<Resource> resources { get; private set; } = [];

    /// <summary>No wait brings more people than this.</summary>
    public long peopleCapacity => resourcesVelosity[0].value * daysStored;

    byte daysStored => isBlackHole && gate is not null
        ? Core.balance.buildings.gate.peopleMaxModifier
        : Core.balance.planets.resourcesMaxModifier;

    public void UpdateResourcesCurrent()
    {
        var days = ServerTime.GetDays(updatedDate, ServerTime.now);
        for (var i = 0; i < resources.Count; i++)
            resources[i].value = GetResourceCurrent(resourcesUpdated[i].value, resourcesVelosity[i].value, days);
    }

    public bool IsResourcesOverflow() => Enumerable.Range(0, resources.Count).All(IsFull);

    /// <summary>The knowledge that the people have made since the owner's was last counted: the area under their curve.</summary>
    public long GetKnowledge(DateTime endDate)
    {
        var (growth, people, start) = (resourcesVelosity[0].value, resourcesUpdated[0].value, updatedDate);
        if (start < owner.updatedKnowledgeDate)
        {
            start = owner.updatedKnowledgeDate;
            people = GetResourceCurrent(people, growth, ServerTime.GetDays(updatedDate, start));
        }
        var days = ServerTime.GetDays(start, endDate);
        var cap = growth * Core.balance.planets.resourcesMaxModifier;
        var daysOfGrowth = growth >= 1 ? Math.Clamp((double)(cap - people) / growth, 0, days) : 0;
        var peopleDays = (days - daysOfGrowth) * cap + daysOfGrowth * (daysOfGrowth * growth * 0.5 + people);
        return Utils.Round(peopleDays * Core.balance.planets.knowledgePerPeoplePerDay);
    }

    /// <summary>Folds the time that has passed into the record, as the server does when it touches a planet.</summary>
    public void Update()
    {
        owner.knowledge += GetKnowledge(ServerTime.now);
        UpdateResourcesCurrent();
        resourcesUpdated = resources.ConvertAll(amount => new Resource(amount, amount.value));
        updatedDate = ServerTime.now;
    }

    internal bool IsFull(int i) => resources[i].value >= resourcesVelosity[i].value * Core.balance.planets.resourcesMaxModifier;

    long GetResourceCurrent(long updated, long velocity, double days) =>
        Utils.Clamp((long)(velocity * days + updated), 0, velocity * daysStored);
}
