/*
 * Prices the next level of the shown building and sends the order for it. Redraw decides canBuild
 * and calls InitWorks, which lists the needed resources and starts FollowResources. That routine
 * repeats BuildRefresh, which compares stocks with needs and ends in EnergyRefresh, where the
 * chosen energy is clamped and the building time shown. Construct spends that energy and closes
 * the screen once a reply has come.
 */
using Vek;

namespace Zet.Astravel;

// The cost of the next level, and the order to build it.
public sealed partial class ScreenBuilding
{
    const long fineStepsBelow = 20, coarseStep = 10, mostEnergy = 1000;
    const float refreshSeconds = 10;

    Box resourcesInfo = null!;
    Flow resourceViews = null!;
    Label energyText = null!, energyHeldText = null!, requiredTimeText = null!, shortageText = null!;
    CustomButton energyIncreaseButton = null!, energyDecreaseButton = null!, energyBuyButton = null!, buildButton = null!;
    List<Resource> requiredResources = [];
    /// <summary>
    /// Redraw sets canBuild and BuildRefresh sets enoughResources, so both are as old as their last
    /// run, while account.energy is read live.
    /// </summary>
    bool canBuild, enoughResources;

    /// <summary>The energy to spend. The works take that many times less time.</summary>
    public long energy { get; private set; } = 1;

    double daysToBuild => buildingData.GetDaysToBuild(building);

    bool isAffordable => canBuild && enoughResources && account.energy > 0;

    /// <param name="change">1 or -1; the step is tenfold from twenty up.</param>
    public void EnergyChange(int change)
    {
        // Going up, 19 becomes 20 and then 30; going down, 30 becomes 20, then 10, then 9.
        // EnergyRefresh cuts back a step past what the account holds: with 25 held, 20 goes to 25.
        energy += energy < fineStepsBelow ? change : change * coarseStep;
        EnergyRefresh();
    }

    public void EnergyBuy() => ui.ScreenShow(ui.screens.energy, new JsonDict { ["obj"] = account },
        () => ui.screens.energy.previous = ui.screens.user);

    public void Construct()
    {
        // Kept for the callback, since the screen may have taken another planet record by the time
        // the reply comes.
        var (site, payer) = (planet, account);
        server.BuildingConstruct(buildingData, site, energy).SetCallback(request =>
        {
            if (request.Reply() is not { } reply)
                return;
            site.FromDictionary(reply);
            Close(() => server.AccountUpdate(payer));
            // Only the overview says where a new gate leads.
            if (site.gate is not null && site.sector.galaxy.GetWay(site) is null)
                server.Run(server.GalaxyUpdate());
        }).Run();
    }

    Box Works() => resourcesInfo = Panel(
        Section("buildingCost"),
        Scroll(resourceViews = Column()),
        Divider(),
        Fact("buildingTime", requiredTimeText = Text()),
        Row(Column(Text("buildingEnergySpent"), energyHeldText = Note().Sized(Theme.smallSize)).Gap(0).Grow(),
            energyDecreaseButton = IconButton(Icons.Minus, "buildingLessEnergy", () => EnergyChange(-1)).Compact(),
            energyText = Money(Theme.headingSize).MinWidth(48).CenterText(),
            energyIncreaseButton = IconButton(Icons.Plus, "buildingMoreEnergy", () => EnergyChange(1)).Compact()),
        shortageText = Warning(),
        energyBuyButton = SecondaryButton("buildingGetEnergy", EnergyBuy, Sprites.energy),
        buildButton = PrimaryButton(null, Construct).Margin(new(0, 4, 0, 0)));

    void InitWorks()
    {
        energy = isOpening ? 1 : energy;
        resourcesInfo.active = canBuild;
        requiredResources = (canBuild ? buildingData.GetResourcesToNextBuild(planet, building) : null) ?? [];
        resourceViews.Fill(requiredResources.Select(need => new ResourceView().Setup(need)));
        buildButton.key = building is null ? "build" : "upgrade";
        BuildRefresh();
        // Ends the loop of the previous redraw, or each redraw would leave one more running.
        StopRoutines();
        Run(FollowResources());
    }

    Routine FollowResources()
    {
        while (canBuild)
        {
            // A corporation's planets, which hold its resources, may still be loading.
            yield return account.galaxiesPlanets is null
                ? Wait.Until(() => account.galaxiesPlanets is not null)
                : Wait.Seconds(refreshSeconds);
            BuildRefresh();
            // Comes after the refresh, because the preview is placed once isAffordable has become
            // true.
            Frame();
        }
    }

    void BuildRefresh()
    {
        var stocks = account.UpdateAndGetResources(planet.sector.galaxy);
        enoughResources = true;
        // Rows are matched to needs by position, so both must come from the same run of InitWorks.
        foreach (var (need, row) in requiredResources.Zip(resourceViews.children.OfType<ResourceView>()))
        {
            var (held, velocity) = stocks.GetValueOrDefault(need.parent);
            var missing = need.value - held;
            enoughResources &= missing <= 0;
            var heldText = RichText.Colored(Utils.SpaceFormat(held), missing > 0 ? Theme.error : Theme.growth);
            // Velocity is per day: 150 missing at 100 a day gives 1.5 days, which the cast to
            // double preserves. Without growth no time is shown, which also avoids a division by
            // zero.
            row.SetAmount($"{heldText} / {Utils.SpaceFormat(need.value)}",
                missing > 0 && velocity > 0 ? Localization.Get(Durations.FromDays((double)missing / velocity), 2) : null);
        }
        buildButton.SetInteractable(isAffordable);
        shortageText.active = !isAffordable;
        shortageText.key = enoughResources ? "buildingNeedsEnergy" : "buildingNeedsResources";
        EnergyRefresh();
    }

    void EnergyRefresh()
    {
        // The inner Max keeps the upper bound at 1 when the account has no energy, as Clamp throws
        // if its bounds cross. Energy thus stays a valid divisor for the building time.
        energy = Math.Clamp(energy, 1, Math.Max(account.energy, 1));
        energyText.text = energy.SpaceFormat();
        energyHeldText.text = "buildingEnergyHeld".Localize(Utils.SpaceFormat(account.energy));
        energyIncreaseButton.active = energyDecreaseButton.active = isAffordable;
        energyIncreaseButton.SetInteractable(energy < account.energy && energy <= mostEnergy);
        energyDecreaseButton.SetInteractable(energy > 1);
        requiredTimeText.text = Localization.Get(Durations.FromDays(daysToBuild / energy), 3);
        // Shown when the resources suffice and energy alone is lacking.
        energyBuyButton.active = enoughResources && account.energy == 0;
    }
}
