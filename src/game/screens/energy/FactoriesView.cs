using Vek;

namespace Zet.Astravel;

/// <summary>The energy that waits in some factories, the resources that it will take, and the button that collects it.</summary>
public sealed class FactoriesView : Flow
{
    const int recountSeconds = 10;

    readonly Label energyText, timeText;
    readonly ProgressBar fullness;
    readonly Widget timeRow, needs, resourcesViews;
    Account account = null!;
    List<Planet> planets = [];
    Harvest harvest = null!;

    public FactoriesView() : base(isRow: false) => Fill(
        Fact("energyReady", energyText = Heading()),
        fullness = new ProgressBar { color = Theme.growth },
        timeRow = Fact("energyNextIn", timeText = Text()),
        needs = Column(Divider(), Section("energyConsumes"), Scroll(resourcesViews = Column().Gap(6))),
        Spacer(),
        collectButton = PrimaryButton("energyCollect", Collect, Sprites.energy));

    public CustomButton collectButton { get; }

    public bool hasFactories => planets.Count > 0;

    // A planet that was opened from a list or a link need not lie in the galaxy on the map.
    Galaxy galaxy => planets is [var first, ..] ? first.sector.galaxy : Galaxy.current;

    /// <summary>Counts the finished factories among these planets of one galaxy, for as long as the panel stays shown.</summary>
    public void Init(Account owner, IEnumerable<Planet>? candidates)
    {
        account = owner;
        planets = [.. (candidates ?? []).Where(planet => planet is { factory.isComplete: true, auction: null })];
        StopRoutines();
        this.Every(recountSeconds, Recount);
        this.Every(1, CountDown);
    }

    public void Collect()
    {
        var owner = account;
        var request = planets is [var only]
            ? Core.server.EnergyCollect(only)
            : Core.server.EnergyCollect(galaxy, owner.address);
        request.SetCallback(reply =>
        {
            if (reply.success)
                Core.server.AccountUpdate(owner);
        }).Run();
    }

    void Recount()
    {
        var stock = account.UpdateAndGetResources(galaxy);
        harvest = new(planets, stock);
        energyText.text = $"{harvest.energy.SpaceFormat()} / {harvest.capacity.SpaceFormat()}";
        fullness.value = harvest.capacity > 0 ? (float)harvest.energy / harvest.capacity : 0;
        collectButton.tipKey = collectButton.SetInteractable(harvest.energy > 0) ? null : "energyNothingToCollect";
        needs.active = harvest.consumeResources.Count > 0;
        resourcesViews.Fill(Resource.planetResources.Where(harvest.consumeResources.ContainsKey).Select(kind =>
            new ResourceSpaceshipView()
                .Setup(kind, stock.GetValueOrDefault(kind).amount, harvest.consumeResources[kind], canFind: false, days: 0)));
    }

    void CountDown()
    {
        // The unit that was counted down to should be there at zero, not at the next recount.
        if (harvest.dateGetEnergyMin <= ServerTime.now)
            Recount();
        var left = harvest.dateGetEnergyMin - ServerTime.now;
        timeRow.active = harvest.dateGetEnergyMin != DateTime.MaxValue && left > TimeSpan.Zero;
        timeText.text = timeRow.active ? Localization.Get(left, 3) : "";
    }
}
