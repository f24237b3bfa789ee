/*
 * Plays through ordering, awaiting, upgrading and emptying buildings, and through the cases in
 * which nothing can be built. Each test drives the screens of a Journey whose server is a sandbox.
 * It may change the sandbox's world or add a fault, and the client learns of such a change only
 * when it loads the account again. Results are checked on the screen, in the scene and in the
 * sandbox's own records. AtQuarry opens the building screen with a chosen amount of energy, while
 * IsHologram and RoomBeside judge what is drawn.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

/// <summary>Building, waiting for and upgrading factories and gates.</summary>
public sealed class BuildingJourneys
{
    [Fact]
    public void Nothing_can_be_built_on_a_planet_that_has_changed_hands_meanwhile()
    {
        using var journey = Journey.AsVeteranAt("Quarry");
        journey.Click("buildings");
        journey.Click("openBuilding");
        // The button has to work first, so that its refusal below can only come from the change of
        // owner.
        journey.Until(() => journey.CanClick("build"));
        var buyer = journey.sandbox.HoldingsOf("Nova").address;
        // This changes the sandbox alone. The open screen hears of it through the reload that
        // follows.
        journey.ChangePlanet("Quarry", planet => planet with { owner = buyer });
        journey.ReloadAccount();
        journey.Advance(1);
        Assert.False(journey.CanClick("build"));
        journey.EscapeToGalaxy();
    }

    [Theory]
    [InlineData("Quarry", "factory", 3)]
    [InlineData("Prospect", "factory", 3)]
    [InlineData("Abyss", "gate", 2)]
    [InlineData("Company_Well", "gate", 2)]
    public void A_building_rises_level_by_level_to_its_highest(string name, string kind, int levels)
    {
        using var journey = Journey.AsVeteranAt(name);
        var (sandbox, screens) = (journey.sandbox, journey.ui.screens);
        // Energy is counted on the account that owns the planet, whoever that is.
        var owner = sandbox.Planet(name).owner;
        var energy = sandbox.HoldingsOf(owner).account.energy;
        journey.Click("buildings");
        // A gate stands at a black hole, and the title says so.
        journey.WaitFor((kind == "gate" ? "ofBlackHole" : "ofPlanet").Localize(sandbox.Planet(name).number));
        // Each pass raises the building by one level. The first finds an empty site and clicks
        // "build", the later ones click "upgrade".
        for (var level = 0; level < levels; level++)
        {
            journey.Click("openBuilding");
            // The amount starts at 1, so one click makes it 2. Over all levels that costs 2 *
            // levels, 6 for a factory and 4 for a gate, which the last check of the energy relies
            // on.
            journey.Click("buildingMoreEnergy");
            journey.Look($"{kind}_{level + 1}_preview", settleSeconds: 2.5);
            Assert.True(IsHologram(Scene.FindAll<BuildingModel>().Single()));
            // From the second pass on a building already stands, and each listed figure must keep
            // 20 units between its label and its value.
            if (level > 0)
                Assert.All(figures[kind], key => Assert.True(RoomBeside(key) >= 20, $"The figure \"{key}\" nears its label"));
            journey.Click(level == 0 ? "build" : "upgrade");
            journey.WaitForScreen(screens.buildings);
            journey.WaitFor($"{kind}ReadyIn");
            journey.Look($"{kind}_{level + 1}_works", settleSeconds: 2.5);
            Assert.False(journey.CanClick("openBuilding"));
            var built = sandbox.Planet(name);
            // During the works the recorded level equals the pass: 0 in the first, 1 in the
            // second. That is one less than the number of strokes in the title once they end.
            Assert.Equal(level, built.factory?.level ?? built.gate?.level);

            // A single long frame carries the clock past the end of the works.
            journey.Frame(seconds: 160);
            journey.WaitFor($"{kind.Localize()} {new string('I', level + 1)}");
            journey.Look($"{kind}_{level + 1}", settleSeconds: 2.5);
            // The model is held across two more seconds. If the list were refreshed again, this
            // instance would be gone.
            var model = Scene.FindAll<BuildingModel>().Single();
            journey.Advance(2);
            Assert.True(model.Exists() && !IsHologram(model), "The end of the works refreshes the list once");
            // An up vector with Y near 1 means that the building stands upright in the list.
            Assert.InRange(model.node.up.Y, 0.99, 1.01);
        }

        journey.Click("openBuilding");
        journey.WaitFor("buildingTopLevel");
        journey.Look($"{kind}_top", settleSeconds: 2.5);
        Assert.False(journey.Sees("buildingCost") || journey.Sees("?"));
        Assert.Equal(energy - 2 * levels, sandbox.HoldingsOf(owner).account.energy);
        journey.Click("back");
        journey.WaitForScreen(screens.buildings);
        journey.Click("back");
        journey.WaitForScreen(screens.planet);
        // On the planet's screen the camera's pivot must hang below the planet itself again, not
        // below a building.
        Assert.Same(journey.ui.universe.planetModel!.node, journey.ui.universe.camOrbit.target.parent);
    }

    /// <summary>
    /// Upwards, steps of 1 lead to 20 and steps of 10 follow: 30 when 1500 are held, but 25 when
    /// only 25 are. However much is held, the climb ends at 1010. Downwards, 25 goes to 15 by a ten
    /// and then to 14 by a one.
    /// </summary>
    [Theory]
    [InlineData(25, "1 2 19 20 25", "15 14")]
    [InlineData(1500, "1 2 19 20 30 1000 1010", "1000 990")]
    public void Energy_goes_in_steps_that_widen_and_survives_a_reload(long held, string upwards, string downwards)
    {
        using var journey = AtQuarry(held);
        var screen = journey.ui.screens.building;
        List<long> amounts = [screen.energy];
        // The amount is noted after each click, and the loop ends when the button no longer takes
        // one.
        for (; journey.CanClick("buildingMoreEnergy"); amounts.Add(screen.energy))
            journey.Click("buildingMoreEnergy");
        // Only the ends of the range and the place where the step changes are compared, to keep
        // the expected text short.
        Assert.Equal(upwards, string.Join(' ', amounts.Where(amount => amount is < 3 or (> 18 and < 31) or > 999)));

        // The reload comes between the way up and the way down. Had it reset the amount, the first
        // step down would not start from the top.
        Core.server.AccountUpdate(journey.user);
        journey.Until(() => journey.isIdle);
        foreach (var expected in downwards.Split(' '))
        {
            journey.Click("buildingLessEnergy");
            Assert.Equal(expected, $"{screen.energy}");
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void A_wait_of_days_for_a_building_shows_whole_beside_its_button(SystemLanguage language)
    {
        using var journey = new Journey(language);
        journey.SignInAsVeteran();
        journey.VisitPlanet("Quarry");
        journey.Click("buildings");
        journey.Click("openBuilding");
        journey.Click("build");
        journey.WaitFor("factoryReadyIn");
        // The date is set in the client's copy only, so the screen has to be set up again to show
        // it. The spare 59 seconds let a little time pass without changing the minutes expected
        // below.
        journey.user.GetPlanet("Quarry")!.factory!.productionDate = Zet.ServerTime.now + new TimeSpan(12, 23, 59, 59);
        journey.ui.current!.Init();
        journey.Frame();
        var wait = Scene.FindAll<Label>().Single(label => label.isLive && label.plainText.StartsWith("factoryReadyIn".Localize("")));
        Assert.Contains(Localization.Get(new TimeSpan(12, 23, 59, 0), 3), wait.plainText);
        Assert.False(wait.isTruncated, $"\"{wait.plainText}\" is cut");
    }

    [Fact]
    public void Without_energy_the_way_leads_to_the_energy_screen_and_back_to_the_profile()
    {
        using var journey = AtQuarry(energy: 0);
        journey.Look("factory_no_energy", settleSeconds: 2.5);
        Assert.False(journey.CanClick("build") || journey.CanClick("buildingMoreEnergy"));
        journey.Click("buildingGetEnergy");
        journey.WaitForScreen(journey.ui.screens.energy);
        // The energy screen has no planet in its scene, and from there the way back leads to the
        // profile, not to the building.
        Assert.False(journey.ui.universe.planetModel.Exists());
        journey.Click("back");
        journey.WaitForScreen(journey.ui.screens.user);
    }

    [Fact]
    public void The_screens_say_why_nothing_can_be_built()
    {
        using var journey = Journey.AsVeteranAt("Haven");
        journey.Click("buildings");
        journey.WaitFor("factoryRestrictions");
        journey.Look("buildings_restricted", settleSeconds: 2.5);
        Assert.True(journey.Sees("gateRestrictions") && !journey.Sees("openBuilding"));

        // The depots are in another galaxy.
        journey.VisitPlanet("Outpost");
        journey.Click("buildings");
        journey.Click("openBuilding");
        journey.WaitFor("buildingNeedsResources");
        journey.Look("factory_short", settleSeconds: 2.5);
        Assert.False(journey.CanClick("build"));
        // A planet short of resources gets no preview either.
        Assert.Empty(Scene.FindAll<BuildingModel>());

        journey.VisitPlanet("Causeway");
        journey.Click("buildings");
        journey.Click("openBuilding");
        journey.WaitFor("gatePeopleGrowth".Localize(30, 300));
        Assert.False(journey.Sees("buildingCost"));
    }

    [Fact]
    public void Nothing_is_built_on_auction_or_while_energy_turns_into_tokens()
    {
        // The pending transaction covers all 5 energy that the account holds.
        using var journey = AtQuarry(energy: 5);
        var tokenizing = new Transaction(Transaction.functions[Blockchain.byDefault][Tx.Type.EnergyTokenize],
            Tx.Type.EnergyTokenize, content: new() { ["amount"] = 5 }, status: Transaction.Status.PENDING, hash: "0x01");
        // The transaction goes straight into the client's list, without a request to the sandbox.
        // It is taken out again below, so that the auction is tested without it.
        TransactionManager.transactions.Add(tokenizing);
        journey.ui.current!.Init();
        journey.Frame();
        Assert.True(journey.Sees("KrlTokenized_Success") && !journey.Sees("buildingCost"));
        TransactionManager.transactions.Remove(tokenizing);

        // The auction is borrowed from a planet that has one, and all else about Quarry stays as
        // it was.
        journey.sandbox.Change(world => world.Get<Planets>().Put(
            world.Get<Planets>().Named("Quarry")! with { auction = world.Get<Planets>().Named("Surplus")!.auction }));
        Core.server.AccountUpdate(journey.user);
        journey.WaitFor("buildingOnAuction");
        Assert.False(journey.Sees("buildingCost"));
        Assert.Empty(Scene.FindAll<BuildingModel>());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Outpost")]
    public void The_order_is_for_the_planet_on_the_screen_whatever_the_scene_holds(string? inScene)
    {
        using var journey = Journey.AsVeteranAt("Quarry");
        var universe = journey.ui.universe;
        // The scene is left empty or given another planet's model, so an order that went by the
        // scene would fail or reach Outpost.
        universe.PlanetSetModel(null);
        if (inScene is not null)
            universe.planetGenerator.GeneratePlanet(journey.user.GetPlanet(inScene)!, null, false, universe.PlanetSetModel);
        journey.Click("buildings");
        journey.Click("openBuilding");

        // A refusal leaves the screen as it was.
        journey.ExpectErrors("internal error");
        // The fault strikes once: the first click is refused, and the second, after the error is
        // closed, goes through with the same order.
        journey.sandbox.faults.Add("/factory/create", Fault.Refuse(), times: 1);
        journey.Click("build");
        journey.Click("close");
        journey.Click("build");
        journey.WaitFor("factoryReadyIn");
        Assert.True(journey.sandbox.Planet("Quarry").factory is not null && journey.sandbox.Planet("Outpost").factory is null);
        Assert.Equal("Quarry", universe.planetModel!.planet.name);
    }

    [Fact]
    public void A_factory_is_emptied_from_its_own_screen_in_any_galaxy()
    {
        using var journey = Journey.AsVeteranAt("Foundry");
        var energy = journey.user.energy;
        // Changing the current galaxy under the open screen shows that collecting goes by the
        // planet, not by Galaxy.current.
        Galaxy.SetCurrent(Galaxy.Get((int)Galaxy.Names.Plasma)!);
        journey.Click("buildings");
        journey.Click("openBuilding");
        journey.Look("factory_full", settleSeconds: 2.5);
        journey.Click("energyCollect");
        journey.Until(() => journey.user.energy == energy + 4 && journey.isIdle);
        Assert.False(journey.CanClick("energyCollect"));
        Assert.Equal(energy + 4, journey.sandbox.HoldingsOf("Veteran").account.energy);
    }

    [Fact]
    public void Cisterns_fill_from_the_resources_of_the_planets_own_galaxy()
    {
        using var journey = Journey.AsVeteranAt("Foundry");
        var planet = journey.ui.screens.planet.planet;
        var (factory, model) = (planet.factory!, (FactoryModel)planet.factory!.model!);
        Galaxy.SetCurrent(Galaxy.Get((int)Galaxy.Names.Plasma)!);
        // Each row gives the energy produced so far, the cisterns expected full and whether the
        // wheel turns. At -1 production starts only in the future, so nothing moves. At 2.96 the
        // third cistern is not yet full and doesn't count. At 9 all 4 are full and the wheel
        // stops.
        foreach (var (energy, full, isWorking) in new[] { (-1, 0, false), (0.5, 0, true), (2.96, 2, true), (9, 4, false) })
        {
            // The energy is turned into a start date: at a velocity of 2 a day, 0.5 energy would
            // mean a start 6 hours ago.
            factory.productionDate = Zet.ServerTime.now - TimeSpan.FromDays(energy / factory.energyVelocity);
            model.Init(planet);
            // The pose is taken before the frame, so any difference after it shows that the wheel
            // turns.
            var pose = model.wheelAnimator!.node.rotation;
            journey.Frame();
            Assert.Equal((full, isWorking),
                (model.cisterns.Count(cistern => cistern.full.active), model.wheelAnimator.node.rotation != pose));
        }
    }

    /// <summary>
    /// The energy is set before the sign-in, so that the client loads it with the account. The
    /// caller owns the journey and has to dispose of it.
    /// </summary>
    static Journey AtQuarry(long energy)
    {
        var journey = new Journey();
        journey.sandbox.Change(world =>
            world.Get<Accounts>().Change(world.veteran.address, account => account with { energy = energy }));
        journey.SignInAsVeteran();
        journey.VisitPlanet("Quarry");
        journey.Click("buildings");
        journey.Click("openBuilding");
        journey.WaitForScreen(journey.ui.screens.building);
        return journey;
    }

    /// <summary>
    /// Keys of the labels that have a value beside them, by kind of building. RoomBeside expects
    /// each to be on the screen exactly once.
    /// </summary>
    static readonly Dictionary<string, string[]> figures = new()
    {
        ["factory"] = ["factoryEnergyVelocity", "factoryEnergyCapacity", "factoryEnergyShare"],
        ["gate"] = ["gatesLeadTo", "people", "spaceshipRequirements"],
    };

    /// <summary>How far a figure's value, which keeps to the right, stays from its label, in units.</summary>
    static float RoomBeside(string key)
    {
        var label = Scene.FindAll<Label>().Single(label => label.isLive && label.key == key);
        var value = (Label)label.parent!.children[1];
        // The value's box can be wider than its text, so the text's own width counts, but no more
        // than the box. With the box ending at 500 pixels, 100 of text and a label ending at 360,
        // 40 pixels are left.
        var ink = Math.Min(value.OuterWidth() * Canvas.pixelsPerUnit, value.pixelRect.width);
        return (value.pixelRect.right - ink - label.pixelRect.right) / Canvas.pixelsPerUnit;
    }

    /// <summary>
    /// One part drawn as a hologram is enough, so a finished building must have none.
    /// </summary>
    static bool IsHologram(BuildingModel model) =>
        model.node.FindAll<MeshRenderer>().Exists(part => part.material.shading == Shading.Hologram);
}
