namespace Sandbox;

/// <summary>A spaceship, as on the wire. Each launch builds one from its resources, of which kind 0 is the crew.</summary>
public sealed record ShipDesign(int number, long createdDate, int rank, long radar, long engine, Dictionary<int, long> resources)
{
    /// <summary>The energy put into its upgrade.</summary>
    public long krl { get; init; }

    internal long people => resources[ResourceKinds.people];

    internal Dictionary<int, long> materials => resources.Where(item => item.Key != ResourceKinds.people).ToDictionary();
}
